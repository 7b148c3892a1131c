/*
 * Makes the game's small items in three forms that share one private builder, so an item looks the
 * same on the ground, as a template and in the hand. Lying builds the look, then adds one box
 * collider from the size the builder returns; Template starts from Lying and adds a Rigidbody;
 * Hand keeps the look and discards the size. The builder adds no colliders itself and models each
 * item upwards from about y = 0. Since the collider bypasses the kit's own collision step, items
 * add nothing to the navigation boxes.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>Loose items: the same look for the lying item, its template and the hand object, chosen by tag.</summary>
public static class ItemPrefabs
{
    /// <summary>A lying item: tagged, hit by the interaction ray, resting where it was put.</summary>
    public static GameObject Lying(PrefabKit kit, Transform parent, string tag, Vector3 position, float yaw = 0f)
    {
        var item = kit.Group(parent, tag, position, yaw);
        item.Tag = tag;
        // The tag picks the model as well as naming the object, so it must be one that Shape
        // knows; any other throws.
        var size = Shape(kit, item.Transform, tag);
        var collider = item.AddComponent<BoxCollider>();
        collider.Size = size;
        // The item's origin is at its underside, so the box is raised by half its height. A vase
        // 0.46 high gets its centre at 0.23 and the collider's bottom stays at 0.
        collider.Center = new Vector3(0, size.Y * 0.5f, 0);
        return item;
    }

    /// <summary>The switched-off original from which a dropped copy is made; copies fall and can be picked up again.</summary>
    public static GameObject Template(PrefabKit kit, Transform templates, string tag, string name)
    {
        var template = Lying(kit, templates, tag, Vector3.Zero);
        // Lying named the object after its tag; only the name is replaced, and the tag stays so
        // that a copy still counts as that item.
        template.Name = name;
        template.AddComponent<Rigidbody>();
        // Switched off last, once the collider and body are in place, so the template itself does
        // not lie about in the scene.
        template.SetActive(false);
        return template;
    }

    /// <summary>The item as the player holds it: no collider, switched off until held.</summary>
    public static GameObject Hand(PrefabKit kit, Transform hand, string tag, string name)
    {
        var held = kit.Group(hand, name, Vector3.Zero);
        // The returned collider size is dropped on purpose, and no tag is set: the held item is
        // only something to look at.
        Shape(kit, held.Transform, tag);
        held.SetActive(false);
        return held;
    }

    /// <summary>Builds the look of an item under <paramref name="t"/> and returns the size of its collider.</summary>
    private static Vector3 Shape(PrefabKit kit, Transform t, string tag)
    {
        var look = kit.Look;
        // Shared by many cases below. Boxes given one of these materials are drawn only by
        // default, and that must stay so, or the held item would gain colliders.
        Material iron = look.Plain(new Color(0.25f, 0.25f, 0.27f)), brass = look.Get(Surface.Brass), wood = look.Get(Surface.PaleWood);
        switch (tag)
        {
            case Tags.Hammer:
                kit.Box(t, "handle", new Vector3(0, 0.03f, 0), new Vector3(0.05f, 0.05f, 0.45f), wood);
                kit.Box(t, "head", new Vector3(0, 0.05f, 0.2f), new Vector3(0.18f, 0.08f, 0.08f), iron);
                // The returned size may be larger than the drawn parts, and its y counts from the
                // item's origin, because Lying centres the box at half that height.
                return new Vector3(0.25f, 0.12f, 0.5f);
            case Tags.Pliers:
                kit.Box(t, "jaw", new Vector3(0, 0.02f, 0.1f), new Vector3(0.05f, 0.03f, 0.12f), iron);
                // The grips mirror each other, turned 0.2 radians (about 11 degrees) each way so
                // that they close towards the jaw and spread at the back. These angles are in
                // radians, while the yaw given to Lying is in degrees.
                kit.Box(t, "grip", new Vector3(-0.03f, 0.02f, -0.05f), new Vector3(0.03f, 0.03f, 0.18f), look.Plain(new Color(0.6f, 0.1f, 0.08f)), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f));
                kit.Box(t, "grip", new Vector3(0.03f, 0.02f, -0.05f), new Vector3(0.03f, 0.03f, 0.18f), look.Plain(new Color(0.6f, 0.1f, 0.08f)), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.2f));
                return new Vector3(0.15f, 0.08f, 0.32f);
            case Tags.Screwdriver:
                kit.Box(t, "handle", new Vector3(0, 0.03f, -0.06f), new Vector3(0.05f, 0.05f, 0.12f), look.Plain(new Color(0.75f, 0.6f, 0.1f)));
                kit.Box(t, "shaft", new Vector3(0, 0.03f, 0.08f), new Vector3(0.015f, 0.015f, 0.16f), iron);
                return new Vector3(0.1f, 0.08f, 0.3f);
            case Tags.Vase or Tags.Vase2:
                // The two vases differ only in glaze; shape and collider are the same.
                var glaze = look.Plain(tag == Tags.Vase ? new Color(0.15f, 0.22f, 0.4f) : new Color(0.55f, 0.4f, 0.15f));
                kit.Shape(t, "belly", PrimitiveType.Sphere, new Vector3(0, 0.18f, 0), new Vector3(0.28f, 0.32f, 0.28f), glaze);
                // The neck runs from 0.30 to 0.46: it overlaps the belly, which ends at 0.34, so
                // no gap shows, and its top sets the collider height.
                kit.Shape(t, "neck", PrimitiveType.Cylinder, new Vector3(0, 0.38f, 0), new Vector3(0.12f, 0.16f, 0.12f), glaze);
                return new Vector3(0.28f, 0.46f, 0.28f);
            case Tags.SafeKey or Tags.HouseKey or Tags.PadlockKey or Tags.WeaponKey or Tags.PlayhouseKey or Tags.CarKey:
                // House and playhouse keys are brass and the other four iron; the colour is the
                // only visible difference.
                var metal = tag is Tags.HouseKey or Tags.PlayhouseKey ? brass : iron;
                kit.Shape(t, "bow", PrimitiveType.Cylinder, new Vector3(0, 0.01f, -0.05f), new Vector3(0.07f, 0.02f, 0.07f), metal);
                kit.Box(t, "shank", new Vector3(0, 0.01f, 0.04f), new Vector3(0.02f, 0.02f, 0.14f), metal);
                kit.Box(t, "bit", new Vector3(0.02f, 0.01f, 0.09f), new Vector3(0.04f, 0.02f, 0.03f), metal);
                // The drawn key is about 0.2 long and 0.07 wide, so this wider box lets the
                // interaction ray hit it without exact aim.
                return new Vector3(0.25f, 0.1f, 0.3f);
            case Tags.CodeNote or Tags.Message:
                kit.Box(t, "paper", new Vector3(0, 0.005f, 0), new Vector3(0.21f, 0.01f, 0.28f), look.Plain(new Color(0.85f, 0.82f, 0.7f)));
                // The paper's top is at 0.01 and the ink fills 0.010 to 0.012, so the line lies on
                // the sheet instead of being hidden in it.
                kit.Box(t, "ink", new Vector3(0, 0.011f, 0.03f), new Vector3(0.14f, 0.002f, 0.02f), look.Plain(new Color(0.15f, 0.05f, 0.05f)));
                return new Vector3(0.3f, 0.06f, 0.35f);
            case Tags.Crossbow:
                kit.Box(t, "stock", new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.07f, 0.7f), look.Get(Surface.DarkWood));
                kit.Box(t, "bow", new Vector3(0, 0.05f, 0.3f), new Vector3(0.7f, 0.04f, 0.04f), iron);
                return new Vector3(0.7f, 0.12f, 0.75f);
            case Tags.LoosePlank:
                kit.Box(t, "plank", new Vector3(0, 0.03f, 0), new Vector3(0.3f, 0.06f, 3.6f), wood);
                // This collider matches the plank's full 3.6 m length, so it can be picked up from
                // either end.
                return new Vector3(0.3f, 0.08f, 3.6f);
            case Tags.Battery:
                kit.Box(t, "cell", new Vector3(0, 0.08f, 0), new Vector3(0.14f, 0.16f, 0.22f), look.Plain(new Color(0.1f, 0.3f, 0.12f)));
                kit.Box(t, "pole", new Vector3(0.03f, 0.17f, 0), new Vector3(0.03f, 0.03f, 0.03f), iron);
                return new Vector3(0.16f, 0.2f, 0.24f);
            case Tags.Piece1 or Tags.Piece2 or Tags.Piece3 or Tags.Piece4:
                // Visual must be spelled out here, because the Box overload that takes a Surface
                // defaults to Solid. Without it the piece would get a second collider, even in the
                // hand.
                kit.Box(t, "piece", new Vector3(0, 0.01f, 0), new Vector3(0.3f, 0.02f, 0.25f), Surface.Canvas, Solidity.Visual);
                return new Vector3(0.32f, 0.06f, 0.28f);
            case Tags.Melon:
                kit.Shape(t, "melon", PrimitiveType.Sphere, new Vector3(0, 0.14f, 0), new Vector3(0.32f, 0.28f, 0.38f), look.Plain(new Color(0.2f, 0.35f, 0.12f)));
                return new Vector3(0.32f, 0.28f, 0.38f);
            case Tags.Teddy:
                var fur = look.Plain(new Color(0.4f, 0.27f, 0.16f));
                kit.Shape(t, "body", PrimitiveType.Sphere, new Vector3(0, 0.15f, 0), new Vector3(0.28f, 0.32f, 0.24f), fur);
                kit.Shape(t, "head", PrimitiveType.Sphere, new Vector3(0, 0.38f, 0), new Vector3(0.2f, 0.2f, 0.2f), fur);
                foreach (float x in new[] { -0.08f, 0.08f })
                    kit.Shape(t, "ear", PrimitiveType.Sphere, new Vector3(x, 0.48f, 0), new Vector3(0.07f, 0.07f, 0.05f), fur);
                return new Vector3(0.3f, 0.5f, 0.26f);
            case Tags.Cogwheel1 or Tags.Cogwheel2:
                // The first wheel is 0.22 across and the second 0.16, yet both return the same
                // 0.24 collider.
                kit.Shape(t, "wheel", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(tag == Tags.Cogwheel1 ? 0.22f : 0.16f, 0.04f, tag == Tags.Cogwheel1 ? 0.22f : 0.16f), brass);
                return new Vector3(0.24f, 0.06f, 0.24f);
            case Tags.WinchHandle or Tags.SeatedWinchHandle:
                kit.Box(t, "arm", new Vector3(0, 0.02f, 0), new Vector3(0.04f, 0.04f, 0.4f), iron);
                kit.Box(t, "grip", new Vector3(0.08f, 0.02f, 0.2f), new Vector3(0.16f, 0.05f, 0.05f), wood);
                return new Vector3(0.25f, 0.08f, 0.45f);
            case Tags.Shotgun or Tags.ShotgunPart1 or Tags.ShotgunPart2 or Tags.ShotgunPart3:
                // The full gun is 1.1 long and each part 0.45; the barrel, stock position and
                // collider all follow from this.
                float length = tag == Tags.Shotgun ? 1.1f : 0.45f;
                kit.Box(t, "barrel", new Vector3(0, 0.04f, 0), new Vector3(0.06f, 0.06f, length), iron);
                // Only the whole gun and part 2 have a stock, so parts 1 and 3 look alike. It is
                // centred at 40 percent of the length behind the middle: -0.44 for the whole gun,
                // -0.18 for the part.
                if (tag is Tags.Shotgun or Tags.ShotgunPart2)
                    kit.Box(t, "stock", new Vector3(0, 0.04f, -length * 0.4f), new Vector3(0.08f, 0.12f, 0.3f), look.Get(Surface.DarkWood));
                return new Vector3(0.15f, 0.12f, length);
            case Tags.Dart:
                kit.Box(t, "shaft", new Vector3(0, 0.01f, 0), new Vector3(0.015f, 0.015f, 0.35f), wood);
                kit.Box(t, "feather", new Vector3(0, 0.01f, -0.15f), new Vector3(0.05f, 0.005f, 0.06f), look.Plain(new Color(0.6f, 0.1f, 0.1f)));
                return new Vector3(0.1f, 0.05f, 0.38f);
            case Tags.Cartridge:
                // The quarter turn about x lays the shell on its side along z; with radius 0.02
                // and its centre at 0.02 it touches the ground.
                kit.Shape(t, "shell", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.04f, 0.04f, 0.04f), look.Plain(new Color(0.6f, 0.1f, 0.08f)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
                return new Vector3(0.1f, 0.06f, 0.1f);
            default:
                // A new item tag needs a case above before any of the three builders can make it;
                // failing here stops an item from being built with no look.
                throw new ArgumentException($"No item look for tag '{tag}'.", nameof(tag));
        }
    }
}
