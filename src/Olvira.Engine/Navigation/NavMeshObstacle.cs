using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>A box, in the object's local space, that blocks the grid nodes under it (widened by the agent's
/// radius) while the component is enabled and <see cref="Carving"/> is on. Carving is brought up to date at the
/// start of each fixed step's navigation; agents whose grid changed search their path again.</summary>
public sealed class NavMeshObstacle : Component
{
    private List<int> carved = new();
    private NavGrid? carvedOn;
    private int seenVersion = -1;
    private float lastMoved = float.NegativeInfinity;
    private bool dirty = true;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Carving { get; set; }
    /// <summary>When set, a moved obstacle carves its new place only after resting for <see cref="CarvingTimeToStationary"/> seconds.</summary>
    public bool CarveOnlyStationary { get; set; } = true;
    public float CarvingTimeToStationary { get; set; } = 0.5f;
    /// <summary>Grid nodes blocked by this obstacle now.</summary>
    public int CarvedNodeCount => carved.Count;

    protected internal override void OnEnable() { dirty = true; World.Navigation.Register(this); }
    protected internal override void OnDisable() => World.Navigation.Unregister(this);

    protected internal override void OnCloned()
    {
        carved = new List<int>();
        carvedOn = null;
        seenVersion = -1;
        dirty = true;
    }

    internal void Refresh(NavGrid grid, float now)
    {
        if (!Carving)
        {
            if (carved.Count > 0) Uncarve(grid);
            dirty = true;
            return;
        }
        if (Transform.Version != seenVersion)
        {
            if (seenVersion != -1) lastMoved = now;
            seenVersion = Transform.Version;
            dirty = true;
        }
        // A moving obstacle (a door swinging open) keeps its old carving until it rests.
        if (!dirty || (CarveOnlyStationary && now - lastMoved < CarvingTimeToStationary)) return;
        Uncarve(grid);
        Carve(grid);
        dirty = false;
    }

    /// <summary>Called after a new bake: the old grid's nodes are gone.</summary>
    internal void Recarve(NavGrid grid)
    {
        carved.Clear();
        carvedOn = null;
        dirty = true;
        if (Carving && IsActiveAndEnabled) Refresh(grid, float.PositiveInfinity);
    }

    internal void Uncarve(NavGrid grid)
    {
        if (carvedOn == grid)
            foreach (int n in carved) grid.AddCarve(n, -1);
        carved.Clear();
        carvedOn = null;
    }

    private void Carve(NavGrid grid)
    {
        carvedOn = grid;
        var scale = Vector3.Abs(Transform.LossyScale);
        float radius = grid.Settings.AgentRadius;
        var half = Size * scale * 0.5f + new Vector3(radius, 0f, radius);
        var box = new OrientedBox(Transform.TransformPoint(Center), half, Transform.Rotation);
        int x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - grid.OriginX) / grid.CellSize));
        int x1 = Math.Min(grid.SizeX - 1, (int)MathF.Floor((box.Max.X - grid.OriginX) / grid.CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((box.Min.Z - grid.OriginZ) / grid.CellSize));
        int z1 = Math.Min(grid.SizeZ - 1, (int)MathF.Floor((box.Max.Z - grid.OriginZ) / grid.CellSize));
        const float Probe = 0.01f, Lift = 0.05f;
        for (int iz = z0; iz <= z1; iz++)
            for (int ix = x0; ix <= x1; ix++)
            {
                int column = iz * grid.SizeX + ix;
                for (int n = grid.ColumnStart(column); n < grid.ColumnEnd(column); n++)
                {
                    var p = grid.NodePosition(n);
                    var low = new Vector3(p.X - Probe, p.Y + Lift, p.Z - Probe);
                    var high = new Vector3(p.X + Probe, p.Y + grid.Settings.AgentHeight, p.Z + Probe);
                    if (!box.Overlaps(low, high)) continue;
                    grid.AddCarve(n, 1);
                    carved.Add(n);
                }
            }
    }
}
