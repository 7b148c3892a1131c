using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>The two faces of an on/off button: its fill and its caption, and where the caption names the setting
/// rather than its state, a state word beside it.</summary>
public sealed class ToggleLook
{
    public const string OnWord = "On";
    public const string OffWord = "Off";

    public static readonly Color OnFill = new(0.55f, 0.07f, 0.05f, 0.95f);
    public static readonly Color OffFill = new(0.12f, 0.1f, 0.1f, 0.95f);

    /// <summary>
    /// Paints nothing yet; the button keeps its built look until Show is first called.
    /// </summary>
    public ToggleLook(Image face, TextLabel caption, string onText, string offText)
    {
        Face = face;
        Caption = caption;
        OnText = onText;
        OffText = offText;
    }

    public Image Face { get; }
    public TextLabel Caption { get; }
    public string OnText { get; }
    public string OffText { get; }
    public TextLabel? State { get; init; }

    public void Show(bool on)
    {
        Face.Color = on ? OnFill : OffFill;
        Caption.Text = on ? OnText : OffText;
        if (State != null) State.Text = on ? OnWord : OffWord;
    }
}
