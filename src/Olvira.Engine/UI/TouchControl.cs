namespace Olvira.Engine.UI;

/// <summary>Marks an on-screen control made for touch (a stick, a big button). While
/// <see cref="ScreenUi.TouchControlsConcealed"/> is set, the graphics on its object and below are not drawn and the
/// mouse passes through them as through the bare view; the keys bound to them still press them, and their objects
/// keep whatever state the game gives them.</summary>
public sealed class TouchControl : Component
{
}
