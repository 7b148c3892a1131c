using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>Releases the bats the first time the player steps in, then removes itself.</summary>
public sealed class resetFloorTrigger : Component
{
    public GameObject? bats;
    public GameObject? triggerHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        bats?.SetActive(true);
        World.Destroy(triggerHolder);
    }
}
