using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The grounds: the fenced backyard on gravel with the well, playhouse, coffin, outhouse, shed and
/// garage, the sliding gate on its pressure plate, trees at the edge, and the reset surface under it all.</summary>
public static class OutsideBuilder
{
    public const float YardX0 = -6f, YardX1 = 38f, YardZ0 = 24.2f, YardZ1 = 56f;
    /// <summary>The surface under everything, which sends a fallen player (and carried items) back.</summary>
    public const float ResetFloorHeight = -30f;
    /// <summary>Below the reset floor: what passes it has left the world and is put back.</summary>
    public const float LastResortFloor = ResetFloorHeight - 10f;

    public static void Build(HouseContext c)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        var m = c.Moving;
        // The lawn lies a little under the gravel, so the two never flicker where they overlap.
        // The lawn stops at the house, so the cellar below keeps its headroom.
        var house = new Area(HousePlan.Footprint.X0 - 0.2f, HousePlan.Footprint.Z0 - 0.2f, HousePlan.Footprint.X1 + 0.2f, HousePlan.Footprint.Z1 + 0.2f);
        foreach (var piece in new Area(-34f, -35f, 66f, 75f).Minus(new[] { house, Sinkhole.Mouth }))
            kit.Box(s, "lawn", new Vector3(piece.Center.X, -0.32f, piece.Center.Y), new Vector3(piece.Width, 0.6f, piece.Depth), Surface.Grass, Solidity.Gravel);
        foreach (var piece in new Area(YardX0, YardZ0, YardX1, YardZ1).Minus(new[] { Sinkhole.Mouth }))
            kit.Box(s, "yard", new Vector3(piece.Center.X, -0.02f, piece.Center.Y), new Vector3(piece.Width, 0.04f, piece.Depth), Surface.Gravel, Solidity.Gravel);
        Sinkhole.Build(c);
        var reset = kit.Volume(s, ObjectNames.ResetFloor, new Vector3(16f, ResetFloorHeight, 20f), new Vector3(200f, 2f, 200f));
        reset.Tag = Tags.ResetFloor;
        Fence(kit, s);
        foreach (var (x, z, h) in Trees())
            Tree(kit, s, new Vector3(x, 0, z), h);
        Well.Build(c, new Vector3(6f, 0, 38f));
        Playhouse.Build(c, new Vector3(20f, 0, 46f));
        HidingPrefabs.Coffin(kit, m, ObjectNames.BackyardCoffin, new Vector3(-2f, 0, 47f), 10f, new Vector3(165.669f, 0f, 0f), c.Found);
        Outhouse(c, kit, new Vector3(-3f, 0, 30f));
        Shed.Build(c, new Vector3(30.5f, 0, 28.5f));
        Garage.Build(c, new Vector3(30f, 0, 40f));
        SlidingGate(c, kit);
        kit.Lamp(s, new Vector3(20f, 3.2f, 24.8f), 0.9f, 10f, new Color(0.9f, 0.75f, 0.5f));
        kit.Box(s, "porchLamp", new Vector3(20f, 3.2f, 24.4f), new Vector3(0.2f, 0.3f, 0.2f), kit.Look.Glowing(new Color(1f, 0.8f, 0.5f)));
        // The moon: high over the yard, wide enough to reach the fence, the shed and the garage.
        kit.Lamp(s, new Vector3(14f, 16f, 40f), 0.85f, 48f, StructurePrefabs.MoonColour);
    }

    /// <summary>
    /// Leaves two openings in the outline: x -0.2 to 24.2 on the near side, and x 14.05 to 18.45 at
    /// the back, which the sliding gate fills.
    /// </summary>
    private static void Fence(PrefabKit kit, Transform s)
    {
        // Builds one straight stretch. It has to follow x or z, because the box gets its length on
        // a single axis and is never turned; a slanted run would come out straight.
        void Run(Vector3 from, Vector3 to)
        {
            var center = (from + to) * 0.5f;
            var length = Vector3.Distance(from, to);
            bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
            var size = alongX ? new Vector3(length, 2.6f, 0.12f) : new Vector3(0.12f, 2.6f, length);
            kit.Box(s, "fence", center + new Vector3(0, 1.3f, 0), size, Surface.DarkWood);
            // The cast rounds down, so posts stand at least 2.5 apart on runs that long. The side
            // fence of 31.8 gives 12 gaps and 13 posts, 2.65 apart. A run under 2.5 gives 0, and
            // Math.Max then keeps the division from producing NaN.
            int posts = (int)(length / 2.5f);
            for (int i = 0; i <= posts; i++)
                kit.Box(s, "post", Vector3.Lerp(from, to, i / (float)Math.Max(1, posts)) + new Vector3(0, 1.45f, 0), new Vector3(0.2f, 2.9f, 0.2f), Surface.Bark, Solidity.Visual);
        }
        Run(new Vector3(YardX0, 0, YardZ0), new Vector3(YardX0, 0, YardZ1));
        Run(new Vector3(YardX1, 0, YardZ0), new Vector3(YardX1, 0, YardZ1));
        Run(new Vector3(YardX0, 0, YardZ1), new Vector3(14.05f, 0, YardZ1));
        Run(new Vector3(18.45f, 0, YardZ1), new Vector3(YardX1, 0, YardZ1));
        Run(new Vector3(YardX0, 0, YardZ0), new Vector3(-0.2f, 0, YardZ0));
        Run(new Vector3(24.2f, 0, YardZ0), new Vector3(YardX1, 0, YardZ0));
    }

    /// <summary>
    /// Positions come from the loop index alone, so the wood is the same on each build. It yields
    /// 40 trees, all outside the fence: 14 behind the yard, 9 on each side and 8 in front of the
    /// house. The remainders stagger rows and heights.
    /// </summary>
    private static IEnumerable<(float X, float Z, float Height)> Trees()
    {
        for (int i = 0; i < 14; i++)
        {
            yield return (-12f + i * 4.2f, 60f + (i % 3) * 2.5f, 9f + (i % 4));
            if (i < 9) yield return (-11f - (i % 2) * 3f, 22f + i * 4.5f, 8f + (i % 3));
            if (i < 9) yield return (43f + (i % 2) * 3f, 22f + i * 4.5f, 8.5f + (i % 3));
        }
        for (int i = 0; i < 8; i++) yield return (-10f + i * 6f, -14f - (i % 2) * 3f, 9f);
    }

    /// <summary>A lump of foliage, a unit sphere of few faces: fifty trees of three crowns each stand round the
    /// house, and a smooth sphere's triangles would outnumber the whole house's in a view from the yard.</summary>
    private static readonly Mesh Crown = CrownMesh();

    private static Mesh CrownMesh()
    {
        var builder = new MeshBuilder();
        builder.AddSurface(12, 8, (u, v) =>
        {
            float longitude = u * MathF.Tau, latitude = (v - 0.5f) * MathF.PI;
            var outward = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
            return (outward * 0.5f, outward);
        });
        return builder.ToMesh("crown");
    }

    private static void Tree(PrefabKit kit, Transform s, Vector3 foot, float height)
    {
        kit.Box(s, "trunk", foot + new Vector3(0, height * 0.4f, 0), new Vector3(0.5f, height * 0.8f, 0.5f), Surface.Bark);
        var leaves = kit.Look.Get(Surface.Leaves);
        for (int i = 0; i < 3; i++)
            kit.Part(s, "crown", foot + new Vector3((i - 1) * 0.6f, height * (0.7f + i * 0.1f), (i % 2) * 0.5f), Crown, leaves)
                .Transform.LocalScale = new Vector3(3.6f - i * 0.6f, 3f - i * 0.4f, 3.6f - i * 0.6f);
    }

    private static void Outhouse(HouseContext c, PrefabKit kit, Vector3 foot)
    {
        var s = kit.StaticRoot;
        StructurePrefabs.Wall(kit, s, foot + new Vector3(-1.2f, 0, -1.2f), true, 2.4f, 2.8f, 0.1f, Surface.PaleWood, Array.Empty<WallGap>());
        StructurePrefabs.Wall(kit, s, foot + new Vector3(-1.2f, 0, -1.2f), false, 2.4f, 2.8f, 0.1f, Surface.PaleWood, Array.Empty<WallGap>());
        StructurePrefabs.Wall(kit, s, foot + new Vector3(-1.2f, 0, 1.2f), true, 2.4f, 2.8f, 0.1f, Surface.PaleWood, Array.Empty<WallGap>());
        StructurePrefabs.Wall(kit, s, foot + new Vector3(1.2f, 0, -1.2f), false, 2.4f, 2.8f, 0.1f, Surface.PaleWood, new[] { new WallGap(0.4f, 2.0f, 0f, 2.4f) });
        kit.Box(s, "roof", foot + new Vector3(0, 2.9f, 0), new Vector3(2.8f, 0.12f, 2.8f), Surface.Roof);
        var frame = kit.Group(c.Moving, ObjectNames.OuthouseDoorFrame, foot + new Vector3(1.2f, 0, 0), 90f);
        c.ResetDoor(DoorPrefabs.Hinged(kit, frame.Transform, "outhouseDoor", DoorKind.Small, new Vector3(-0.8f, 0, 0), 1.6f, 2.35f, 0.05f, Surface.PaleWood, carves: true), ClipNames.SmallDoorClose);
        c.Furniture("MetalCanOuthouse", foot + new Vector3(-0.6f, 0, 0.5f), 0f, (p, f, y) => FurniturePrefabs.MetalCan(kit, p, "MetalCanOuthouse", f), "Outside");
    }

    /// <summary>A gate in the back fence that slides open while something rests on its plate. Its x runs
    /// from 20.607349 (shut) down to 16.31 (open) in the space of its parent; its rail runs just outside the
    /// fence, so it slides along the fence's back and never through it.</summary>
    private static void SlidingGate(HouseContext c, PrefabKit kit)
    {
        var rail = kit.Group(c.Moving, "slidingGateRail", new Vector3(-4.35f, 0, YardZ1 + 0.2f));
        var gate = kit.Group(rail.Transform, ObjectNames.SlidingDoor, new Vector3(Olvira.Game.House.SlidingGate.ShutX, 0, 0));
        kit.Box(gate.Transform, "boards", new Vector3(0, 1.3f, 0), new Vector3(4.4f, 2.6f, 0.1f), Surface.DarkWood, Solidity.Solid);
        // Ledges and a brace on the yard side, so it reads as a gate and not as more fence.
        foreach (float y in new[] { 0.45f, 2.15f })
            kit.Box(gate.Transform, "ledge", new Vector3(0, y, -0.08f), new Vector3(4.2f, 0.18f, 0.06f), Surface.PaleWood, Solidity.Visual);
        kit.Box(gate.Transform, "brace", new Vector3(0, 1.3f, -0.08f), new Vector3(4.3f, 0.16f, 0.05f), Surface.PaleWood, Solidity.Visual,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(1.7f, 4.2f)));
        gate.AddComponent<Olvira.Engine.Navigation.NavMeshExclude>();
        c.Found.Add(gate);
        var plate = kit.Box(c.Moving, ObjectNames.PressurePlate, new Vector3(16f, 0.03f, YardZ1 - 3f), new Vector3(1.2f, 0.06f, 1.2f), Surface.Metal, Solidity.Gravel);
        plate.Name = ObjectNames.PressurePlate;
        c.Found.Add(plate);
        // What stands or lies on the plate is inside this volume.
        c.Found.Add(kit.Volume(plate.Transform, ObjectNames.PressurePlateVolume, new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.6f, 1.2f)));
    }
}
