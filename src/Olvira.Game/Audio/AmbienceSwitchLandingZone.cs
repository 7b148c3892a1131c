using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Audio;

/// <summary>The ambience cross-fade of <see cref="AmbienceSwitchZone"/> that also arms the one-shot landing sound
/// (<see cref="LandSoundTrigger"/>) on the way in.</summary>
public sealed class AmbienceSwitchLandingZone : Component
{
    public GameObject? Sound1;
    public GameObject? Sound2;
    public GameObject? LandSoundTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        AmbienceCrossFade.Run(Sound1, Sound2);
        LandSoundTrigger?.SetActive(true);
    }
}
