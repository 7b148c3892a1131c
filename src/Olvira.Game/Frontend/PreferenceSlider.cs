using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>A whole-number setting on a slider, stored under its key the moment it changes and shown beside it.</summary>
public sealed class PreferenceSlider : Component
{
    public string Key = "";
    public int DefaultValue;
    public Slider? Slider;
    public TextLabel? ValueText;
    /// <summary>Runs after each change, for settings that take effect at once.</summary>
    public Action<World>? Changed;

    protected override void Start()
    {
        if (Slider == null) return;
        Slider.SetValueWithoutNotify(World.Preferences.GetInt(Key, DefaultValue));
        Show(Slider.Value);
        Slider.OnValueChanged.AddListener(Store);
    }

    private void Store(float value)
    {
        World.Preferences.SetInt(Key, (int)value);
        Show(value);
        Changed?.Invoke(World);
    }

    private void Show(float value)
    {
        if (ValueText != null) ValueText.Text = ValueTexts.Whole(value);
    }
}
