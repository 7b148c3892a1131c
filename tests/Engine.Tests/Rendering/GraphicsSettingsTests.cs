/*
 * Checks how graphics settings are stored, limited and applied. The settings object reads from and
 * writes to a preference store, so tests can change the stored values directly and see the effect
 * through an existing instance. The brightness curve and the multisampling choice are static
 * functions, tested without a store.
 */
using Olvira.Engine.Rendering;
using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Rendering;

public class GraphicsSettingsTests
{
    [Fact]
    public void Settings_are_kept_in_the_preferences_and_bad_stored_values_read_as_the_defaults()
    {
        var preferences = new PreferenceStore();
        var settings = new GraphicsSettings(preferences);
        Assert.Equal((Multisampling.Auto, 1f), (settings.Multisampling, settings.RenderScale));

        settings.Multisampling = Multisampling.Off;
        settings.RenderScale = 0.5f;
        // New instances over the same store see the changes, so the values live in the preferences
        // and not in the object.
        Assert.Equal((Multisampling.Off, 0.5f), (new GraphicsSettings(preferences).Multisampling, new GraphicsSettings(preferences).RenderScale));

        settings.RenderScale = 0.01f;
        Assert.Equal(GraphicsSettings.MinRenderScale, settings.RenderScale);
        // Written past the settings object: 7 is not an accepted mode and NaN is not a usable
        // scale, so both read as defaults.
        preferences.SetInt(GraphicsSettings.MultisamplingKey, 7);
        preferences.SetFloat(GraphicsSettings.RenderScaleKey, float.NaN);
        Assert.Equal((Multisampling.Auto, 1f), (settings.Multisampling, settings.RenderScale));
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(150, 1.5f)]
    [InlineData(10, 0.5f)]
    [InlineData(999, 2f)]
    public void The_brightness_reads_within_its_limits_and_only_a_stored_0_stops_the_grain(int? stored, float brightness)
    {
        var preferences = new PreferenceStore();
        // Brightness is stored as a whole percentage and limited to 0.5 to 2, so 150 reads as 1.5
        // and 999 as 2. With null nothing is stored and the default of 1 applies.
        if (stored is int percent) preferences.SetInt(GraphicsSettings.BrightnessKey, percent);
        var settings = new GraphicsSettings(preferences);
        Assert.Equal((brightness, true), (settings.Brightness, settings.FilmGrain));
        preferences.SetInt(GraphicsSettings.FilmGrainKey, 0);
        Assert.False(settings.FilmGrain);
    }

    [Theory]
    [InlineData(0.25f, 1f, 0.25f)]
    [InlineData(0.25f, 2f, 0.5f)]
    [InlineData(0.25f, 0.5f, 0.0625f)]
    [InlineData(-0.1f, 2f, 0f)]
    [InlineData(1.5f, 0.5f, 1f)]
    public void The_brightness_curve_lifts_the_dark_and_keeps_black_and_white(float level, float brightness, float shown)
    {
        // The values fit level to the power 1 / brightness: 0.25 at brightness 2 gives 0.5, and at
        // 0.5 gives 0.0625. Levels outside 0 to 1 are limited to that range.
        Assert.Equal(shown, GraphicsSettings.Shown(level, brightness), 4);
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", Multisampling.Auto, false)]
    [InlineData("softpipe", Multisampling.Auto, false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", Multisampling.Auto, true)]
    [InlineData(null, Multisampling.Auto, true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", Multisampling.On, true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", Multisampling.Off, false)]
    public void Multisampling_is_off_on_software_renderers_unless_asked_for(string? renderer, Multisampling setting, bool wanted)
    {
        // The renderer's name matters just for Auto, where an unknown name (null) counts as
        // hardware. On and Off win whatever the name is.
        Assert.Equal(wanted, GraphicsSettings.WantsMultisampling(setting, renderer));
    }
}
