/*
 * Furnishes the attic in one pass, with heights measured up from the attic floor level. Fixed
 * dressing goes under the static root, while whatever is animated, switched or cut goes under the
 * context's moving root. The fan, its blocker, the cable and the fan wall take their places from
 * HousePlan.FanGap, so they shift together when the gap moves. Objects that play needs later are
 * recorded in the context as they are built.
 */
using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using F = Olvira.Game.Scenes.Prefabs.FurniturePrefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The attic: boxes and beams under the roof, the fan wall with its cable, the lever behind the fan,
/// the bats and the volume that releases them.</summary>
public static class AtticBuilder
{
    private const float L = HousePlan.Attic;

    public static void Build(HouseContext c)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        var m = c.Moving;
        // The fan wall splits off the lever's corner; the fan turns in its gap.
        var gap = HousePlan.FanGap;
        // The wall starts at z 0.15 and its gap is measured along the wall, so 0.15 comes off the
        // gap's world z. A gap centred at z 10 would lie 9.85 along the wall.
        StructurePrefabs.Wall(kit, s, new Vector3(gap.At.X, L, 0.15f), false, 23.7f, HousePlan.AtticHeight, 0.2f, Surface.PaleWood,
            new[] { new WallGap(gap.At.Y - 0.15f - gap.Width * 0.5f, gap.At.Y - 0.15f + gap.Width * 0.5f, 0f, gap.Height) });
        // The quarter turn lays the fan's own Z axis across the wall, so blades turning about Z
        // sweep the plane of the gap.
        var fan = kit.Group(m, ObjectNames.AtticFan, new Vector3(gap.At.X, L + 1.4f, gap.At.Y), 90f);
        var blades = kit.Group(fan.Transform, "blades", Vector3.Zero);
        // Each blade is a full bar through the centre, so four bars at 0, 45, 90 and 135 degrees
        // show eight arms.
        for (int i = 0; i < 4; i++)
            kit.Box(blades.Transform, "blade", Vector3.Zero, new Vector3(1.4f, 0.18f, 0.03f), kit.Look.Plain(new Color(0.35f, 0.35f, 0.33f)), Solidity.Visual,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f));
        kit.Shape(fan.Transform, "hub", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), kit.Look.Get(Surface.Metal));
        // The clip drives the child named "blades", so that name must match the group above; the
        // hub and the fan object stay still.
        var spin = Clips.Spin(ClipNames.FanSpin, Vector3.UnitZ, 720f, "blades");
        var fanAnimation = Clips.Attach(fan, spin);
        fanAnimation.PlayAutomatically = true;
        c.Found.Add(fan);
        // Blocks the gap until the cable is cut; a gate of the chain, so the grid leaves it out.
        var block = kit.Group(m, "fanBlock", new Vector3(gap.At.X, L + 1.5f, gap.At.Y));
        block.AddComponent<Olvira.Engine.Navigation.NavMeshExclude>();
        // An unseen solid, 3 high about a centre at 1.5, reaches from the floor up and spans the
        // gap's width. The fan tag goes on this collider because the blades are visual only.
        var fanCollider = kit.Box(block.Transform, ObjectNames.AtticFanCollider, Vector3.Zero, new Vector3(0.5f, 3f, gap.Width), kit.Look.SeeThrough(Color.Clear), Solidity.Solid);
        c.Fixture(fanCollider, Tags.Fan, "AtticLoft");
        var cable = Cables.Cable(c, Tags.CableAttic, ObjectNames.CutCableAttic, new Vector3(gap.At.X + 0.2f, L + 1.2f, gap.At.Y + 1.4f), "AtticLoft");
        // The helper names the cable after its tag, so the name is replaced before the cable is
        // recorded.
        cable.Name = ObjectNames.AtticCable;
        c.Found.Add(cable);
        var lever = kit.Box(m, "spak", new Vector3(0.35f, L + 1.4f, 12f), new Vector3(0.08f, 0.5f, 0.08f), Surface.Brass, Solidity.Solid);
        // The handle swings 70 degrees about Z from its upright rest in 0.6 seconds, and the clip
        // starts from the pose it is built in.
        Clips.Attach(lever, Clips.Turn(ClipNames.Lever, Vector3.Zero, new Vector3(0, 0, -70f), 0.6f));
        c.Fixture(lever, Tags.Lever, "AtticLever");
        // Stuff of a hundred years.
        F.Crate(kit, s, "atticCrate1", new Vector3(14f, L, 3f), 1f);
        F.Crate(kit, s, "atticCrate2", new Vector3(15.2f, L, 3.2f), 0.7f);
        F.Crate(kit, s, "atticCrate3", new Vector3(18f, L, 20f), 0.9f);
        kit.Box(s, "oldMirror", new Vector3(23.7f, L + 1.2f, 14f), new Vector3(0.1f, 2.2f, 1f), Surface.DarkWood);
        F.Chair(kit, s, "atticChair", new Vector3(12f, L, 18f), 70f);
        // Five beams at z 2, 7, 12, 17 and 22, each 24 long across the attic.
        for (int i = 0; i < 5; i++)
            kit.Box(s, "beam", new Vector3(12f, L + HousePlan.AtticHeight - 0.2f, 2f + i * 5f), new Vector3(24f, 0.3f, 0.3f), Surface.DarkWood, Solidity.Visual);
        F.CeilingLamp(kit, s, new Vector3(16f, L + HousePlan.AtticHeight, 10f), 0.7f, 12f);
        kit.Lamp(s, new Vector3(3f, L + 2.5f, 12f), 0.45f, 6f);
        var bats = kit.Group(m, ObjectNames.Bats, new Vector3(20f, L + 3.1f, 22f));
        // The bats are spread about the group's centre, from -0.8 to 0.8 in x, with every second
        // one 0.3 further along z.
        for (int i = 0; i < 5; i++)
            kit.Box(bats.Transform, "bat", new Vector3(i * 0.4f - 0.8f, 0, (i % 2) * 0.3f), new Vector3(0.25f, 0.08f, 0.12f), kit.Look.Plain(new Color(0.03f, 0.03f, 0.03f)));
        // The group stays inactive until something switches it on, so it is recorded here for
        // later code to reach.
        bats.SetActive(false);
        c.Found.Add(bats);
        // Holder and volume are recorded separately, so either can be switched. The volume is 2
        // high and centred 1 above the floor, so it begins at floor level.
        var holder = kit.Group(m, "batTriggerHolder", new Vector3(18f, L + 1f, 14f));
        c.Found.Add(kit.Volume(holder.Transform, ObjectNames.BatTrigger, Vector3.Zero, new Vector3(3f, 2f, 3f)));
        c.Found.Add(holder);
    }
}
