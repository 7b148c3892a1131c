using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>What every noise source does to the enemies: they hear it, and a search under way stops.
/// A source then places its marker (<see cref="NoiseMarker"/>) and plays its own sound.</summary>
public static class NoiseEvent
{
    /// <summary>Alerts the enemies on the given objects (either may be null for a source that knows one).
    /// Falling objects also restart the search timer.</summary>
    public static void AlertEnemies(GameObject? olvira, GameObject? olvira1, bool resetSearchTimer)
    {
        Alert(olvira?.GetComponent<EnemyBehaviour>(), resetSearchTimer);
        Alert(olvira1?.GetComponent<EnemyBehaviour>(), resetSearchTimer);
    }

    /// <summary>The whole event: alert, then the marker. Returns whether the source should play its sound.</summary>
    public static bool Raise(GameObject? olvira, GameObject? olvira1, GameObject? markerTemplate, Transform source,
        NoiseMarkerVariant variant, bool resetSearchTimer)
    {
        AlertEnemies(olvira, olvira1, resetSearchTimer);
        return NoiseMarker.Place(source.GameObject.World, markerTemplate, source, variant);
    }

    private static void Alert(EnemyBehaviour? enemy, bool resetSearchTimer)
    {
        if (enemy == null) return;
        enemy.EnemyHearObject = true;
        enemy.StartTimerSearch = false;
        enemy.EnemySearching = false;
        if (resetSearchTimer) enemy.TimerSearch = 0f;
    }
}
