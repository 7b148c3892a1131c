using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Audio;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>A landing spot that sounds once, the first time the player touches it.</summary>
public sealed class LandingSound : Component
{
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? SoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        SoundHolder?.GetComponent<PlayerSoundEffects>()?.PlayerLandBRSound();
        GameObject.SetActive(false);
    }
}
