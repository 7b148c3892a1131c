using System.Numerics;
using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>Keeps the hand with the camera: same offset always, the turn following with a lag.</summary>
public sealed class HandFollow : Component, ILateUpdate
{
    public Vector3 VectOffset;
    public GameObject? GoFollow;
    /// <summary>Share of the way to the followed turn made per second.</summary>
    public float Speed = 12f;

    protected override void Start()
    {
        if (GoFollow != null) VectOffset = Transform.Position - GoFollow.Transform.Position;
    }

    public void LateUpdate()
    {
        if (GoFollow == null) return;
        var follow = GoFollow.Transform;
        Transform.Position = follow.Position + VectOffset;
        float share = Math.Clamp(Speed * World.Time.DeltaTime, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, follow.Rotation, share);
    }
}
