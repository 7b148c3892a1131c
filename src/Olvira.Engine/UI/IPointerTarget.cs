namespace Olvira.Engine.UI;

/// <summary>A widget that reacts to presses on the graphic of its object (buttons, drop-downs).</summary>
internal interface IPointerTarget
{
    bool AcceptsPointer { get; }
    /// <summary>Called when a touch begins over the widget.</summary>
    void PointerDown();
    /// <summary>Called when the pressing touch ends, with whether it ended over the widget.</summary>
    void PointerUp(bool inside);
    /// <summary>Called when the pressing touch is canceled or the widget is hidden.</summary>
    void PointerCancel();
}
