using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Game.Enemy;

/// <summary>The volume at the attic opening: an enemy walking into it tears the planks still nailed there loose;
/// they fall and can be picked up as loose planks.</summary>
public sealed class AtticPlanksBreak : Component
{
    public NailedPlank[] Planks = new NailedPlank[3];
    public AudioClip? TearSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Enemy)) return;
        foreach (var plank in Planks)
        {
            // A plank the player knocked off with the hammer is gone already.
            if (plank == null || plank.IsDestroyed || !plank.CompareTag(Tags.AtticPlank)) continue;
            plank.KnockOff();
            plank.Tag = Tags.LoosePlank;
            if (TearSound != null) GetComponent<AudioSource>()?.PlayOneShot(TearSound);
        }
    }
}
