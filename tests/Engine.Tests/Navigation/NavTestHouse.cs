using System.Numerics;
using Olvira.Engine.Navigation;

namespace Olvira.Engine.Tests.Navigation;

/// <summary>Small worlds for the navigation tests.</summary>
internal static class NavTestHouse
{
    public static readonly NavBakeSettings Settings = new() { CellSize = 0.25f, AgentRadius = 0.4f, AgentHeight = 2f, MaxClimb = 0.45f };

    /// <summary>The wall across the ground floor that the way to the attic must go around.</summary>
    public static readonly (Vector3 Min, Vector3 Max) GroundWall = (new(9, 4.5f, 3.9f), new(20, 8.7f, 4.1f));
    /// <summary>The wall across the attic.</summary>
    public static readonly (Vector3 Min, Vector3 Max) AtticWall = (new(0, 9f, 3.9f), new(10, 12f, 4.1f));

    /// <summary>Three floors 20 x 8: a cellar at 0; a ground floor at 4.5 reached by fifteen steps of 0.3 in the
    /// lane z 0-2 (x 8-14); an attic at 9 reached by a ramp in the lane z 6-8 (x 12 down to 4). A wall on
    /// the ground floor and one in the attic force detours.</summary>
    public static List<NavBox> ThreeFloors()
    {
        var boxes = new List<NavBox>
        {
            NavBox.FromMinMax(new(0, -0.3f, 0), new(20, 0, 8)),
            // Ground floor, with the stairwell x 8-14, z 0-2 left open.
            NavBox.FromMinMax(new(0, 4.2f, 0), new(8, 4.5f, 8)),
            NavBox.FromMinMax(new(14, 4.2f, 0), new(20, 4.5f, 8)),
            NavBox.FromMinMax(new(8, 4.2f, 2), new(14, 4.5f, 8)),
            // Attic floor, with the ramp's opening x 4-12, z 6-8 left open.
            NavBox.FromMinMax(new(0, 8.7f, 0), new(4, 9f, 8)),
            NavBox.FromMinMax(new(12, 8.7f, 0), new(20, 9f, 8)),
            NavBox.FromMinMax(new(4, 8.7f, 0), new(12, 9f, 6)),
            NavBox.FromMinMax(GroundWall.Min, GroundWall.Max, NavBoxKind.Blocking),
            NavBox.FromMinMax(AtticWall.Min, AtticWall.Max, NavBoxKind.Blocking),
        };
        for (int i = 0; i < 15; i++)
            boxes.Add(NavBox.FromMinMax(new(8 + 0.4f * i, 0, 0), new(8 + 0.4f * (i + 1), 0.3f * (i + 1), 2)));
        boxes.Add(Ramp(new Vector2(12, 4.5f), new Vector2(4, 9f), 6, 8));
        return boxes;
    }

    /// <summary>A slab whose top runs from (x, y) of <paramref name="low"/> to <paramref name="high"/>, between z0 and z1.</summary>
    public static NavBox Ramp(Vector2 low, Vector2 high, float z0, float z1)
    {
        const float Thickness = 0.3f, Overhang = 0.3f;
        var along = Vector2.Normalize(high - low);
        if (along.X < 0) along = -along; // keeps the slab's own up pointing up
        float angle = MathF.Atan2(along.Y, along.X);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var middle = (low + high) * 0.5f;
        var center = new Vector3(middle.X, middle.Y, (z0 + z1) * 0.5f) - up * (Thickness * 0.5f);
        float length = Vector2.Distance(low, high) + 2 * Overhang;
        return new NavBox(center, new Vector3(length * 0.5f, Thickness * 0.5f, (z1 - z0) * 0.5f), rotation, NavBoxKind.Walkable);
    }

    /// <summary>One floor 20 x 10 split by a wall (x 3-17, z 4.8-5.2) into two lanes joined at both ends.</summary>
    public static List<NavBox> TwoLanes() => new()
    {
        NavBox.FromMinMax(new(0, -0.3f, 0), new(20, 0, 10)),
        NavBox.FromMinMax(new(3, 0, 4.8f), new(17, 3, 5.2f), NavBoxKind.Blocking),
    };

    public static float PathLength(IReadOnlyList<Vector3> corners)
    {
        float total = 0;
        for (int i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }

    public static bool Inside(Vector3 p, (Vector3 Min, Vector3 Max) box, float margin = 0f) =>
        p.X > box.Min.X - margin && p.X < box.Max.X + margin && p.Z > box.Min.Z - margin && p.Z < box.Max.Z + margin &&
        p.Y > box.Min.Y - 1f && p.Y < box.Max.Y;
}
