/*
 * Assembles the cellar's guillotine: frame, animated blade, whole and cut melon, key and lever.
 * Build hangs the frame, blade and melons under one turned group, so their positions are local to
 * it, while the door, key, lever and lamp are placed outside that group. Objects that later steps
 * look up go into c.Found, which files them by name. The cut halves and the key are left switched
 * off.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The guillotine: two posts, the blade that drops, the cut area where the melon goes, the lever.</summary>
public static class Guillotine
{
    public static void Build(HouseContext c, Vector3 foot)
    {
        var kit = c.Kit;
        // Only the height follows foot: x 16, z 4 is the cellar doorway listed in
        // HousePlan.Openings, so moving the guillotine leaves the door where it is.
        c.Found.Add(DoorPrefabs.RoomDoor(kit, c.Moving, "guillotineDoor", DoorKind.Inner, new Vector3(16f, foot.Y, 4f), false));
        var g = kit.Group(c.Moving, ObjectNames.Guillotine, foot, 90f);
        var t = g.Transform;
        foreach (float x in new[] { -0.6f, 0.6f }) kit.Box(t, "post", new Vector3(x, 1.7f, 0), new Vector3(0.15f, 3.4f, 0.15f), Surface.DarkWood);
        kit.Box(t, "beam", new Vector3(0, 3.45f, 0), new Vector3(1.5f, 0.15f, 0.2f), Surface.DarkWood);
        kit.Box(t, "block", new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 0.7f), Surface.DarkWood);
        var blade = kit.Group(t, "blade", new Vector3(0, 2.9f, 0));
        blade.Tag = Tags.GuillotineBlade;
        kit.Box(blade.Transform, "steel", Vector3.Zero, new Vector3(1.05f, 0.5f, 0.04f), kit.Look.Plain(new(0.55f, 0.56f, 0.58f)));
        var edge = blade.AddComponent<BoxCollider>();
        edge.Size = new Vector3(1.05f, 0.5f, 0.1f);
        edge.IsTrigger = true;
        // Kinematic, so the clip moves the blade and gravity does not.
        blade.AddComponent<Rigidbody>().IsKinematic = true;
        c.Found.Add(blade);
        // The curve names its target "blade", so the child group must keep that name. The blade
        // falls from 2.9 to 1.15 in 0.25 s, rests until 0.9 s and is up again at 1.6 s. At 1.15
        // the 0.5-high steel ends at 0.9, exactly the top of the block.
        Clips.Attach(g, new Olvira.Engine.Animation.AnimationClip(ClipNames.GuillotineDrop).SetCurve("blade", Olvira.Engine.Animation.ClipProperty.LocalPosition,
            Olvira.Engine.Animation.VectorCurve.Linear((0f, new Vector3(0, 2.9f, 0)), (0.25f, new Vector3(0, 1.15f, 0)), (0.9f, new Vector3(0, 1.15f, 0)), (1.6f, new Vector3(0, 2.9f, 0)))));
        c.Found.Add(g);
        var cutArea = kit.Box(t, ObjectNames.GuillotineCutArea, new Vector3(0, 0.95f, 0), new Vector3(0.5f, 0.1f, 0.5f), kit.Look.Plain(new(0.3f, 0.05f, 0.05f)), Solidity.Solid);
        c.Fixture(cutArea, Tags.GuillotineCutArea, "GuillotineRoom");
        var melon = ItemPrefabs.Hand(kit, t, Tags.Melon, ObjectNames.SeatedMelon);
        melon.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        c.Found.Add(melon);
        var cut = kit.Group(t, ObjectNames.CutMelon, new Vector3(0, 0.95f, 0));
        foreach (float x in new[] { -0.2f, 0.2f })
            kit.Box(cut.Transform, "half", new Vector3(x, 0.1f, 0), new Vector3(0.16f, 0.2f, 0.36f), kit.Look.Plain(new(0.7f, 0.15f, 0.12f)));
        cut.SetActive(false);
        c.Found.Add(cut);
        // The group's quarter turn lays its x axis along world z, so the 0.1 offset keeps the key
        // in the gap between the cut halves, which runs from -0.12 to 0.12.
        var key = c.Item(c.Items, Tags.CarKey, foot + new Vector3(0, 0.97f, 0.1f), "GuillotineRoom");
        // Found files an object under the name it has when added, so the rename must come before
        // Add.
        key.Name = ObjectNames.GuillotineKey;
        key.SetActive(false);
        c.Found.Add(key);
        c.Found.Add(kit.Volume(t, ObjectNames.GuillotineTrigger, new Vector3(0, 1.2f, 0), new Vector3(1f, 0.4f, 0.6f)));
        var lever = kit.Box(c.Moving, ObjectNames.GuillotineLever, foot + new Vector3(0, 1.2f, -2.5f), new Vector3(0.08f, 0.6f, 0.08f), Surface.Metal, Solidity.Solid);
        c.Fixture(lever, Tags.GuillotineLever, "GuillotineRoom");
        Olvira.Game.Scenes.Prefabs.FurniturePrefabs.CeilingLamp(kit, kit.StaticRoot, new Vector3(20f, foot.Y + 4.5f, 4f), 0.75f);
    }
}
