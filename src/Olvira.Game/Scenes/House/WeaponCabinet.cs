using System.Numerics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The locked weapon cabinet of the living room with the crossbow, and the screw plate over cable 1.</summary>
public static class WeaponCabinet
{
    public static void Build(HouseContext c, Vector3 foot)
    {
        var kit = c.Kit;
        var cabinet = kit.Group(c.Moving, "weaponCabinet", foot).Transform;
        kit.Box(cabinet, "back", new Vector3(0, 1.1f, 0), new Vector3(1.2f, 2.2f, 0.06f), Surface.DarkWood);
        foreach (float x in new[] { -0.6f, 0.6f }) kit.Box(cabinet, "side", new Vector3(x, 1.1f, 0.25f), new Vector3(0.05f, 2.2f, 0.5f), Surface.DarkWood);
        kit.Box(cabinet, "top", new Vector3(0, 2.22f, 0.25f), new Vector3(1.25f, 0.05f, 0.52f), Surface.DarkWood);
        kit.Box(cabinet, "shelf", new Vector3(0, 1.0f, 0.25f), new Vector3(1.15f, 0.04f, 0.48f), Surface.DarkWood);
        var door = DoorPrefabs.Hinged(kit, cabinet, "vapenskopdoor", DoorKind.WeaponCabinet, new Vector3(-0.6f, 0.05f, 0.52f), 1.2f, 2.1f, 0.05f, Surface.DarkWood, swingsOut: true);
        c.Fixture(door, Tags.WeaponCabinet, "LivingRoom");
        c.Item(c.Items, Tags.Crossbow, foot + new Vector3(0, 1.05f, 0.25f), "LivingRoom", 90f);
        // The plate with two screws: a shallow cover against the wall with cable 1 inside it, so no part of the
        // cable shows round it, nor through a gap behind it.
        float wall = HousePlan.Room("LivingRoom").Area.Z0 + HousePlan.Lining;
        var plateSize = new Vector3(0.6f, 0.4f, 0.08f);
        // Between the window and the cabinet, clear of both.
        var plateAt = new Vector3(foot.X - 1.1f, foot.Y + 1.4f, wall + plateSize.Z * 0.5f);
        var plate = kit.Group(c.Moving, ObjectNames.InsideScrewPlate, plateAt).Transform;
        kit.Box(plate, "plate", Vector3.Zero, plateSize, Surface.Metal, Solidity.Solid);
        plate.GameObject.AddComponent<Olvira.Engine.Physics.Rigidbody>().IsKinematic = true;
        c.Found.Add(plate.GameObject);
        for (int i = 1; i <= 2; i++)
        {
            var screw = kit.Box(plate, "Screw" + i, new Vector3(i == 1 ? -0.25f : 0.25f, 0.15f, plateSize.Z * 0.5f + 0.015f), new Vector3(0.04f, 0.04f, 0.03f), Surface.Brass, Solidity.Solid);
            Clips.Attach(screw, Clips.Slide(i == 1 ? ClipNames.Screw1Open : ClipNames.Screw2Open, screw.Transform.LocalPosition, screw.Transform.LocalPosition + new Vector3(0, 0, 0.08f), 0.8f));
            c.Fixture(screw, i == 1 ? Tags.Screw1 : Tags.Screw2, "LivingRoom");
        }
        var onWall = plateAt with { Z = wall + Cables.Thickness * 0.5f + 0.005f };
        Cables.Cable(c, Tags.Cable1, ObjectNames.CutCable, onWall, "LivingRoom", plateSize.Y - 0.1f);
    }
}
