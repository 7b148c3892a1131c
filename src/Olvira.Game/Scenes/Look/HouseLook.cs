using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes.Look;

/// <summary>The one material cache of a world: one material per surface, made on first use, plus a few
/// plain, glowing and see-through materials keyed by colour. Get it with <c>world.Shared&lt;HouseLook&gt;()</c>.</summary>
public sealed class HouseLook
{
    private readonly Dictionary<Surface, Material> bySurface = new();
    private readonly Dictionary<(Color, bool, bool), Material> byColour = new();

    public Material Get(Surface surface)
    {
        if (bySurface.TryGetValue(surface, out var cached)) return cached;
        var material = surface switch
        {
            Surface.Glass => new Material("glass", new Color(0.55f, 0.65f, 0.70f, 0.25f)) { Transparent = true, DoubleSided = true },
            Surface.Skin => new Material("skin", new Color(0.80f, 0.79f, 0.75f)),
            // Cloth and hair hang open at the hem and the tips; seen from below they must not vanish.
            Surface.Dress or Surface.Hair => new Material(surface.ToString(), Color.White, TextureRecipes.Make(surface)) { DoubleSided = true },
            Surface.Sky => new Material("sky", new Color(0.05f, 0.07f, 0.12f)) { Emissive = true },
            Surface.Brass => new Material("brass", new Color(0.55f, 0.42f, 0.18f)),
            _ => new Material(surface.ToString(), Tint(surface), TextureRecipes.Make(surface)),
        };
        bySurface[surface] = material;
        return material;
    }

    /// <summary>How many times a surface's texture repeats per unit, so that boards and tiles keep their size.</summary>
    public static float RepeatsPerUnit(Surface surface) => surface switch
    {
        Surface.Tiles => 0.6f,
        Surface.Grass or Surface.Gravel => 0.25f,
        Surface.Stone => 0.4f,
        Surface.Roof or Surface.Siding => 0.3f,
        Surface.Canvas or Surface.Sky or Surface.Glass or Surface.Skin or Surface.Face => 0f,
        _ => 0.5f,
    };

    public Material Plain(Color colour) => Keyed(colour, emissive: false, transparent: false);

    /// <summary>Lamp bulbs, moonlit windows, glowing eyes: drawn at full colour whatever the light.</summary>
    public Material Glowing(Color colour) => Keyed(colour, emissive: true, transparent: false);

    public Material SeeThrough(Color colour) => Keyed(colour, emissive: false, transparent: true);

    /// <summary>A material of its own, for a part whose colour a component changes (eyes, indicator lamps).</summary>
    public static Material Own(string name, Color colour, bool emissive) => new(name, colour) { Emissive = emissive };

    private Material Keyed(Color colour, bool emissive, bool transparent)
    {
        var key = (colour, emissive, transparent);
        if (!byColour.TryGetValue(key, out var material))
            byColour[key] = material = new Material(emissive ? "glow" : "plain", colour) { Emissive = emissive, Transparent = transparent };
        return material;
    }

    private static Color Tint(Surface surface) => surface == Surface.Lampshade ? new Color(1f, 0.95f, 0.85f) : Color.White;
}
