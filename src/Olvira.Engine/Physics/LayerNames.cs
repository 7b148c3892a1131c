namespace Olvira.Engine.Physics;

/// <summary>Names of the 32 layers; the game registers them when it starts.</summary>
public sealed class LayerNames
{
    private readonly string[] names = new string[32];

    public void Set(int layer, string name)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        names[layer] = name;
    }

    /// <summary>The layer's name, or empty when it has none.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>The layer with that name, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < names.Length; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames) mask |= LayerMask.Of(NameToLayer(name));
        return mask;
    }
}
