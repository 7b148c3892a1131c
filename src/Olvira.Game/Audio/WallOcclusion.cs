using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Audio;

/// <summary>
/// Walls, floors and shut doors between a sound and the player muffle it: one blocker takes most of the highs
/// and some of the level, two or more leave a dull thud. Only large flat things count (a wall, a floor, a door
/// leaf, a wardrobe); a chair or a table in the way does not. Heard while the house is loaded.
/// </summary>
public sealed class WallOcclusion : Component, ISoundOcclusion
{
    /// <summary>Both of a blocker's larger sides are at least this long.</summary>
    private const float BlockerSide = 1.5f;
    private const float PerBlocker = 0.6f;
    /// <summary>The probe leaves the sound's own fixture (a door in its frame, her body) and stops short of the
    /// player's body.</summary>
    private const float SourceClearance = 0.4f;
    private const float ListenerClearance = 0.3f;
    private static readonly Vector3 Lift = new(0f, 0.2f, 0f);

    private readonly RaycastHit[] hits = new RaycastHit[8];

    /// <summary>Layers that never block sound (the player's body).</summary>
    public int IgnoredLayers;

    protected override void OnEnable() => World.Audio.Occlusion = this;

    protected override void OnDisable()
    {
        if (World.Audio.Occlusion == this) World.Audio.Occlusion = null;
    }

    public float Between(Vector3 source, Vector3 listener)
    {
        var from = source + Lift;
        var offset = listener - from;
        float distance = offset.Length();
        if (distance <= SourceClearance + ListenerClearance) return 0f;
        var direction = offset / distance;
        int count = World.Physics.RaycastAll(from + direction * SourceClearance, direction, hits,
            distance - SourceClearance - ListenerClearance, ~IgnoredLayers, QueryTriggers.Ignore);
        float occlusion = 0f;
        for (int i = 0; i < count; i++)
            if (IsBlocker(hits[i].Collider.Bounds.Size)) occlusion += PerBlocker;
        return MathF.Min(1f, occlusion);
    }

    private static bool IsBlocker(Vector3 size)
    {
        float smallest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        float middle = size.X + size.Y + size.Z - smallest - largest;
        return middle >= BlockerSide && largest >= BlockerSide;
    }
}
