using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A creaking spot of the floor: the player stepping on it is heard by both enemies.</summary>
public sealed class CreakingSpot : Component
{
    public GameObject? Enemy;
    public GameObject? Enemy1;
    /// <summary>The noise-marker template.</summary>
    public GameObject? SpawnObject;
    public AudioClip? PlayerSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (!NoiseEvent.Raise(Enemy, Enemy1, SpawnObject, Transform, NoiseMarkerVariant.SkipAfterOld, resetSearchTimer: false)) return;
        if (PlayerSound != null) GetComponent<AudioSource>()?.PlayOneShot(PlayerSound);
    }
}
