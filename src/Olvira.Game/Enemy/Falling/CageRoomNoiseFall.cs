using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>A noise object of the cage room: heard by both enemies on the floor or on gravel, gone 5 s later.</summary>
public sealed class noiceObjectFalls : FallingObjectNoiseBoth
{
    public const float Lifetime = 5f;

    public AudioClip? ObjectLjud;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other) && !other.CompareTag(EnemyNames.GravelTag)) return;
        MakeNoise(ObjectLjud);
        var body = Falling.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        World.Destroy(Falling, Lifetime);
    }
}
