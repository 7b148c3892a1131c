using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira;

/// <summary>The widgets named by --press, pressed in order as Enter presses them (a button clicks, a list or a slider
/// steps on): each once it is shown and can be pressed, a few
/// frames after the one before, so that the panel it opens has come up.</summary>
internal sealed class ScriptedPresses
{
    private const int FramesBetween = 5;
    private readonly Queue<string> names;
    private int wait = FramesBetween;

    public ScriptedPresses(IEnumerable<string> names) => this.names = new Queue<string>(names);

    /// <summary>The name still waiting for its button, or null once all were pressed.</summary>
    public string? Waiting => names.Count > 0 ? names.Peek() : null;

    /// <summary>Called after every frame.</summary>
    public void Step(World world)
    {
        if (names.Count == 0 || --wait > 0) return;
        if (world.Objects.Find(names.Peek())?.GetComponent<ScreenGraphic>() is not { IsActiveAndEnabled: true } widget) return;
        if (!world.Ui.Navigation.Submit(widget)) return;
        world.Log.Info($"Pressed {names.Dequeue()}");
        wait = FramesBetween;
    }
}
