using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// A light object that sounds at every landing, at most once per 2.5 s: <see cref="HasMadeSound"/> is
/// up from a noise until the old marker has gone (0.5 s) and 2 s more. While it is up, the player walks
/// through the object instead of kicking it along.
/// </summary>
public abstract class RepeatingFallingNoise : FallingNoiseHeardByAll
{
    public const float GuardSeconds = 2f;

    public AudioClip? ObjectSound;
    public bool HasMadeSound;

    protected override void Touched(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            if (HasMadeSound) IgnorePlayerBody(other);
            return;
        }
        if (!IsFloor(other) || HasMadeSound) return;
        HasMadeSound = true;
        MakeNoise(ObjectSound);
        StartCoroutine(Rearm());
    }

    private IEnumerator Rearm()
    {
        yield return new WaitForSeconds(NoiseMarker.OldMarkerLifetime + GuardSeconds);
        HasMadeSound = false;
    }
}
