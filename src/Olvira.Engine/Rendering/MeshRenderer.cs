using System.Numerics;
using Olvira.Engine.Physics;

namespace Olvira.Engine.Rendering;

/// <summary>Draws a mesh at its object's placement: sub-mesh i with material i. Renderers marked
/// <see cref="Static"/> that are active when a scene finishes loading are merged per material
/// (<see cref="StaticBatching"/>); they must not move afterwards, but may still be switched off.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = Array.Empty<Material>();
    private int cachedTransformVersion = -1;
    private int cachedMeshVersion = -1;
    private Matrix4x4 cachedWorld;
    private BoundingSphere cachedBounds;
    private ulong cachedCells;
    private Bounds cachedBox;
    private (int Transform, int Mesh, int Cells) cellsVersions = (-1, -1, -1);
    internal int RegistryIndex = -1;
    internal bool Batched;

    public Mesh? Mesh { get; set; }
    public bool Static { get; set; }
    /// <summary>Not static, but where it stands when the lamps are baked it stops their light (a shut door).</summary>
    public bool CastsBakedShadow { get; set; }

    /// <summary>The first material; setting it replaces all of them with this one.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => Materials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    public Material[] Materials
    {
        get => materials;
        set
        {
            materials = value ?? Array.Empty<Material>();
            MaterialsVersion++;
        }
    }

    /// <summary>Grows whenever the materials are replaced.</summary>
    internal int MaterialsVersion { get; private set; }
    /// <summary>Whether it stands still and is drawn in a batch of resting things (<see cref="RestingBatching"/>); null
    /// until it is first drawn.</summary>
    internal RestingState? Resting;

    /// <summary>Adds a renderer for builders: one line per drawn part.</summary>
    public static MeshRenderer Attach(GameObject target, Mesh mesh, params Material[] materials)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }

    /// <summary>World placement and bounds, recomputed only when the object or the mesh has changed.</summary>
    internal ref readonly Matrix4x4 WorldMatrix(out BoundingSphere bounds)
    {
        var mesh = Mesh!;
        if (cachedTransformVersion != Transform.Version || cachedMeshVersion != mesh.Version)
        {
            cachedWorld = Transform.LocalToWorld;
            cachedBounds = mesh.Bounds.Transformed(cachedWorld);
            cachedTransformVersion = Transform.Version;
            cachedMeshVersion = mesh.Version;
        }
        bounds = cachedBounds;
        return ref cachedWorld;
    }

    /// <summary>The visibility cells its box shows in, and that box in the world, worked out again only when it or
    /// the cells have changed.</summary>
    internal ulong CellsShownIn(CellVisibility visibility, out Bounds box)
    {
        var versions = (Transform.Version, Mesh!.Version, visibility.Version);
        if (cellsVersions != versions)
        {
            cachedBox = CellVisibility.WorldBox(Mesh, WorldMatrix(out _));
            cachedCells = visibility.CellsOf(cachedBox);
            cellsVersions = versions;
        }
        box = cachedBox;
        return cachedCells;
    }

    protected internal override void OnEnable()
    {
        World.Rendering.Add(this);
        if (Batched) World.Rendering.StaticSourcesChanged();
    }

    protected internal override void OnDisable()
    {
        World.Rendering.Remove(this);
        World.Rendering.Resting.Removed(this);
        if (Batched) World.Rendering.StaticSourcesChanged();
    }

    protected internal override void OnCloned()
    {
        RegistryIndex = -1;
        Batched = false;
        Resting = null;
        cachedTransformVersion = -1;
        cellsVersions = (-1, -1, -1);
    }
}
