using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// A bar with a thumb between <see cref="Min"/> and <see cref="Max"/>: a press on the bar moves the thumb under
/// the touch and drags it; with the keyboard focus, Left and Right move it by <see cref="KeyStep"/> and Enter steps right.
/// <see cref="OnValueChanged"/> runs when the value changes.
/// </summary>
public sealed class Slider : ScreenGraphic, IPointerTarget, IDragTarget, IKeyboardTarget
{
    private float value;
    private bool pressed;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    /// <summary>What one press of Left or Right moves; 0 moves a twentieth of the range.</summary>
    public float KeyStep { get; set; }
    public bool Interactable { get; set; } = true;
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public Color FillColor { get; set; } = new(0.55f, 0.08f, 0.06f, 1f);
    public Color ThumbColor { get; set; } = new(0.9f, 0.85f, 0.78f, 1f);
    /// <summary>Thumb width in reference units.</summary>
    public float ThumbWidth { get; set; } = 18f;

    public float Value
    {
        get => value;
        set
        {
            float v = Clamp(value);
            if (v == this.value) return;
            this.value = v;
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value between 0 (at <see cref="Min"/>) and 1.</summary>
    public float NormalizedValue => Max == Min ? 0f : (value - Min) / (Max - Min);

    public void SetValueWithoutNotify(float newValue) => value = Clamp(newValue);

    private float Clamp(float v)
    {
        float lo = MathF.Min(Min, Max), hi = MathF.Max(Min, Max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    bool IPointerTarget.AcceptsPointer => Interactable && IsActiveAndEnabled;
    void IPointerTarget.PointerDown() => pressed = true;
    void IPointerTarget.PointerUp(bool inside) => pressed = false;
    void IPointerTarget.PointerCancel() => pressed = false;

    void IDragTarget.Drag(Vector2 windowPoint)
    {
        if (!pressed || !Interactable) return;
        var r = RectTransform.GetWindowRect();
        float thumb = ThumbWidth * RectTransform.Scale;
        float t = Math.Clamp((windowPoint.X - r.X - thumb / 2f) / MathF.Max(1e-3f, r.Width - thumb), 0f, 1f);
        Value = Min + (Max - Min) * t;
    }

    bool IKeyboardTarget.AcceptsFocus => Interactable && IsActiveAndEnabled;
    /// <summary>Enter steps right, from the right end back to the left.</summary>
    void IKeyboardTarget.Submit() => Value = value >= MathF.Max(Min, Max) ? Min : value + Step;

    bool IKeyboardTarget.Adjust(int direction)
    {
        Value = value + direction * Step;
        return true;
    }

    private float Step => KeyStep > 0f ? KeyStep : (Max - Min) / 20f;

    protected internal override void Draw(ScreenDrawList list, Rect windowRect)
    {
        float thumb = ThumbWidth * RectTransform.Scale;
        float bar = MathF.Max(2f, windowRect.Height * 0.3f);
        var track = new Rect(windowRect.X, windowRect.Center.Y - bar / 2f, windowRect.Width, bar);
        float x = windowRect.X + (windowRect.Width - thumb) * Math.Clamp(NormalizedValue, 0f, 1f);
        list.FillRect(track, DrawColor);
        list.FillRect(track with { Width = x + thumb / 2f - track.X }, FillColor);
        list.FillRect(new Rect(x, windowRect.Y, thumb, windowRect.Height), ThumbColor);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        pressed = false;
        var listeners = OnValueChanged;
        OnValueChanged = new UiEvent<float>();
        OnValueChanged.CopyFrom(listeners);
    }
}
