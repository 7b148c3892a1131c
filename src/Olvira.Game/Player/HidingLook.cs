using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// On a hiding place's camera: from inside, the look area and the mouse turn the view around the way it looked
/// out when the player hid, as far as the place allows (a bed's slat and floor, a coffin's crack, the car's
/// windows). While the enemy's face holds the under-bed view, the look is held too.
/// </summary>
[UpdateOrder(UpdateOrders.Look)]
public sealed class HidingLook : Component, IUpdate
{
    public HidingPlace? Place;

    private Vector3 rest;
    private float yaw, pitch;

    /// <summary>Makes the view the player looks out along now the centre of the look.</summary>
    public void Recentre()
    {
        rest = Transform.LocalEulerAngles;
        yaw = pitch = 0f;
    }

    public void Update()
    {
        if (Place == null || GetComponent<HidingViewTurn>() is { LookAtEnemy: true }) return;
        var input = World.Input;
        float speed = LookSensitivity.Current(World) * MouseLook.LookGain * World.Time.DeltaTime;
        float turn = input.GetAxis(InputAxis.MouseX) * speed, tilt = input.GetAxis(InputAxis.MouseY) * speed * 0.5f;
        if (turn == 0f && tilt == 0f) return;
        var limits = Place.LookLimits;
        yaw = Math.Clamp(yaw + turn, -limits.X, limits.X);
        pitch = Math.Clamp(pitch + tilt, -limits.Y, limits.Y);
        Transform.LocalEulerAngles = rest + new Vector3(-pitch, yaw, 0f);
    }
}
