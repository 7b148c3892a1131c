using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.House;

/// <summary>The volume over the backyard's pressure plate: pressed while anything that moves (the player, an
/// enemy, a dropped item) rests in it.</summary>
public sealed class PressurePlate : Component
{
    private readonly HashSet<Collider> resting = new();

    public bool IsPressed => resting.Count > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger) resting.Add(other);
    }

    // A body picked up or destroyed on the plate leaves it too: the engine sends its exit.
    protected override void OnTriggerExit(Collider other) => resting.Remove(other);
}
