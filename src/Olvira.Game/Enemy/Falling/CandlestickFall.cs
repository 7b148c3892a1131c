using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>A candlestick: heard by the first enemy when it lands; both its colliders then go off.</summary>
public sealed class CandlestickFall : FallingObjectNoise
{
    public AudioClip? ObjectSound;

    protected override void Touched(Collider other)
    {
        if (!IsFloor(other)) return;
        MakeNoise(ObjectSound);
        var capsule = Falling.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        var box = Falling.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        var body = Falling.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        AppendCloneToName();
    }
}
