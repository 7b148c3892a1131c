/*
 * Builds the places where the player can hide, reusing the kit's boxes and groups and DoorPrefabs
 * for hinged parts. The bed, coffin and car share a pattern: visible parts first, then a camera
 * that is switched off once built, then a HidingPlace on the root that ties together the kind, the
 * camera, the head object and the points around it. Objects that other code needs are put in the
 * HouseObjects passed in. The wardrobe differs: it gets no HidingPlace or camera here and hands
 * its doors back through the caller's list.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Enemy;
using Olvira.Game.Scenes.House;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>Beds, coffins, the wardrobe and the car: places to hide, each with its in-hiding view and the point
/// where the enemy stands to look.</summary>
public static class HidingPrefabs
{
    /// <summary>A bed with a low frame to crawl under; <paramref name="camName"/> names the under-bed camera. The
    /// enemy looks under it from its right side (local +x), or from its left when that side faces the room.</summary>
    public static GameObject Bed(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw, string camName, HouseObjects found,
        bool lookFromLeft = false)
    {
        var bed = kit.Group(parent, name, foot, yaw);
        var t = bed.Transform;
        // The frame's underside is at y = 0.85, which is the crawling space; the under-bed camera
        // at 0.4 sits about midway in it. Lowering the frame means lowering the camera holder and
        // shortening the legs too.
        kit.Box(t, "frame", new Vector3(0, 0.95f, 0), new Vector3(1.6f, 0.2f, 2.3f), Surface.DarkWood);
        kit.Box(t, "mattress", new Vector3(0, 1.15f, 0), new Vector3(1.5f, 0.22f, 2.2f), Surface.Linen, Solidity.Visual);
        kit.Box(t, "blanket", new Vector3(0, 1.28f, 0.25f), new Vector3(1.56f, 0.08f, 1.6f), Surface.Fabric, Solidity.Visual);
        kit.Box(t, "pillow", new Vector3(0, 1.33f, -0.8f), new Vector3(1.0f, 0.14f, 0.4f), Surface.Linen, Solidity.Visual);
        kit.Box(t, "headboard", new Vector3(0, 1.3f, -1.15f), new Vector3(1.6f, 1.4f, 0.08f), Surface.DarkWood);
        foreach (var (x, z) in new[] { (-0.75f, -1.1f), (0.75f, -1.1f), (-0.75f, 1.1f), (0.75f, 1.1f) })
            kit.Box(t, "leg", new Vector3(x, 0.42f, z), new Vector3(0.08f, 0.85f, 0.08f), Surface.DarkWood, Solidity.Visual);
        // The camera is a child of the holder, and only the holder is switched off. The camera
        // object stays active in itself, so turning the holder on is enough to bring the view up.
        var holder = kit.Group(t, camName + "Holder", new Vector3(0, 0.4f, 0));
        var cam = kit.Group(holder.Transform, camName, Vector3.Zero).AddComponent<Camera>();
        cam.FieldOfView = 70f;
        holder.SetActive(false);
        // The volume reaches 0.8 beyond the frame on both long sides and 0.65 beyond the ends, so
        // the player is inside it while still standing beside the bed.
        kit.Volume(t, "bedTrigger", new Vector3(0, 1f, 0), new Vector3(3.2f, 2f, 3.6f));
        // A floor point 0.8 out from the frame's edge. Choose the side that is open to the room,
        // as the other may lie inside a wall.
        var look = kit.Point(t, camName + "Target", new Vector3(lookFromLeft ? -1.6f : 1.6f, 0, 0));
        // Camera and Head differ here: the first is the camera object, the second its holder. No
        // exit point or lid is set for a bed.
        var place = bed.AddComponent<HidingPlace>();
        (place.Kind, place.LookAtPoint, place.Camera, place.Head) = (HidingKind.Bed, look.Transform, cam.GameObject, holder);
        found.Add(bed);
        found.Add(cam.GameObject);
        found.Add(look);
        return bed;
    }

    /// <summary>A coffin on trestles with a hinged lid (the lid's x angle is what the hide button sets;
    /// <paramref name="lidTornOpen"/> is where the enemy leaves it).</summary>
    public static GameObject Coffin(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw, Vector3 lidTornOpen, HouseObjects found)
    {
        var coffin = kit.Group(parent, name, foot, yaw);
        var t = coffin.Transform;
        kit.Box(t, "trestles", new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 2f), Surface.DarkWood);
        kit.Box(t, "box", new Vector3(0, 0.85f, 0), new Vector3(0.85f, 0.5f, 2.2f), Surface.DarkWood, Solidity.Visual);
        // The box is one full block, so the lining tops it by 0.01 to be seen at all: it ends at y
        // = 1.11 and the box at 1.1.
        kit.Box(t, "lining", new Vector3(0, 1.05f, 0), new Vector3(0.7f, 0.12f, 2.05f), Surface.Fabric, Solidity.Visual);
        // This group is the hinge. It sits on the box's upper edge at the -z end, and the lid
        // hangs 1.1 ahead of it, so turning the group about x swings the whole lid up from the far
        // end. Parts added to the lid must go under this group.
        var lid = kit.Group(t, name + "Lock", new Vector3(0, 1.1f, -1.1f));
        kit.Box(lid.Transform, "lid", new Vector3(0, 0.04f, 1.1f), new Vector3(0.9f, 0.08f, 2.25f), Surface.DarkWood, Solidity.Visual);
        kit.Box(lid.Transform, "cross", new Vector3(0, 0.09f, 0.8f), new Vector3(0.1f, 0.03f, 0.9f), Surface.Brass, Solidity.Visual);
        // One object serves as both camera and head, unlike the bed. It lies inside the box at the
        // hinge end and is switched off only after its camera is set up.
        var view = kit.Group(t, name + "Head", new Vector3(0, 1f, -0.6f));
        view.AddComponent<Camera>().FieldOfView = 70f;
        view.SetActive(false);
        var place = coffin.AddComponent<HidingPlace>();
        (place.Kind, place.Camera, place.Head, place.Lid, place.LidOpenAngles) = (HidingKind.Coffin, view, view, lid.Transform, lidTornOpen);
        // Both points stand clear of the box, whose side is at x = 0.425, and on the same side,
        // 1.4 out for the enemy and 1.2 for the player stepping out.
        place.LookAtPoint = kit.Point(t, name + "Target", new Vector3(1.4f, 0, 0)).Transform;
        place.ExitPoint = kit.Point(t, name + "PlayerPos", new Vector3(1.2f, 0, 0.5f)).Transform;
        found.Add(coffin);
        found.Add(lid);
        found.Add(view);
        return coffin;
    }

    /// <summary>A tall wardrobe with two doors and the volume inside that hides the player.</summary>
    public static GameObject Wardrobe(PrefabKit kit, Transform parent, string name, Vector3 foot, float yaw, int doors, List<GameObject> doorList)
    {
        // Expects one or two doors, as hinges are only placed on the two outer edges. Width
        // follows from the count: 0.9 for one door, 1.8 for two.
        var wardrobe = kit.Group(parent, name, foot, yaw);
        var t = wardrobe.Transform;
        float width = doors * 0.9f;
        kit.Box(t, "back", new Vector3(0, 1.6f, -0.42f), new Vector3(width, 3.2f, 0.06f), Surface.DarkWood);
        foreach (float x in new[] { -width * 0.5f, width * 0.5f })
            kit.Box(t, "side", new Vector3(x, 1.6f, 0), new Vector3(0.06f, 3.2f, 0.9f), Surface.DarkWood);
        kit.Box(t, "top", new Vector3(0, 3.23f, 0), new Vector3(width + 0.1f, 0.08f, 0.95f), Surface.DarkWood);
        kit.Box(t, "floor", new Vector3(0, 0.05f, 0), new Vector3(width, 0.1f, 0.9f), Surface.DarkWood, Solidity.Visual);
        for (int i = 0; i < doors; i++)
        {
            // With two doors the left one hinges on the left and the right one mirrors it.
            bool mirrored = doors > 1 && i == 1;
            // The with expression makes a changed copy, so the shared Wardrobe kind keeps its own
            // angle for the other doors.
            var kind = mirrored ? DoorKind.Wardrobe with { OpenAngle = -100f } : DoorKind.Wardrobe;
            // Hinges sit on top of the 0.1 floor board and level with the front edge of the sides
            // at z = 0.45. Each leaf is 0.02 narrower than its share, 0.88 of 0.9, so that two
            // leaves do not rub.
            var hinge = new Vector3(mirrored ? width * 0.5f : -width * 0.5f, 0.1f, 0.45f);
            doorList.Add(DoorPrefabs.Hinged(kit, t, "garderobDoor" + (i + 1), kind, hinge, width / doors - 0.02f, 3.0f, 0.05f, Surface.DarkWood));
        }
        return wardrobe;
    }

    /// <summary>An old car: body, cabin, wheels, the boot, the bonnet, the glove box and a broken door.</summary>
    public static GameObject Car(PrefabKit kit, Transform parent, Vector3 foot, float yaw, HouseObjects found)
    {
        var car = kit.Group(parent, ObjectNames.Car, foot, yaw);
        var t = car.Transform;
        var paint = kit.Look.Plain(new Color(0.18f, 0.22f, 0.2f));
        var rubber = kit.Look.Plain(new Color(0.04f, 0.04f, 0.04f));
        // The body covers z from -1.3 to 2.2 only. Its rear face is the front wall of the boot,
        // whose floor and sides begin at -1.3; lengthening the body backwards would fill the boot.
        kit.Box(t, "body", new Vector3(0, 0.75f, 0.45f), new Vector3(1.9f, 0.7f, 3.5f), paint, Solidity.Solid);
        // The boot: a well under its lid, so what lies in it can be seen and taken once the lid is up.
        kit.Box(t, "bootFloor", new Vector3(0, 0.45f, -1.75f), new Vector3(1.9f, 0.1f, 0.9f), paint, Solidity.Solid);
        kit.Box(t, "bootRear", new Vector3(0, 0.75f, -2.17f), new Vector3(1.9f, 0.7f, 0.06f), paint, Solidity.Solid);
        foreach (float x in new[] { -0.92f, 0.92f })
            kit.Box(t, "bootSide", new Vector3(x, 0.75f, -1.75f), new Vector3(0.06f, 0.7f, 0.9f), paint, Solidity.Solid);
        kit.Box(t, "cabin", new Vector3(0, 1.45f, -0.2f), new Vector3(1.7f, 0.7f, 2.2f), paint);
        kit.Box(t, "windscreen", new Vector3(0, 1.45f, 0.92f), new Vector3(1.6f, 0.6f, 0.04f), Surface.Glass, Solidity.Visual);
        // Cylinders stand upright by default, so a quarter turn about z lays the axle along x and
        // the 0.25 height becomes the tyre's width. The centre at 0.38 with a radius of 0.375
        // rests the wheels on the ground.
        foreach (var (x, z) in new[] { (-0.95f, -1.4f), (0.95f, -1.4f), (-0.95f, 1.4f), (0.95f, 1.4f) })
            kit.Shape(t, "wheel", PrimitiveType.Cylinder, new Vector3(x, 0.38f, z), new Vector3(0.75f, 0.25f, 0.75f), rubber,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        // Boot and bonnet turn about x instead of the vertical and open by 70 degrees in opposite
        // senses. Both hinges lie at y = 1.1, the top of the body.
        var boot = DoorPrefabs.Hinged(kit, t, "baklucka", new DoorKind(Tags.BootLocked, ClipNames.BootOpen, ClipNames.BootClose, null, 70f, 1f),
            new Vector3(-0.85f, 1.1f, -1.75f), 1.7f, 0.05f, 0.9f, Surface.Metal, axis: Vector3.UnitX);
        var bonnet = DoorPrefabs.Hinged(kit, t, "motorhuv", new DoorKind(Tags.BonnetClosed, ClipNames.BonnetOpen, ClipNames.BonnetClose, null, -70f, 1f),
            new Vector3(-0.85f, 1.1f, 1.7f), 1.7f, 0.05f, 1.0f, Surface.Metal, axis: Vector3.UnitX);
        var glove = kit.Box(t, "handskfack", new Vector3(0.4f, 1.15f, 0.75f), new Vector3(0.4f, 0.2f, 0.06f), Surface.DarkWood);
        glove.Tag = Tags.GloveBox;
        // The clip turns the box from closed to 70 degrees about x in 0.6; the tag above is how
        // other code can recognise it.
        Clips.Attach(glove, Clips.Turn(ClipNames.GloveBoxOpen, Vector3.Zero, new Vector3(70f, 0, 0), 0.6f));
        var broken = kit.Box(t, "brokencardoor", new Vector3(-0.97f, 1.1f, -0.2f), new Vector3(0.06f, 1.1f, 1.2f), paint, Solidity.Solid);
        broken.Tag = Tags.BrokenCarDoor;
        // Kinematic, so the door has a physics body yet stays in place and does not drop off at
        // the start.
        broken.AddComponent<Olvira.Engine.Physics.Rigidbody>().IsKinematic = true;
        // The view is inside the cabin, on the left, and is both camera and head. It starts
        // switched off so that it does not compete with the player's own camera.
        var head = kit.Group(t, "carHead", new Vector3(-0.4f, 1.4f, -0.2f));
        head.AddComponent<Camera>().FieldOfView = 70f;
        head.SetActive(false);
        found.Add(car);
        found.Add(boot);
        found.Add(bonnet);
        found.Add(glove);
        found.Add(broken);
        found.Add(head);
        var place = car.AddComponent<HidingPlace>();
        (place.Kind, place.Camera, place.Head) = (HidingKind.Car, head, head);
        // The enemy's point and the exit are both on the broken door's side, at x -2 and -1.8,
        // clear of the body's side at -0.95.
        place.LookAtPoint = kit.Point(t, "carTarget", new Vector3(-2f, 0, 0)).Transform;
        place.ExitPoint = kit.Point(t, "playerCarPos", new Vector3(-1.8f, 0, 0.5f)).Transform;
        return car;
    }
}
