using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Items;

/// <summary>The top of the rope's travel: when the bucket's stop reaches it the well is finished and its handle
/// answers no more.</summary>
public sealed class RopeStop : Component
{
    /// <summary>Carries the winch.</summary>
    public GameObject? vevaHolder;
    /// <summary>The seated handle.</summary>
    public GameObject? vev;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(HouseTags.RopeStop) || vevaHolder?.GetComponent<Winch>() is not { } winch) return;
        winch.Finish();
        if (vev != null) vev.Tag = GameObject.Untagged;
    }
}
