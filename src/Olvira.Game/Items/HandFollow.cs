using System.Numerics;
using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>Keeps the hand with the camera: same offset always, the turn following with a lag.</summary>
public sealed class handObjectMoves : Component, ILateUpdate
{
    public Vector3 vectOffset;
    public GameObject? goFollow;
    /// <summary>Share of the way to the followed turn made per second.</summary>
    public float speed = 12f;

    protected override void Start()
    {
        if (goFollow != null) vectOffset = Transform.Position - goFollow.Transform.Position;
    }

    public void LateUpdate()
    {
        if (goFollow == null) return;
        var follow = goFollow.Transform;
        Transform.Position = follow.Position + vectOffset;
        float share = Math.Clamp(speed * World.Time.DeltaTime, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, follow.Rotation, share);
    }
}
