using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>A baked walkable grid: square columns of cells, each column holding the walkable heights found in
/// it; a node is one walkable cell at one height, linked to up to eight neighbours within the climb limit.</summary>
public sealed class NavGrid
{
    internal NavGrid() { }
    public int NodeCount { get; internal set; }
    public float CellSize { get; internal set; }
    public NavBakeSettings Settings { get; internal set; } = new();
    public Vector3 NodePosition(int node) => default;
}
