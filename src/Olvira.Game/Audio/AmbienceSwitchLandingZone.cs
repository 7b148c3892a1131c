using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Audio;

/// <summary>The ambience cross-fade of <see cref="fadeBGsounds"/> that also arms the one-shot landing sound
/// (<see cref="landSoundTrigger"/>) on the way in.</summary>
public sealed class fadeBGsoundsBR : Component
{
    public GameObject? Sound1;
    public GameObject? Sound2;
    public GameObject? landSoundTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        AmbienceCrossFade.Run(Sound1, Sound2);
        landSoundTrigger?.SetActive(true);
    }
}
