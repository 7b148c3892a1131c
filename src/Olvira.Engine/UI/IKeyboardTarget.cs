namespace Olvira.Engine.UI;

/// <summary>A widget that keyboard navigation can focus: Enter submits it, Left and Right may adjust it.</summary>
internal interface IKeyboardTarget
{
    bool AcceptsFocus { get; }
    /// <summary>Called when Enter is pressed while the widget has the focus.</summary>
    void Submit();
    /// <summary>Called for Left (-1) and Right (+1) while focused; false when the widget does not take them,
    /// so the keys move the focus instead.</summary>
    bool Adjust(int direction);
}
