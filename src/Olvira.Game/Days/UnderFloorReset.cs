using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Game.Days;

/// <summary>On the player: a player who fell through the floor onto the surface under the house is put back
/// at the reset point, still looking the same way.</summary>
public sealed class playerResetFloor : Component
{
    public GameObject? player;
    public Transform? playerResetPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(DayTags.ResetFloor) || player == null || playerResetPos == null) return;
        player.Transform.Position = playerResetPos.Position;
    }
}
