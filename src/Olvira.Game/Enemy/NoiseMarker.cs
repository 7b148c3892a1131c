using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>The marker a noise leaves for the enemies to walk to: a copy of the marker template, of
/// which at most one is current; the one before it is renamed and removed.</summary>
public static class NoiseMarker
{
    public const float OldMarkerLifetime = 0.5f;

    /// <summary>Places a new marker at the source, or (first variant only) removes the previous one and
    /// places none. Returns whether a marker was placed; the source plays its sound only then.</summary>
    public static bool Place(World world, GameObject? template, Transform source, NoiseMarkerVariant variant)
    {
        var current = world.Objects.Find(ObjectNames.NoiseMarker);
        var old = world.Objects.Find(ObjectNames.OldNoiseMarker);
        if (current != null)
        {
            // Only one previous marker is kept, so old ones cannot pile up and swallow later noises.
            Remove(world, old);
            current.Name = ObjectNames.OldNoiseMarker;
            if (variant == NoiseMarkerVariant.AlwaysNew) world.Destroy(current, OldMarkerLifetime);
        }
        else if (old != null)
        {
            Remove(world, old);
            if (variant == NoiseMarkerVariant.SkipAfterOld) return false;
        }
        if (template != null) world.Instantiate(template, source.Position, source.Rotation);
        return true;
    }

    // Switched off first so that a second noise in the same frame no longer finds it.
    private static void Remove(World world, GameObject? marker)
    {
        if (marker == null) return;
        marker.SetActive(false);
        world.Destroy(marker);
    }
}
