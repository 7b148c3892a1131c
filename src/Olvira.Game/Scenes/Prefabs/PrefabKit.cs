using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The building blocks every prefab uses: groups, boxes, shapes, points, volumes and lamps.
/// Parts under <see cref="StaticRoot"/> are drawn as static geometry; all others may move.</summary>
public sealed class PrefabKit
{
    private readonly Dictionary<(Vector3, Surface, bool), Mesh> boxMeshes = new();
    /// <summary>Moving things are lit at their vertices, so their wide faces are split this fine to show a lamp's
    /// pool; static boxes are split where their own lamps need it when they are batched.</summary>
    private const float MovingEdge = 0.8f;
    private readonly List<NavBox> navBoxes = new();

    public PrefabKit(World world)
    {
        World = world;
        Look = world.Shared<HouseLook>();
        StaticRoot = world.CreateObject(ObjectNames.StaticGeometry).Transform;
    }

    public World World { get; }
    public HouseLook Look { get; }
    public Transform StaticRoot { get; }
    /// <summary>The solid boxes the walkable grid is baked from: floors, stairs, walls, furniture; never doors.</summary>
    public IReadOnlyList<NavBox> NavBoxes => navBoxes;

    /// <summary>An empty object placed in its parent and turned about y by <paramref name="yaw"/> degrees.</summary>
    public GameObject Group(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var group = new GameObject(World, name, parent);
        group.Transform.LocalPosition = position;
        if (yaw != 0f) group.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return group;
    }

    /// <summary>A named point: patrol points, home places, spawn and drop points.</summary>
    public GameObject Point(Transform? parent, string name, Vector3 position, float yaw = 0f) => Group(parent, name, position, yaw);

    /// <summary>A textured box centred at <paramref name="center"/> in the parent's space.</summary>
    public GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Surface surface,
        Solidity solidity = Solidity.Solid, Quaternion? rotation = null)
    {
        var part = Place(parent, name, center, rotation);
        Draw(part, BoxMesh(size, surface, IsStatic(part.Transform)), Look.Get(surface));
        Collide(part, size, solidity);
        return part;
    }

    /// <summary>A box of one plain, glowing or own material (bulbs, eyes, lamps, glass).</summary>
    public GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Material material,
        Solidity solidity = Solidity.Visual, Quaternion? rotation = null)
    {
        var part = Place(parent, name, center, rotation);
        Draw(part, BoxMesh(size, Surface.Skin, IsStatic(part.Transform)), material);
        Collide(part, size, solidity);
        return part;
    }

    /// <summary>A part drawn with a mesh of its own, sub-mesh i with material i (the enemy's modelled figure).</summary>
    public GameObject Part(Transform parent, string name, Vector3 position, Mesh mesh, params Material[] materials)
    {
        var part = Place(parent, name, position, null);
        Draw(part, mesh, materials);
        return part;
    }

    /// <summary>A sphere, cylinder or capsule scaled to <paramref name="size"/> (drawn only).</summary>
    public GameObject Shape(Transform parent, string name, PrimitiveType type, Vector3 center, Vector3 size, Material material,
        Quaternion? rotation = null)
    {
        var part = Place(parent, name, center, rotation);
        part.Transform.LocalScale = type == PrimitiveType.Cylinder ? new Vector3(size.X, size.Y * 0.5f, size.Z) : size;
        Draw(part, Primitives.Get(type), material);
        return part;
    }

    /// <summary>A trigger volume; components of other subsystems react to what enters it.</summary>
    public GameObject Volume(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var volume = Place(parent, name, center, null);
        AddCollider(volume, size, trigger: true);
        return volume;
    }

    /// <summary>A warm point light; the house has no other light but these and the player's own. Lamps stay
    /// where they are, so their light is baked into the static geometry; a light that moves passes
    /// <paramref name="moves"/> and is lit live.</summary>
    public Light Lamp(Transform parent, Vector3 position, float intensity = 1f, float range = 9f, Color? colour = null, bool moves = false)
    {
        var holder = Place(parent, "lampLight", position, null);
        var light = holder.AddComponent<Light>();
        light.Color = colour ?? new Color(1f, 0.78f, 0.5f);
        light.Intensity = intensity;
        light.Range = range;
        light.Static = !moves;
        return light;
    }

    public bool IsStatic(Transform part)
    {
        for (var t = part; t != null; t = t.Parent) if (t == StaticRoot) return true;
        return false;
    }

    private GameObject Place(Transform parent, string name, Vector3 center, Quaternion? rotation)
    {
        var part = new GameObject(World, name, parent);
        part.Transform.LocalPosition = center;
        if (rotation.HasValue) part.Transform.LocalRotation = rotation.Value;
        return part;
    }

    private void Draw(GameObject part, Mesh mesh, params Material[] materials)
    {
        var renderer = MeshRenderer.Attach(part, mesh, materials);
        renderer.Static = IsStatic(part.Transform);
    }

    private void Collide(GameObject part, Vector3 size, Solidity solidity)
    {
        if (solidity == Solidity.Visual) return;
        bool walkable = solidity != Solidity.Solid;
        if (solidity == Solidity.Floor)
        {
            part.Name = ObjectNames.FloorCollider;
            part.Tag = Tags.Floor;
        }
        else if (solidity == Solidity.Gravel) part.Tag = Tags.Gravel;
        AddCollider(part, size, trigger: false);
        if (part.GetComponentInParent<NavMeshExclude>() != null) return;
        // Loose small things (plates, keys, rugs) neither block the grid nor carry it.
        if (!walkable && MathF.Min(size.Y, MathF.Max(size.X, size.Z)) < 0.5f) return;
        var t = part.Transform;
        navBoxes.Add(new NavBox(t.Position, size * t.LossyScale * 0.5f, t.Rotation, walkable ? NavBoxKind.Walkable : NavBoxKind.Blocking));
    }

    /// <summary>A walkable surface with no drawing of its own: the treads of a stair.</summary>
    public GameObject Walkway(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var tread = Place(parent, name, center, null);
        tread.Tag = Tags.Floor;
        AddCollider(tread, size, trigger: false);
        var t = tread.Transform;
        navBoxes.Add(new NavBox(t.Position, size * 0.5f, t.Rotation, NavBoxKind.Walkable));
        return tread;
    }

    private static void AddCollider(GameObject part, Vector3 size, bool trigger)
    {
        var collider = part.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
    }

    private Mesh BoxMesh(Vector3 size, Surface surface, bool isStatic)
    {
        var key = (size, surface, isStatic);
        if (boxMeshes.TryGetValue(key, out var mesh)) return mesh;
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, size, HouseLook.RepeatsPerUnit(surface));
        if (!isStatic) builder.SplitLongEdges(0, (a, b) => Vector3.Distance(a, b) > MovingEdge);
        return boxMeshes[key] = builder.ToMesh("box");
    }
}
