using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Game.Player;

/// <summary>A volume beside the passage window: while the player stands in it the door opener offers the
/// climb, out from the inside volume and in from the outside one.</summary>
public sealed class WindowVolume : Component
{
    /// <summary>True on the inside volume (the climb goes out).</summary>
    public bool Outward;
    /// <summary>Carries the door opener.</summary>
    public GameObject? DoorOpenerHolder;

    protected override void OnTriggerEnter(Collider other) => Set(other, true);

    protected override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || DoorOpenerHolder?.GetComponent<DoorOpener>() is not { } opener) return;
        if (Outward) opener.CanJumpOut = inside;
        else opener.CanJumpIn = inside;
    }
}
