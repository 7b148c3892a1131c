using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A creaking spot of the floor: the player stepping on it is heard by every enemy.</summary>
public sealed class CreakingSpot : Component
{
    /// <summary>The noise-marker template.</summary>
    public GameObject? SpawnObject;
    public AudioClip? PlayerSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (!NoiseEvent.Raise(Transform, SpawnObject, NoiseMarkerVariant.SkipAfterOld, resetSearchTimer: false)) return;
        if (PlayerSound != null) GetComponent<AudioSource>()?.PlayOneShot(PlayerSound);
        Frontend.SoundCaptions.Post(World, Frontend.SoundCaptions.FloorCreaks);
    }
}
