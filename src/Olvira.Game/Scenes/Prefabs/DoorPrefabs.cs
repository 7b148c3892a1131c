using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>Every door, drawer and hatch of the house. The returned object is the moving part: it carries the
/// tag of its state, the collider the rays hit and the clips that move it; the grid bake ignores it.</summary>
public static class DoorPrefabs
{
    /// <summary>The front of a drawer: the part the rays hit, at the outer end of its box.</summary>
    public const float DrawerFrontThickness = 0.06f;

    /// <summary>A hinged door or lid. Its object sits on the hinge, in the frame's space, and the leaf
    /// reaches <paramref name="width"/> along +x (or -x for a negative opening angle).</summary>
    /// <param name="swingsOut">The door is on the front (+z) of a piece of furniture and swings out into the room;
    /// otherwise it swings towards the frame's -z, as a room door into the room behind its frame.</param>
    public static GameObject Hinged(PrefabKit kit, Transform frame, string name, DoorKind kind, Vector3 hinge,
        float width, float height, float thickness, Surface surface, bool carves = false, Vector3? axis = null, bool swingsOut = false)
    {
        var door = kit.Group(frame, name, hinge);
        door.AddComponent<NavMeshExclude>();
        door.Tag = kind.ClosedTag;
        float side = kind.OpenAngle < 0 && !axis.HasValue ? -1f : 1f;
        var collider = door.AddComponent<Olvira.Engine.Physics.BoxCollider>();
        collider.Center = new Vector3(side * width * 0.5f, height * 0.5f, 0);
        collider.Size = new Vector3(width, height, thickness);
        var t = door.Transform;
        // Shut as the house starts, the leaf keeps a lamp's light in its room.
        kit.Box(t, "leaf", collider.Center, collider.Size, surface, Solidity.Visual).GetComponent<MeshRenderer>()!.CastsBakedShadow = true;
        if (height > 1.2f)
        {
            // Two sunk panels and a knob read as a real door rather than a slab.
            foreach (float y in new[] { height * 0.3f, height * 0.7f })
                kit.Box(t, "panel", new Vector3(side * width * 0.5f, y, 0), new Vector3(width * 0.6f, height * 0.28f, thickness + 0.03f), Surface.DarkWood, Solidity.Visual);
            kit.Box(t, "knob", new Vector3(side * (width - 0.15f), height * 0.47f, 0), new Vector3(0.08f, 0.08f, thickness + 0.16f), Surface.Brass, Solidity.Visual);
        }
        else kit.Box(t, "handle", new Vector3(side * (width - 0.08f), height * 0.5f, 0), new Vector3(0.04f, MathF.Min(0.2f, height * 0.4f), thickness + 0.08f), Surface.Brass, Solidity.Visual);
        float turn = axis.HasValue ? MathF.Abs(kind.OpenAngle) : swingsOut ? -kind.OpenAngle : kind.OpenAngle;
        Clips.Hinged(door, kind.Open, kind.Close, kind.Locked, turn, kind.Seconds, axis);
        if (carves)
        {
            var obstacle = door.AddComponent<NavMeshObstacle>();
            obstacle.Center = collider.Center;
            obstacle.Size = collider.Size;
        }
        return door;
    }

    /// <summary>A room door in a doorway of the plan: hinge at one jamb, the leaf across the opening.</summary>
    public static GameObject RoomDoor(PrefabKit kit, Transform parent, string name, DoorKind kind, Vector3 foot, bool alongX,
        float width = House.HousePlan.DoorWidth - 0.05f, float height = House.HousePlan.DoorHeight - 0.05f)
    {
        var frame = kit.Group(parent, name + "Frame", foot, alongX ? 0f : 90f);
        return Hinged(kit, frame.Transform, name, kind, new Vector3(-width * 0.5f, 0, 0), width, height, 0.08f, Surface.DarkWood, carves: true);
    }

    /// <summary>A drawer: slides out along its frame's +z; the front is what the rays hit.</summary>
    public static GameObject Drawer(PrefabKit kit, Transform body, string name, bool firstKind, Vector3 closed, Vector3 size)
    {
        var drawer = kit.Group(body, name, closed);
        drawer.AddComponent<NavMeshExclude>();
        drawer.Tag = firstKind ? Tags.Drawer1Closed : Tags.Drawer2Closed;
        var collider = drawer.AddComponent<Olvira.Engine.Physics.BoxCollider>();
        collider.Size = new Vector3(size.X, size.Y, DrawerFrontThickness);
        collider.Center = new Vector3(0, 0, size.Z * 0.5f);
        var t = drawer.Transform;
        kit.Box(t, "front", collider.Center, collider.Size, Surface.DarkWood, Solidity.Visual);
        kit.Box(t, "box", Vector3.Zero, new Vector3(size.X - 0.06f, size.Y - 0.06f, size.Z), Surface.PaleWood, Solidity.Visual);
        kit.Box(t, "knob", new Vector3(0, 0, size.Z * 0.5f + 0.05f), new Vector3(0.12f, 0.05f, 0.05f), Surface.Brass, Solidity.Visual);
        var open = closed + new Vector3(0, 0, size.Z * 0.75f);
        Clips.Attach(drawer,
            Clips.Slide(firstKind ? ClipNames.Drawer1Open : ClipNames.Drawer2Open, closed, open, 0.5f),
            Clips.Slide(firstKind ? ClipNames.Drawer1Close : ClipNames.Drawer2Close, open, closed, 0.5f));
        return drawer;
    }
}
