using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

/// <summary>The top of the rope's travel: when the bucket's stop reaches it the well is finished and its handle
/// answers no more.</summary>
public sealed class RopeStop : Component
{
    /// <summary>Carries the winch.</summary>
    public GameObject? WinchHolder;
    /// <summary>The seated handle.</summary>
    public GameObject? SeatedCrank;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.RopeStop) || WinchHolder?.GetComponent<Winch>() is not { } winch) return;
        winch.Finish();
        if (SeatedCrank != null) SeatedCrank.Tag = GameObject.Untagged;
    }
}
