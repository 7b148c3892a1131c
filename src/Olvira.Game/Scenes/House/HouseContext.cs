using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>What every storey builder shares: the kit, the record of built objects, the roots that moving
/// things and templates hang under, and the helpers that register doors, furniture and items.</summary>
public sealed class HouseContext
{
    public HouseContext(World world)
    {
        Kit = new PrefabKit(world);
        Moving = world.CreateObject("HouseMoving").Transform;
        Templates = world.CreateObject("Templates").Transform;
        Items = world.CreateObject("Items").Transform;
    }

    public PrefabKit Kit { get; }
    public HouseObjects Found { get; } = new();
    /// <summary>Doors, drawers, furniture and fixtures that move: never statically batched.</summary>
    public Transform Moving { get; }
    /// <summary>Switched-off originals that copies are made from.</summary>
    public Transform Templates { get; }
    public Transform Items { get; }

    public static Vector3 At(float x, float level, float z) => new(x, level, z);

    /// <summary>A door that the new-day reset closes with its closing clip.</summary>
    public GameObject ResetDoor(GameObject door, string closingClip)
    {
        Found.ResetDoors.Add(new Days.DoorToClose(door, closingClip));
        Found.Add(door);
        return door;
    }

    /// <summary>One of the movable pieces: built live at its home, again as a switched-off template, and a home point.</summary>
    public GameObject Furniture(string name, Vector3 foot, float yaw, Func<Transform, Vector3, float, GameObject> build, string room)
    {
        var piece = build(Moving, foot, yaw);
        var template = build(Templates, Vector3.Zero, 0f);
        template.SetActive(false);
        var home = Kit.Point(Moving, name + "Pos", foot, yaw);
        Found.Furniture.Add(new Days.MovablePiece(name, template, home.Transform));
        Found.Spot(piece, room);
        return piece;
    }

    /// <summary>A lying item in a group (a layout variant, a set of places, or the house itself).</summary>
    public GameObject Item(Transform group, string tag, Vector3 position, string room, float yaw = 0f)
    {
        var item = ItemPrefabs.Lying(Kit, group, tag, position - group.Position, yaw);
        Found.Spots.Add((item, room));
        return item;
    }

    /// <summary>A fixture: a tagged part the player uses, recorded as a spot to reach.</summary>
    public GameObject Fixture(GameObject part, string tag, string room)
    {
        part.Tag = tag;
        Found.Spot(part, room);
        return part;
    }
}
