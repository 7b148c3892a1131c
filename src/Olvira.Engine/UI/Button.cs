using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// Makes the graphic on its object clickable: a touch (or the mouse, or the graphic's key) that begins and ends
/// over it calls <see cref="OnClick"/>, as does Enter while it has the keyboard focus. The graphic is tinted while hovered, pressed or not interactable.
/// </summary>
public sealed class Button : Component, IPointerTarget, IKeyboardTarget
{
    private bool pressed;

    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; private set; } = new();

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Color PressedTint { get; set; } = new(0.7f, 0.7f, 0.7f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public bool IsPressed => pressed;
    public bool IsHovered { get; internal set; }

    bool IPointerTarget.AcceptsPointer => Interactable && IsActiveAndEnabled;

    void IPointerTarget.PointerDown() => pressed = true;

    void IPointerTarget.PointerUp(bool inside)
    {
        bool wasPressed = pressed;
        pressed = false;
        if (wasPressed && inside && Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    void IPointerTarget.PointerCancel() => pressed = false;

    bool IKeyboardTarget.AcceptsFocus => Interactable && IsActiveAndEnabled;

    void IKeyboardTarget.Submit()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    bool IKeyboardTarget.Adjust(int direction) => false;

    /// <summary>Called by the screen UI each frame before drawing.</summary>
    internal Color CurrentTint =>
        !Interactable ? DisabledTint : pressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    protected internal override void OnCloned()
    {
        pressed = false;
        IsHovered = false;
        var listeners = OnClick;
        OnClick = new UiEvent();
        OnClick.CopyFrom(listeners);
    }
}
