using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>The share of the window the 3D view is drawn at, in percent, kept in the drawing settings; the view
/// follows at once.</summary>
public sealed class RenderScaleSlider : Component
{
    public Slider? Slider;
    public TextLabel? ValueText;

    protected override void Start()
    {
        if (Slider == null) return;
        var settings = new GraphicsSettings(World.Preferences);
        Slider.SetValueWithoutNotify(MathF.Round(settings.RenderScale * 100f));
        Show(Slider.Value);
        Slider.OnValueChanged.AddListener(percent =>
        {
            settings.RenderScale = percent / 100f;
            Show(percent);
        });
    }

    private void Show(float percent)
    {
        if (ValueText != null) ValueText.Text = ValueTexts.Whole(percent);
    }
}
