using Olvira.Engine.Storage;

namespace Olvira.Engine.Rendering;

/// <summary>When the window smooths edges by multisampling.</summary>
public enum Multisampling
{
    /// <summary>On a graphics card, off on a software renderer (where it doubles the cost of a frame).</summary>
    Auto = 0,
    Off = 1,
    On = 2,
}

/// <summary>The drawing settings, kept in the preferences file like the others; read and set them here, e.g.
/// <c>new GraphicsSettings(world.Preferences).RenderScale = 0.5f</c>. A bad stored value reads as the default.
/// The render scale, the brightness and the film grain apply at once; multisampling from the next start.</summary>
public sealed class GraphicsSettings
{
    /// <summary>int: a <see cref="Rendering.Multisampling"/> value.</summary>
    public const string MultisamplingKey = "multisampling";
    /// <summary>float: share of the window's width and height the 3D view is drawn at, then scaled up.</summary>
    public const string RenderScaleKey = "renderScale";
    public const float MinRenderScale = 0.25f;
    public const float MaxRenderScale = 1f;
    /// <summary>int: percent; the 3D view's every level is raised to the power 100 / this (100 leaves the picture
    /// as drawn, more lifts the shadows).</summary>
    public const string BrightnessKey = "brightness";
    public const int MinBrightness = 50, MaxBrightness = 200, DefaultBrightness = 100;
    /// <summary>int: 1, the default, lays a faint moving grain over the 3D view and darkens its edges; 0 neither.</summary>
    public const string FilmGrainKey = "filmGrain";

    private readonly PreferenceStore preferences;

    public GraphicsSettings(PreferenceStore preferences) => this.preferences = preferences;

    public Multisampling Multisampling
    {
        get => preferences.GetInt(MultisamplingKey) is var stored && Enum.IsDefined((Multisampling)stored) ? (Multisampling)stored : Multisampling.Auto;
        set => preferences.SetInt(MultisamplingKey, (int)value);
    }

    public float RenderScale
    {
        get => ValidRenderScale(preferences.GetFloat(RenderScaleKey, MaxRenderScale));
        set => preferences.SetFloat(RenderScaleKey, ValidRenderScale(value));
    }

    /// <summary>The brightness as the power's divisor (1 for 100 %); a stored value out of range is brought into it.</summary>
    public float Brightness => Math.Clamp(preferences.GetInt(BrightnessKey, DefaultBrightness), MinBrightness, MaxBrightness) / 100f;

    /// <summary>Only a stored 0 switches the grain and the darkened edges off.</summary>
    public bool FilmGrain => preferences.GetInt(FilmGrainKey, 1) != 0;

    /// <summary>The level shown for a level drawn, 0 to 1, at a brightness: the curve the 3D view's shader applies, so
    /// a calibration picture drawn with it shows what the house will.</summary>
    public static float Shown(float level, float brightness) => MathF.Pow(Math.Clamp(level, 0f, 1f), 1f / brightness);

    /// <summary>Within the limits; not a number reads as the full size.</summary>
    public static float ValidRenderScale(float scale) => float.IsNaN(scale) ? MaxRenderScale : Math.Clamp(scale, MinRenderScale, MaxRenderScale);

    /// <summary>Mesa's software rasterisers name themselves in the renderer string.</summary>
    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer != null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether to multisample under this setting on the renderer found.</summary>
    public static bool WantsMultisampling(Multisampling setting, string? renderer) => setting switch
    {
        Multisampling.On => true,
        Multisampling.Off => false,
        _ => !IsSoftwareRenderer(renderer),
    };
}
