using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Dresses the enemy model in the chosen skin. An index outside the skins (no choice is −1) leaves it as it is.</summary>
public sealed class olviraTextures : Component
{
    public GameObject? olviraModel;
    public Texture[] textures = Array.Empty<Texture>();
    public MeshRenderer? rend;

    protected override void Start()
    {
        rend = olviraModel?.GetComponent<MeshRenderer>();
        changeOlviraTexture(World.Preferences.GetInt(PrefKeys.CharacterChoosed));
    }

    public void changeOlviraTexture(int i)
    {
        var material = rend?.Material;
        if (material == null || i < 0 || i >= textures.Length) return;
        material.MainTexture = textures[i];
    }
}
