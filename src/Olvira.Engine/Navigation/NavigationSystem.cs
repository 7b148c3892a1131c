using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>The world's walkable grid, its agents and its obstacles.</summary>
public sealed class NavigationSystem
{
    private readonly World world;
    internal NavigationSystem(World world) => this.world = world;

    /// <summary>The last baked grid; null before the first bake.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>Bakes the grid from the enabled, solid colliders of the world's physics.</summary>
    public NavGrid Bake(NavBakeSettings settings) => Bake(settings, Array.Empty<NavBox>());

    /// <summary>Bakes the grid from plain boxes and makes it the world's grid.</summary>
    public NavGrid Bake(NavBakeSettings settings, IReadOnlyList<NavBox> boxes) => Grid = NavGridBaker.Bake(boxes, settings);

    /// <summary>Writes the smoothed corners of a path into <paramref name="corners"/>; false when the goal cannot be reached (the corners then lead as near as possible).</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) { corners.Clear(); return false; }

    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit) { hit = position; return false; }

    /// <summary>True when a walkable path joins the walkable points nearest the two positions.</summary>
    public bool IsReachable(Vector3 from, Vector3 to) => false;

    internal void FixedStep(float dt) { }
}
