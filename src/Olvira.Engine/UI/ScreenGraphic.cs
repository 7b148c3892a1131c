using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// Anything drawn on the screen from a <see cref="ScreenRect"/> (added when missing). Drawn and hit only while
/// its object is active and it is enabled; order is the canvas sort order, then hierarchy order.
/// </summary>
public abstract class ScreenGraphic : Component
{
    private ScreenRect? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes part in button presses and blocks mouse-look capture. <see cref="HitTest"/> ignores it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A key that presses the picture as a touch would: Began when it goes down, Stationary while held,
    /// Ended when released, at the picture's centre. The touch presses this picture only (see <see cref="HitTest(in Touch)"/>).</summary>
    public Key KeyBinding { get; set; }

    /// <summary>An action whose key, mouse button or pad button presses the picture as <see cref="KeyBinding"/> does;
    /// it follows every rebinding.</summary>
    public InputAction? Action { get; set; }

    /// <summary>A key or an action presses the picture.</summary>
    public bool IsBound => KeyBinding != Key.None || Action != null;

    public ScreenRect RectTransform => rect ??= GetComponent<ScreenRect>() ?? GameObject.AddComponent<ScreenRect>();

    internal int KeyFinger = -1;
    internal int RegistrationOrder;

    /// <summary>Tint multiplied into <see cref="Color"/> by a button on the same object.</summary>
    internal Color StateTint = Color.White;

    /// <summary>True when the touch position (bottom-left pixels) lies on the graphic and it is shown.</summary>
    public bool HitTest(Vector2 touchPosition) =>
        IsActiveAndEnabled && RectTransform.GetWindowRect().Contains(World.Input.TouchToWindow(touchPosition));

    /// <summary>True when the touch presses the graphic: a finger over it while it is shown, or its own key. A
    /// key's touch never presses another graphic that shares its spot.</summary>
    public bool HitTest(in Touch touch) =>
        touch.KeyPicture == null ? HitTest(touch.Position) : touch.KeyPicture == this && IsActiveAndEnabled;

    internal bool ContainsWindowPoint(Vector2 windowPoint) => IsActiveAndEnabled && RectTransform.GetWindowRect().Contains(windowPoint);

    /// <summary>The colour to draw with: <see cref="Color"/> times the button state tint.</summary>
    protected Color DrawColor => new(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * StateTint.A);

    /// <summary>Called by the screen UI each drawn frame, back to front, with the rect in window pixels.</summary>
    protected internal abstract void Draw(ScreenDrawList list, Rect windowRect);

    protected internal sealed override void OnEnable() => World.Ui.Register(this);

    protected internal sealed override void OnDisable() => World.Ui.Unregister(this);

    protected internal override void OnCloned()
    {
        rect = null;
        KeyFinger = -1;
        StateTint = Color.White;
    }
}
