using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A noise object of the cage room: heard by both enemies on the floor or on gravel, gone 5 s later.</summary>
public sealed class CageRoomNoiseFall : FallingNoiseHeardByAll
{
    public const float Lifetime = 5f;

    public AudioClip? ObjectSound;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other) && !other.CompareTag(Tags.Gravel)) return;
        MakeNoise(ObjectSound);
        var body = Falling.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        World.Destroy(Falling, Lifetime);
    }
}
