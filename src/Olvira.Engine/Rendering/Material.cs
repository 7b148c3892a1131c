using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>How a surface looks: colour times texture, lit by the scene's lights and fog. Renderers share
/// a material by reference, so a colour set at run time shows on every renderer that uses it.</summary>
public sealed class Material
{
    private static int nextId;

    public Material(string name = "material", Color? color = null, Texture? mainTexture = null)
    {
        Name = name;
        Color = color ?? Color.White;
        MainTexture = mainTexture;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture? MainTexture { get; set; }
    /// <summary>Repeats of the texture across the uv range (walls and floors tile).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }
    /// <summary>Alpha-blended and drawn after the opaque pass, back to front.</summary>
    public bool Transparent { get; set; }
    /// <summary>Shows its own colour whatever the light (lamps, glowing eyes); fog still applies.</summary>
    public bool Emissive { get; set; }
    /// <summary>Drawn from both sides (thin sheets such as curtains and leaves).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>A separate material with the same look, for a renderer that changes its colour alone.</summary>
    public Material Copy() => new(Name, Color, MainTexture)
    {
        TextureScale = TextureScale,
        TextureOffset = TextureOffset,
        Transparent = Transparent,
        Emissive = Emissive,
        DoubleSided = DoubleSided,
    };

    public override string ToString() => Name;
}
