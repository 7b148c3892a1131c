/*
 * Builds the garage from one corner point: the shell, a door that slides up, the button outside,
 * and the car with its winch handle. The shell and bench are static, while the door, button and
 * car hang under the moving root. The car has to be built before the handle, because the handle is
 * attached to the car as looked up in Found.
 */
using System.Numerics;
using Olvira.Engine.Navigation;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The garage: its rolling door and the button beside it, the car with everything the car holds.</summary>
public static class Garage
{
    public static void Build(HouseContext c, Vector3 corner)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        const float w = 7f, d = 9f, h = 4f;
        HutPrefabs.Shell(kit, s, corner, new Vector3(w, h, d), 0.2f, Surface.Siding, HutSide.Side, new WallGap(2f, 7f, 0f, 3.4f), Surface.Concrete, 0.08f);
        // The wall gap runs from 2 to 7, so its middle is 4.5; the quarter turn lays the panel's
        // width of 5 along it.
        var door = kit.Group(c.Moving, ObjectNames.GarageDoor, corner + new Vector3(0, 0, 4.5f), 90f);
        // The panel lifts away during play, so its closed position is kept out of the navigation
        // mesh.
        door.AddComponent<NavMeshExclude>();
        kit.Box(door.Transform, "panel", new Vector3(0, 1.7f, 0), new Vector3(5f, 3.4f, 0.1f), Surface.Metal, Solidity.Solid);
        // Rises 3.3 of the panel's 3.4, leaving 0.1 showing at the top of the opening.
        Clips.Attach(door, Clips.Slide(ClipNames.GarageDoorOpen, door.Transform.LocalPosition, door.Transform.LocalPosition + new Vector3(0, 3.3f, 0), 2.5f));
        c.Found.Add(door);
        var button = kit.Box(c.Moving, "garageportButton", corner + new Vector3(-0.15f, 1.4f, 1.3f), new Vector3(0.1f, 0.2f, 0.15f), kit.Look.Plain(new(0.6f, 0.1f, 0.05f)), Solidity.Solid);
        c.Fixture(button, Tags.GarageButton, "Outside");
        HidingPrefabs.Car(kit, c.Moving, corner + new Vector3(3.5f, 0, 4.5f), 0f, c.Found);
        var car = c.Found.Get(ObjectNames.Car).Transform;
        // The offset is added without the car's rotation, which is right only while its yaw is 0.
        c.Item(car, Tags.WinchHandle, car.Position + new Vector3(0, 0.5f, -1.75f), "Garage");
        kit.Lamp(s, corner + new Vector3(3.5f, 3.6f, 4.5f), 0.4f, 8f);
        kit.Box(s, "workbench", corner + new Vector3(6.4f, 0.45f, 4.5f), new Vector3(0.9f, 0.9f, 3f), Surface.PaleWood);
    }
}
