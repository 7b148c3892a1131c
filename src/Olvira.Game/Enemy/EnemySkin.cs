using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Dresses the enemy model in the chosen skin. An index outside the skins leaves it as it is.</summary>
public sealed class EnemySkin : Component
{
    public GameObject? EnemyModel;
    public Texture[] Textures = Array.Empty<Texture>();
    public MeshRenderer? Renderer;

    protected override void Start()
    {
        Renderer = EnemyModel?.GetComponent<MeshRenderer>();
        // With no choice yet she wears the first look.
        int chosen = GameSettings.Of(World).ChosenCharacter;
        ChangeEnemyTexture(chosen == PrefValues.NoCharacterChosen ? 0 : chosen);
    }

    public void ChangeEnemyTexture(int i)
    {
        var material = Renderer?.Material;
        if (material == null || i < 0 || i >= Textures.Length) return;
        material.MainTexture = Textures[i];
    }
}
