using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>Beside the grandfather clock: passing it makes the clock strike, and both enemies hear it.</summary>
public sealed class klockaTrigger : Component
{
    public GameObject? Olvira;
    public GameObject? Olvira1;
    /// <summary>The noise-marker template.</summary>
    public GameObject? spawnObject;
    /// <summary>Carries the clock's <see cref="klockaRinger"/>.</summary>
    public GameObject? ljudHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        NoiseEvent.AlertEnemies(Olvira, Olvira1, resetSearchTimer: false);
        var ringer = ljudHolder?.GetComponent<klockaRinger>();
        if (ringer != null) ringer.startKlock = true;
        NoiseMarker.Place(World, spawnObject, Transform, NoiseMarkerVariant.SkipAfterOld);
    }
}
