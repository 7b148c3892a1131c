using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>A whole-number setting on a slider, stored under its key the moment it changes and shown beside it.</summary>
public sealed class PreferenceSlider : Component
{
    public string key = "";
    public int defaultValue;
    public Slider? slider;
    public TextLabel? valueText;
    /// <summary>Runs after each change, for settings that take effect at once.</summary>
    public Action<World>? changed;

    protected override void Start()
    {
        if (slider == null) return;
        slider.SetValueWithoutNotify(World.Preferences.GetInt(key, defaultValue));
        Show(slider.Value);
        slider.OnValueChanged.AddListener(Store);
    }

    private void Store(float value)
    {
        World.Preferences.SetInt(key, (int)value);
        Show(value);
        changed?.Invoke(World);
    }

    private void Show(float value)
    {
        if (valueText != null) valueText.Text = ValueTexts.Whole(value);
    }
}
