using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Audio;

/// <summary>A trigger volume that cross-fades two ambience loops when the player walks in: the loop on
/// <see cref="Sound1"/> goes silent, the one on <see cref="Sound2"/> rises. Walking in again repeats it.</summary>
public sealed class AmbienceSwitchZone : Component
{
    public GameObject? Sound1;
    public GameObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) AmbienceCrossFade.Run(Sound1, Sound2);
    }
}
