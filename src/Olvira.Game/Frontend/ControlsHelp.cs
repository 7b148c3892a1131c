using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>Writes the help page's controls anew each time it opens, so they name the keys as bound now.</summary>
public sealed class ControlsHelp : Component
{
    public TextLabel[] Left = Array.Empty<TextLabel>();
    public TextLabel[] Right = Array.Empty<TextLabel>();

    protected override void OnEnable()
    {
        var (left, right) = HelpText.Controls(World);
        Write(Left, left);
        Write(Right, right);
    }

    private static void Write(TextLabel[] labels, string[] lines)
    {
        for (int i = 0; i < labels.Length && i < lines.Length; i++) labels[i].Text = lines[i];
    }
}
