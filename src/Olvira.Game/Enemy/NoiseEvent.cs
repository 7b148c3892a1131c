using Olvira.Engine;

namespace Olvira.Game.Enemy;

/// <summary>What every noise source does to the enemies: they hear it, and a search under way stops.
/// A source then places its marker (<see cref="NoiseMarker"/>) and plays its own sound.</summary>
public static class NoiseEvent
{
    /// <summary>Alerts every enemy of the world. Falling objects also restart the search clock.</summary>
    public static void AlertEnemies(World world, bool resetSearchTimer)
    {
        foreach (var enemy in EnemyRoster.All(world)) enemy.Hear(resetSearchTimer);
    }

    /// <summary>The whole event: every enemy hears it, then the marker. Returns whether the source should play its sound.</summary>
    public static bool Raise(Transform source, GameObject? markerTemplate, NoiseMarkerVariant variant, bool resetSearchTimer)
    {
        var world = source.GameObject.World;
        AlertEnemies(world, resetSearchTimer);
        Frontend.SoundCaptions.Post(world, Frontend.SoundCaptions.HeardNoise);
        return NoiseMarker.Place(world, markerTemplate, source, variant);
    }
}
