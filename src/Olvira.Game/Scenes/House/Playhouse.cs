/*
 * Builds a 4 by 4 hut centred on foot, with the door in the low-z wall and the toy lock near the
 * opposite one. The toy lock's parts share one group, so their offsets are local to it, whereas
 * door, padlock and key are placed from foot.
 */
using System.Numerics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The children's playhouse: a padlocked door, and inside the toy lock whose hatch hides the house key.</summary>
public static class Playhouse
{
    public static void Build(HouseContext c, Vector3 foot)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        const float w = 4f, h = 3.6f;
        var corner = foot - new Vector3(w * 0.5f, 0, w * 0.5f);
        // The gap from 1.1 to 2.9 is centred in the wall, so the 1.75 wide door below fits it with
        // a little play.
        HutPrefabs.Shell(kit, s, corner, new Vector3(w, h, w), 0.12f, Surface.Siding, HutSide.Front, new WallGap(1.1f, 2.9f, 0f, 3.35f), Surface.PaleWood, 0.1f);
        var door = DoorPrefabs.RoomDoor(kit, c.Moving, ObjectNames.PlayhouseDoor, DoorKind.Inner with { ClosedTag = Tags.Untagged }, foot + new Vector3(0, 0, -w * 0.5f), true, 1.75f, 3.3f);
        c.Found.Add(door);
        var padlock = kit.Box(c.Moving, "phpadlock", foot + new Vector3(0.6f, 1.4f, -w * 0.5f - 0.12f), new Vector3(0.14f, 0.18f, 0.08f), Surface.Brass, Solidity.Solid);
        // Kinematic, so gravity doesn't pull the padlock off the door.
        padlock.AddComponent<Olvira.Engine.Physics.Rigidbody>().IsKinematic = true;
        c.Fixture(padlock, Tags.PlayhousePadlock, "Outside");
        var toyLock = kit.Group(c.Moving, "toyLock", foot + new Vector3(0, 0, w * 0.5f - 0.5f)).Transform;
        // Its front is at local z -0.2; face, cogs and hatch all lie further out, towards the
        // door.
        kit.Box(toyLock, "box", new Vector3(0, 0.6f, 0.05f), new Vector3(1f, 1.2f, 0.5f), Surface.PaleWood, Solidity.Visual);
        var lockFace = kit.Box(toyLock, "stortkugg", new Vector3(0, 1.0f, -0.31f), new Vector3(0.6f, 0.3f, 0.04f), Surface.Brass, Solidity.Solid);
        c.Fixture(lockFace, Tags.ToyLock, "Playhouse");
        for (int i = 1; i <= 2; i++)
        {
            // Cog 1 sits left and cog 2 right of the middle, just in front of the brass face.
            var seat = ItemPrefabs.Hand(kit, toyLock, "kugg" + i, ObjectNames.SeatedCog(i));
            seat.Transform.LocalPosition = new Vector3(i == 1 ? -0.15f : 0.15f, 1.0f, -0.34f);
            seat.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
            c.Found.Add(seat);
        }
        // The group's origin is the hinge: the panel is shifted by half its width, so turning the
        // group swings it about its edge instead of its middle.
        var hatch = kit.Group(toyLock, ObjectNames.ToyLockHatch, new Vector3(-0.3f, 0.3f, -0.31f));
        kit.Box(hatch.Transform, "hatch", new Vector3(0.3f, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.04f), kit.Look.Plain(new(0.6f, 0.2f, 0.15f)));
        Clips.Attach(hatch, Clips.Turn(ClipNames.ToyLockOpen, Vector3.Zero, new Vector3(0, -110, 0), 1f));
        c.Found.Add(hatch);
        // This is the toy lock's own spot at height 0.35, inside the box and behind the hatch,
        // which covers heights 0.3 to 0.7. Move it along with the toy lock.
        c.Item(c.Items, Tags.HouseKey, foot + new Vector3(0, 0.35f, w * 0.5f - 0.5f), "Playhouse");
        kit.Lamp(s, foot + new Vector3(0, 2.8f, 0), 0.35f, 5f);
    }
}
