using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>Releases the bats the first time the player steps in, then removes itself.</summary>
public sealed class BatReleaseTrigger : Component
{
    public GameObject? Bats;
    public GameObject? TriggerHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        Bats?.SetActive(true);
        World.Destroy(TriggerHolder);
    }
}
