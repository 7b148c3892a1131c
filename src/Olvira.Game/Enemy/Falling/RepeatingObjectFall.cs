using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>An object that the first enemy hears at every landing.</summary>
public sealed class RepeatingObjectFall : FallingObjectNoise
{
    public AudioClip? ObjectSound;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other)) return;
        MakeNoise(ObjectSound);
        ComeToRest();
        StartCoroutine(RestAndRename());
    }
}
