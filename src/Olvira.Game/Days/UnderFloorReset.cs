using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>On the player: a player who fell through the floor onto the surface under the house is put back
/// at the reset point, still looking the same way.</summary>
public sealed class UnderFloorReset : Component
{
    public GameObject? Player;
    public Transform? PlayerResetPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.ResetFloor) || Player == null || PlayerResetPos == null) return;
        Player.Transform.Position = PlayerResetPos.Position;
    }
}
