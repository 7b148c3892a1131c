using System.Numerics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The tool shed: an open doorway, the plate with four screws and the safe key behind it.</summary>
public static class Shed
{
    public static void Build(HouseContext c, Vector3 corner)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        const float w = 5f, h = 3.6f;
        HutPrefabs.Shell(kit, s, corner, new Vector3(w, h, w), 0.15f, Surface.PaleWood, HutSide.Side, new WallGap(1.5f, 3.5f, 0f, 3.4f), Surface.Concrete, 0.08f);
        FurniturePrefabs.Shelf(kit, s, "shedShelf", corner + new Vector3(w - 0.4f, 0, 1.5f), -90f);
        // A deep cover on the back wall with the safe key hanging inside it: nothing of the key shows until it falls.
        const float wallFace = w - 0.075f, coverDepth = 0.35f;
        var plate = kit.Group(c.Moving, ObjectNames.OutsideScrewPlate, corner + new Vector3(2.5f, 1.5f, wallFace - coverDepth * 0.5f)).Transform;
        kit.Box(plate, "plate", Vector3.Zero, new Vector3(0.8f, 0.6f, coverDepth), Surface.Metal, Solidity.Solid);
        plate.GameObject.AddComponent<Olvira.Engine.Physics.Rigidbody>().IsKinematic = true;
        c.Found.Add(plate.GameObject);
        for (int i = 1; i <= 4; i++)
        {
            var screw = kit.Box(plate, "Screw" + i + "Out", new Vector3(i % 2 == 0 ? 0.33f : -0.33f, i > 2 ? -0.23f : 0.23f, -coverDepth * 0.5f - 0.015f), new Vector3(0.05f, 0.05f, 0.03f), Surface.Brass, Solidity.Solid);
            Clips.Attach(screw, Clips.Slide(ClipNames.OutsideScrew, screw.Transform.LocalPosition, screw.Transform.LocalPosition - new Vector3(0, 0, 0.08f), 0.8f));
            c.Fixture(screw, "screwout" + i, "Shed");
        }
        c.Item(c.Items, Tags.SafeKey, corner + new Vector3(2.5f, 1.45f, wallFace - 0.16f), "Shed");
        kit.Box(s, "keyHook", corner + new Vector3(2.5f, 1.47f, wallFace - 0.02f), new Vector3(0.03f, 0.03f, 0.04f), Surface.Brass, Solidity.Visual);
        kit.Lamp(s, corner + new Vector3(2.5f, 3f, 2.5f), 0.35f, 6f);
    }
}
