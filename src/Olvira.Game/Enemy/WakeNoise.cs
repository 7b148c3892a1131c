using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A noise that goes off as its object comes alive: a shot's bang, an alarm's clatter in the cage room.
/// Both enemies hear it and a fresh marker is left where it sounds.</summary>
public sealed class WakeNoise : Component
{
    /// <summary>The noise-marker template.</summary>
    public GameObject? MarkerTemplate;
    /// <summary>Played on the own audio source; a shot brings its own bang and leaves it empty.</summary>
    public AudioClip? Sound;
    /// <summary>Seconds until the object removes itself; 0 keeps it.</summary>
    public float Lifetime;

    protected override void OnEnable()
    {
        NoiseEvent.Raise(Transform, MarkerTemplate, NoiseMarkerVariant.AlwaysNew, resetSearchTimer: true);
        if (Sound != null) GetComponent<AudioSource>()?.PlayOneShot(Sound);
        if (Lifetime > 0f) World.Destroy(GameObject, Lifetime);
    }
}
