/*
 * Builds the cabin's two inner walls and its fittings, the other two sides being the lines x 24
 * and z 16. Walls, door, bar and lever follow the given corner, but lamp, steam, trigger and noise
 * have fixed x and z, so a moved corner needs those checked. Moving parts start in their resting
 * state, with tags to match: bar up, lever off, steam and noise inactive.
 */
using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The sauna cabin in the bathroom: its door, the bar that locks it from outside, the heater lever,
/// the steam and the volume inside.</summary>
public static class Sauna
{
    public static void Build(HouseContext c, Vector3 corner)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        // The corner has to lie below x 24 and z 16, or the sizes turn negative.
        float level = corner.Y, width = 24f - corner.X, depth = 16f - corner.Z;
        var doorZ = corner.Z + 2.2f;
        // The gap is measured from the wall's start: with the door 2.2 along, it runs from 1.4 to
        // 3.0, giving 1.6 for a 1.55 wide door.
        StructurePrefabs.Wall(kit, s, new Vector3(corner.X, level, corner.Z), false, depth, HousePlan.RoomHeight, 0.12f, Surface.PaleWood,
            new[] { new WallGap(doorZ - corner.Z - 0.8f, doorZ - corner.Z + 0.8f, 0f, 3.2f) });
        StructurePrefabs.Wall(kit, s, new Vector3(corner.X, level, corner.Z), true, width, HousePlan.RoomHeight, 0.12f, Surface.PaleWood, Array.Empty<WallGap>());
        kit.Box(s, "bench", new Vector3(corner.X + width * 0.5f + 0.3f, level + 0.5f, 15.2f), new Vector3(width - 0.8f, 0.1f, 1f), Surface.PaleWood);
        kit.Box(s, "heater", new Vector3(23.3f, level + 0.4f, corner.Z + 0.8f), new Vector3(0.7f, 0.8f, 0.7f), kit.Look.Plain(new(0.15f, 0.12f, 0.1f)), Solidity.Solid);
        kit.Lamp(s, new Vector3(22f, level + 3.5f, 14f), 0.5f, 5f, new Color(1f, 0.5f, 0.25f));
        var door = DoorPrefabs.RoomDoor(kit, c.Moving, ObjectNames.SaunaDoor, DoorKind.Inner, new Vector3(corner.X, level, doorZ), false, 1.55f, 3.15f);
        c.Found.Add(door);
        // Made in its lowered place first. At 2 units long it overlaps the 1.6 gap by 0.2 on
        // either side.
        var bar = kit.Box(c.Moving, ObjectNames.SaunaBar, new Vector3(corner.X - 0.15f, level + 1.6f, doorZ), new Vector3(0.1f, 0.12f, 2f), Surface.DarkWood, Solidity.Solid,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0f));
        bar.AddComponent<Olvira.Engine.Physics.Rigidbody>().IsKinematic = true;
        // Both clips store positions read now, while the bar is down. The lift on the next step
        // must come after them, or the clips would run 1.4 too high.
        Clips.Attach(bar,
            Clips.Slide(ClipNames.SaunaBarDown, bar.Transform.LocalPosition + new Vector3(0, 1.4f, 0), bar.Transform.LocalPosition, 0.8f),
            Clips.Slide(ClipNames.SaunaBarUp, bar.Transform.LocalPosition, bar.Transform.LocalPosition + new Vector3(0, 1.4f, 0), 0.8f));
        bar.Transform.LocalPosition += new Vector3(0, 1.4f, 0);
        c.Fixture(bar, Tags.SaunaBarUp, "Bathroom");
        var lever = kit.Box(c.Moving, "bastuSpak", new Vector3(corner.X - 0.12f, level + 1.4f, doorZ + 1.6f), new Vector3(0.06f, 0.3f, 0.06f), Surface.Brass, Solidity.Solid);
        // On ends at the angle where Off begins, so the two can follow each other without a jump.
        // The lever starts unturned, which agrees with its off tag.
        Clips.Attach(lever, Clips.Turn(ClipNames.SaunaLeverOn, Vector3.Zero, new Vector3(0, 0, 50), 0.4f), Clips.Turn(ClipNames.SaunaLeverOff, new Vector3(0, 0, 50), Vector3.Zero, 0.4f));
        c.Fixture(lever, Tags.SaunaLeverOff, "Bathroom");
        var steam = kit.Box(c.Moving, ObjectNames.SaunaSteam, new Vector3(22f, level + 2.5f, 14f), new Vector3(3f, 2f, 3f), kit.Look.SeeThrough(new Color(0.8f, 0.8f, 0.8f, 0.15f)));
        steam.SetActive(false);
        c.Found.Add(steam);
        // Reaches from the floor to 3 units up and a little beyond the steam on each side but the
        // top.
        c.Found.Add(kit.Volume(c.Moving, ObjectNames.SaunaTrigger, new Vector3(22.2f, level + 1.5f, 14f), new Vector3(3.2f, 3f, 3.6f)));
        var noise = kit.Group(c.Moving, "noiceObjectBastu", new Vector3(22f, level + 1f, 14f));
        noise.SetActive(false);
        c.Found.Add(noise);
        // The bench's top is at level + 0.55, so the cogwheel lies just on it.
        c.Item(c.Items, Tags.Cogwheel2, new Vector3(22.5f, level + 0.56f, 15.2f), "Bathroom");
    }
}
