using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>An object the player carries about: heard by both enemies at every landing, never kicked by
/// the player, and put back at its reset point when it falls out of the house.</summary>
public sealed class CarriedItemFall : FallingNoiseHeardByAll
{
    public AudioClip? ObjectSound;
    /// <summary>Found at start by name.</summary>
    public Transform? ObjectResetPos;

    protected override void Start()
    {
        base.Start();
        ObjectResetPos = World.Objects.Find(ObjectNames.ObjectResetPoint)?.Transform ?? ObjectResetPos;
    }

    protected override void Touched(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            IgnorePlayerBody(other);
        }
        else if (other.CompareTag(Tags.ResetFloor))
        {
            if (ObjectResetPos != null) Falling.Transform.Position = ObjectResetPos.Position;
        }
        else if (IsFloor(other))
        {
            MakeNoise(ObjectSound);
        }
    }
}
