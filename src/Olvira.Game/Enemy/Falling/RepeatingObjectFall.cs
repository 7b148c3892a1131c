using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>An object that the first enemy hears at every landing.</summary>
public sealed class ObjectFallFloorMultiple : FallingObjectNoise
{
    public AudioClip? ObjectLjud;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other)) return;
        MakeNoise(ObjectLjud);
        ComeToRest();
        StartCoroutine(RestAndRename());
    }
}
