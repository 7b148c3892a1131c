/*
 * Builds the cage along the plane x 19, with the door centred at z 13.5, and leaves each object in
 * its state for the start of play. The door stands open, while the sparkles, the wrecked camera
 * and the noise objects are inactive. Door and pins share a frame, so their positions are local to
 * it, whereas the volumes, the camera and the lamp are placed in the moving root. Moving the cage
 * therefore means changing several sets of numbers together.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The cage room: bars, the cage door with its two pins and sparkles, the camera and its sight
/// volume, the alarm lamp, four noise objects and the volumes at and inside the door.</summary>
public static class Cage
{
    public static void Build(HouseContext c, Vector3 corner)
    {
        var kit = c.Kit;
        var m = c.Moving;
        // Only the height comes from the corner; x and z are fixed numbers below.
        float y = corner.Y;
        var iron = kit.Look.Plain(new Color(0.1f, 0.1f, 0.1f));
        var galler = kit.Group(m, ObjectNames.CageBars, new Vector3(19f, y, 12f));
        var bars = galler.AddComponent<BoxCollider>();
        // Once the door is gone the bars' long stretch holds on its own; the doorway stays free.
        bars.Size = new Vector3(0.1f, 3.4f, 4.6f);
        bars.Center = new Vector3(0, 1.7f, -1.7f);
        bars.Enabled = false;
        for (int i = 0; i < 16; i++)
        {
            float z = -3.9f + i * 0.5f;
            // Keeps the doorway clear about local z 1.5, which is world 13.5: the bars at 1.1, 1.6
            // and 2.1 are left out.
            if (MathF.Abs(z - 1.5f) < 0.9f) continue;
            kit.Box(galler.Transform, "bar", new Vector3(0, 1.7f, z), new Vector3(0.05f, 3.4f, 0.05f), iron);
        }
        kit.Box(galler.Transform, "top", new Vector3(0, 3.4f, 0), new Vector3(0.1f, 0.08f, 8f), iron);
        c.Found.Add(galler);
        var colliders = kit.Group(m, ObjectNames.CageBarsColliders, new Vector3(19f, y, 12f));
        // The parts cover local z -4 to 0.6 and 2.4 to 4, leaving a doorway 1.8 wide for the door
        // of 1.7.
        foreach (var (z, len) in new[] { (-1.7f, 4.6f), (3.2f, 1.6f) })
            kit.Box(colliders.Transform, "wallPart", new Vector3(0, 1.7f, z), new Vector3(0.1f, 3.4f, len), kit.Look.SeeThrough(Color.Clear), Solidity.Solid);
        c.Found.Add(colliders);

        var frame = kit.Group(m, "prisonDoorFrame", new Vector3(19f, y, 13.5f), 90f).Transform;
        // The door's origin is its hinge edge, half its width from the frame's centre. Its bars
        // and collider extend from 0 to 1.7 in local x, so turning the object swings it like a
        // door and not about its middle.
        var door = kit.Group(frame, ObjectNames.CageDoor, new Vector3(-0.85f, 0, 0));
        door.AddComponent<Olvira.Engine.Navigation.NavMeshExclude>();
        var doorCollider = door.AddComponent<MeshCollider>();
        // The bounds are given by hand and cover the whole leaf, so the spaces between the bars
        // block as well.
        doorCollider.BoundsSize = new Vector3(1.7f, 3.2f, 0.1f);
        doorCollider.BoundsCenter = new Vector3(0.85f, 1.6f, 0);
        for (int i = 0; i < 4; i++) kit.Box(door.Transform, "bar", new Vector3(0.2f + i * 0.45f, 1.6f, 0), new Vector3(0.05f, 3.2f, 0.05f), iron);
        kit.Box(door.Transform, "rail", new Vector3(0.85f, 0.1f, 0), new Vector3(1.7f, 0.06f, 0.06f), iron);
        kit.Box(door.Transform, "rail", new Vector3(0.85f, 3.1f, 0), new Vector3(1.7f, 0.06f, 0.06f), iron);
        // Starts open, at the angle where the opening clip ends and the closing clip begins;
        // changing one of the three without the others makes the door jump. The locked rattle
        // plays about zero, the closed pose.
        door.Transform.LocalEulerAngles = new Vector3(0, 100, 0);
        Clips.Attach(door,
            Clips.Turn(ClipNames.CageDoorOpen, Vector3.Zero, new Vector3(0, 100, 0), 1f),
            Clips.Turn(ClipNames.CageDoorClose, new Vector3(0, 100, 0), Vector3.Zero, 0.4f),
            Clips.Rattle(ClipNames.CageDoorLocked, Vector3.Zero, Vector3.UnitY));
        c.Found.Add(door);
        for (int i = 1; i <= 2; i++)
        {
            // Pins belong to the frame, just beyond the hinge edge at heights 0.6 and 2.6, so they
            // stay put while the door swings.
            var pin = kit.Box(frame, i == 1 ? ObjectNames.CagePin1 : ObjectNames.CagePin2, new Vector3(-0.9f, i == 1 ? 0.6f : 2.6f, 0.05f), new Vector3(0.06f, 0.2f, 0.06f), kit.Look.Plain(new(0.5f, 0.45f, 0.3f)), Solidity.Solid);
            // Kinematic, so gravity does not pull the pin down while it is in place.
            pin.AddComponent<Rigidbody>().IsKinematic = true;
            // The clip is built from the pin's present local position, so the pin must be placed
            // first; it rises 0.25 in 0.8 seconds.
            Clips.Attach(pin, Clips.Slide(ClipNames.CagePin, pin.Transform.LocalPosition, pin.Transform.LocalPosition + new Vector3(0, 0.25f, 0), 0.8f));
            c.Found.Spot(pin, "CageRoom");
            // A sibling of the pin, not its child, so it does not rise with the pin's clip.
            var sparkle = kit.Box(frame, i == 1 ? ObjectNames.CageSparkle1 : ObjectNames.CageSparkle2, pin.Transform.LocalPosition + new Vector3(0, 0, 0.1f), new Vector3(0.12f, 0.12f, 0.02f), kit.Look.Glowing(new(1f, 0.95f, 0.6f)));
            sparkle.SetActive(false);
            c.Found.Add(sparkle);
        }
        // This volume lies before the bars, x 16.9 to 18.1, and the next one behind them, x 19.25
        // to 23.75, so the two never touch and standing at the door is told apart from being
        // inside.
        c.Found.Add(kit.Volume(m, ObjectNames.CageDoorTrigger, new Vector3(17.5f, y + 1.5f, 13.5f), new Vector3(1.2f, 3f, 2f)));
        c.Found.Add(kit.Volume(m, "closePrisonDoorSimple", new Vector3(21.5f, y + 1.5f, 12f), new Vector3(4.5f, 3f, 7.5f)));
        c.Item(c.Items, Tags.PlayhouseKey, new Vector3(23f, y + 0.01f, 15f), "CageRoom");

        var cam = kit.Group(m, ObjectNames.SecurityCamera, new Vector3(17.5f, y + 3.8f, 15.6f), 160f).Transform;
        var camBody = kit.Box(cam, "body", Vector3.Zero, new Vector3(0.25f, 0.2f, 0.4f), kit.Look.Plain(new(0.6f, 0.6f, 0.58f)), Solidity.Solid);
        kit.Box(cam, "lens", new Vector3(0, 0, 0.22f), new Vector3(0.1f, 0.1f, 0.05f), kit.Look.Glowing(new(0.2f, 0.05f, 0.05f)));
        // The hammer's ray meets the body, so the body bears the camera's tag.
        c.Fixture(camBody, Tags.SecurityCamera, "CageRoom");
        c.Found.Add(cam.GameObject);
        // The wreck takes the camera's position but not its turn of 160 degrees, and waits
        // inactive to be swapped in.
        var broken = kit.Group(m, ObjectNames.BrokenSecurityCamera, cam.Position);
        kit.Box(broken.Transform, "wreck", new Vector3(0, -0.2f, 0), new Vector3(0.25f, 0.15f, 0.3f), kit.Look.Plain(new(0.3f, 0.3f, 0.3f)), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f));
        broken.SetActive(false);
        c.Found.Add(broken);
        // The camera hangs outside the bars, yet its sight volume fills the cage. It is 0.05
        // larger on each side in x and z than the closing volume, so a body walking in meets this
        // one first.
        c.Found.Add(kit.Volume(m, ObjectNames.CageCameraTrigger, new Vector3(21.5f, y + 1.5f, 12f), new Vector3(4.6f, 3f, 7.6f)));
        var alarm = kit.Box(m, ObjectNames.AlarmLamp, new Vector3(16.3f, y + 3.6f, 12f), new Vector3(0.15f, 0.2f, 0.2f), Olvira.Game.Scenes.Look.HouseLook.Own("alarmLamp", new Color(0.4f, 0.4f, 0.4f), emissive: true));
        c.Found.Add(alarm);
        // Tins and bottles on the pipes under the ceiling; as each comes alive it drops to the floor.
        var noises = kit.Group(m, "noiceObjects", new Vector3(20f, y, 10f));
        kit.Box(kit.StaticRoot, "ceilingPipe", new Vector3(17.6f, y + 4.1f, 12.8f), new Vector3(0.12f, 0.12f, 6f), Surface.Metal, Solidity.Visual);
        for (int i = 1; i <= 4; i++)
        {
            // Between the room's door and the cage, where they land on the bare floor.
            var noise = kit.Group(noises.Transform, "noiceObject" + i, new Vector3(i % 2 == 0 ? -2.2f : -2.8f, 3.8f, i * 1.4f - 0.3f));
            var size = i % 2 == 0 ? new Vector3(0.2f, 0.3f, 0.2f) : new Vector3(0.14f, 0.4f, 0.14f);
            kit.Box(noise.Transform, i % 2 == 0 ? "tin" : "bottle", Vector3.Zero, size, i % 2 == 0 ? Surface.Metal : Surface.Glass, Solidity.Visual);
            // The collider sits on the same object as the body and matches the visible box, which
            // is only visual.
            noise.AddComponent<BoxCollider>().Size = size;
            noise.AddComponent<Rigidbody>();
            noise.Tag = Tags.NoiseObject;
            // Inactive objects are not simulated, so each one hangs in place until it is switched
            // on by itself; the parent group stays active.
            noise.SetActive(false);
            c.Found.Add(noise);
        }
        c.Found.Add(noises);
        c.Furniture("GallerDoor", new Vector3(17.2f, y, 9f), 20f, (p, f, r) => FurniturePrefabs.Grille(kit, p, "GallerDoor", f, r), "CageRoom");
        FurniturePrefabs.CeilingLamp(kit, kit.StaticRoot, new Vector3(21.5f, y + 4.5f, 12f), 0.75f);
    }
}
