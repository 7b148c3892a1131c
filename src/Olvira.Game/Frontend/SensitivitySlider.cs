using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Frontend;

/// <summary>
/// The look (swipe) sensitivity slider, 10 to 600. A fresh install stores 150 the first time it is shown. Every
/// frame it hands its value to the shared sensitivity, which keeps and stores it unless it sits at the left end.
/// </summary>
public sealed class SensitivitySlider : Component, IUpdate
{
    public const float Min = 10f, Max = 600f;

    public float HSliderValue;
    public Slider? Slider;
    public TextLabel? ValueText;

    protected override void Start()
    {
        var settings = GameSettings.Of(World);
        if (!settings.LookSensitivityStored) settings.LookSensitivity = PrefValues.DefaultLookSensitivity;
        int stored = settings.LookSensitivity;
        HSliderValue = stored;
        Slider?.SetValueWithoutNotify(stored);
        Slider?.OnValueChanged.AddListener(v => HSliderValue = v);
    }

    // The hint-video button would sit over the slider.
    protected override void OnEnable() => RewardManager.Instance(World)?.VideoButton?.SetActive(false);

    protected override void OnDisable() => RewardManager.Instance(World)?.VideoButton?.SetActive(true);

    public void Update()
    {
        SensitivityStore.SetSliderValue(World, HSliderValue);
        if (ValueText != null) ValueText.Text = ValueTexts.Whole(HSliderValue);
    }
}
