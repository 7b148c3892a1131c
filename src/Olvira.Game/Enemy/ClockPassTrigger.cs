using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Beside the grandfather clock: passing it makes the clock strike, and every enemy hears it.</summary>
public sealed class ClockPassTrigger : Component
{
    /// <summary>The noise-marker template.</summary>
    public GameObject? SpawnObject;
    /// <summary>Carries the clock's <see cref="ClockChime"/>.</summary>
    public GameObject? SoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        NoiseEvent.AlertEnemies(World, resetSearchTimer: false);
        var ringer = SoundHolder?.GetComponent<ClockChime>();
        if (ringer != null) ringer.StartClock = true;
        NoiseMarker.Place(World, SpawnObject, Transform, NoiseMarkerVariant.SkipAfterOld);
    }
}
