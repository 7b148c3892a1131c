using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// A box showing the chosen option; a click opens the list below it, a click on an entry chooses it and
/// closes the list, a click elsewhere only closes it.
/// With the keyboard focus, Left and Right step through the entries. <see cref="OnValueChanged"/> runs when the value changes.
/// </summary>
public sealed class Dropdown : ScreenGraphic, IPointerTarget, IKeyboardTarget
{
    private int value;
    private bool pressed;

    public List<string> Options { get; set; } = new();
    public UiEvent<int> OnValueChanged { get; private set; } = new();
    public bool Interactable { get; set; } = true;
    public bool IsOpen { get; private set; }

    public float FontSize { get; set; } = 26f;
    /// <summary>Height of one entry of the open list, in reference units.</summary>
    public float ItemHeight { get; set; } = 44f;
    public Color TextColor { get; set; } = Color.White;
    public Color ListColor { get; set; } = new(0.12f, 0.12f, 0.12f);
    public Color HighlightColor { get; set; } = new(0.35f, 0.1f, 0.1f, 1f);

    /// <summary>Index of the chosen option; setting a different one calls the listeners.</summary>
    public int Value
    {
        get => value;
        set
        {
            int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    public void SetValueWithoutNotify(int newValue) =>
        value = Options.Count == 0 ? 0 : Math.Clamp(newValue, 0, Options.Count - 1);

    public string CaptionText => (uint)value < (uint)Options.Count ? Options[value] : "";

    public void Show() { if (Interactable && Options.Count > 0) { IsOpen = true; World.Ui.OpenDropdown = this; } }

    public void Hide()
    {
        IsOpen = false;
        if (World.Ui.OpenDropdown == this) World.Ui.OpenDropdown = null;
    }

    /// <summary>Rect of entry <paramref name="index"/> of the open list, in window pixels.</summary>
    public Rect ItemRect(int index)
    {
        var box = RectTransform.GetWindowRect();
        float h = ItemHeight * RectTransform.Scale;
        return new Rect(box.X, box.YMax + index * h, box.Width, h);
    }

    /// <summary>Called by the screen UI when a touch begins while the list is open; true when it chose an entry.</summary>
    internal bool ChooseAt(System.Numerics.Vector2 windowPoint)
    {
        for (int i = 0; i < Options.Count; i++)
        {
            if (!ItemRect(i).Contains(windowPoint)) continue;
            Hide();
            Value = i;
            return true;
        }
        Hide();
        return false;
    }

    bool IPointerTarget.AcceptsPointer => Interactable && IsActiveAndEnabled;
    void IPointerTarget.PointerDown() => pressed = true;

    void IPointerTarget.PointerUp(bool inside)
    {
        bool wasPressed = pressed;
        pressed = false;
        if (wasPressed && inside && Interactable) Show();
    }

    void IPointerTarget.PointerCancel() => pressed = false;

    bool IKeyboardTarget.AcceptsFocus => Interactable && IsActiveAndEnabled && Options.Count > 0;

    /// <summary>Enter steps to the next entry, wrapping, as Right does without wrapping.</summary>
    void IKeyboardTarget.Submit()
    {
        if (Options.Count > 0) Value = (value + 1) % Options.Count;
    }

    bool IKeyboardTarget.Adjust(int direction)
    {
        Value = value + direction;
        return true;
    }

    protected internal override void Draw(ScreenDrawList list, Rect windowRect)
    {
        float size = FontSize * RectTransform.Scale;
        list.FillRect(windowRect, DrawColor);
        var inner = windowRect with { X = windowRect.X + size * 0.5f, Width = windowRect.Width - size };
        list.DrawText(CaptionText, inner, size, TextColor, TextAlign.Left);
        list.DrawText(IsOpen ? "^" : "v", inner, size, TextColor, TextAlign.Right);
    }

    /// <summary>Called by the screen UI after every other widget, so the open list is on top.</summary>
    internal void DrawList(ScreenDrawList list)
    {
        float size = FontSize * RectTransform.Scale;
        for (int i = 0; i < Options.Count; i++)
        {
            var item = ItemRect(i);
            list.FillRect(item, i == value ? HighlightColor : ListColor);
            list.DrawText(Options[i], item with { X = item.X + size * 0.5f, Width = item.Width - size }, size, TextColor, TextAlign.Left);
        }
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        pressed = false;
        IsOpen = false;
        var listeners = OnValueChanged;
        OnValueChanged = new UiEvent<int>();
        OnValueChanged.CopyFrom(listeners);
    }
}
