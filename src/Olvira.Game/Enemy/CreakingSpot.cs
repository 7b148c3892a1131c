using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>A creaking spot of the floor: the player stepping on it is heard by both enemies.</summary>
public sealed class OlviraHear : Component
{
    public GameObject? Olvira;
    public GameObject? Olvira1;
    /// <summary>The noise-marker template.</summary>
    public GameObject? spawnObject;
    public AudioClip? PlayerLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (!NoiseEvent.Raise(Olvira, Olvira1, spawnObject, Transform, NoiseMarkerVariant.SkipAfterOld, resetSearchTimer: false)) return;
        if (PlayerLjud != null) GetComponent<AudioSource>()?.PlayOneShot(PlayerLjud);
    }
}
