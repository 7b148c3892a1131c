using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>An object the player carries about: heard by both enemies at every landing, never kicked by
/// the player, and put back at its reset point when it falls out of the house.</summary>
public sealed class HandObjectFalls : FallingObjectNoiseBoth
{
    public AudioClip? ObjectLjud;
    /// <summary>Found at start by name.</summary>
    public Transform? objectResetPos;

    protected override void Start()
    {
        base.Start();
        objectResetPos = World.Objects.Find(EnemyNames.ObjectResetPoint)?.Transform ?? objectResetPos;
    }

    protected override void Touched(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            IgnorePlayerBody(other);
        }
        else if (other.CompareTag(EnemyNames.ResetFloorTag))
        {
            if (objectResetPos != null) Falling.Transform.Position = objectResetPos.Position;
        }
        else if (IsFloor(other))
        {
            MakeNoise(ObjectLjud);
        }
    }
}
