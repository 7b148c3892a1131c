using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The well: a stone ring under a little roof, the winch and its seat for the handle, the rope with
/// the bucket that holds the padlock key, and the stop at the top of the rope's travel.</summary>
public static class Well
{
    public static void Build(HouseContext c, Vector3 foot)
    {
        var kit = c.Kit;
        var s = kit.StaticRoot;
        for (int i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? new Vector3(1.7f, 1f, 0.3f) : new Vector3(0.3f, 1f, 1.7f);
            var offset = i switch { 0 => new Vector3(0, 0.5f, -0.7f), 1 => new Vector3(0.7f, 0.5f, 0), 2 => new Vector3(0, 0.5f, 0.7f), _ => new Vector3(-0.7f, 0.5f, 0) };
            kit.Box(s, "ring", foot + offset, side, Surface.Stone);
        }
        kit.Box(s, "water", foot + new Vector3(0, 0.35f, 0), new Vector3(1.1f, 0.7f, 1.1f), kit.Look.Plain(new(0.02f, 0.03f, 0.04f)), Solidity.Solid);
        foreach (float x in new[] { -0.85f, 0.85f }) kit.Box(s, "post", foot + new Vector3(x, 1.5f, 0), new Vector3(0.12f, 3f, 0.12f), Surface.DarkWood);
        kit.Box(s, "roof", foot + new Vector3(0, 3.1f, 0), new Vector3(2.2f, 0.1f, 1.8f), Surface.Roof, Solidity.Visual);
        var well = kit.Box(c.Moving, "brunn", foot + new Vector3(0, 1.05f, 0), new Vector3(1.7f, 0.1f, 1.7f), Surface.Stone, Solidity.Solid);
        c.Fixture(well, Tags.Well, "Outside");
        var winch = kit.Group(c.Moving, ObjectNames.Winch, foot + new Vector3(0, 1.9f, 0));
        kit.Box(winch.Transform, "drum", Vector3.Zero, new Vector3(1.6f, 0.2f, 0.2f), Surface.DarkWood);
        c.Found.Add(winch);
        var seated = ItemPrefabs.Lying(kit, c.Moving, Tags.SeatedWinchHandle, foot + new Vector3(0.95f, 1.9f, 0), 90f);
        seated.Name = ObjectNames.SeatedWellCrank;
        // The handle turns about its own axis: a body centred on that axis stays under the player's eye while it turns.
        var grip = seated.GetComponent<BoxCollider>()!;
        (grip.Center, grip.Size) = (Vector3.Zero, new Vector3(0.45f, 0.45f, 0.45f));
        seated.SetActive(false);
        c.Found.Add(seated);
        var rope = kit.Group(c.Moving, ObjectNames.WinchRope, foot + new Vector3(0, 1.85f, 0));
        rope.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // The rope hangs along the rope object's +z (down the shaft) and rises along its -z while cranked.
        kit.Box(rope.Transform, "line", new Vector3(0, 0, 2.5f), new Vector3(0.03f, 0.03f, 5f), kit.Look.Plain(new(0.5f, 0.42f, 0.3f)));
        var bucket = kit.Group(rope.Transform, "bucket", new Vector3(0, 0, 5f));
        // An open pail: what it brings up can be reached into.
        kit.Box(bucket.Transform, "pail", Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f), Surface.PaleWood, Solidity.Visual);
        var stop = kit.Box(bucket.Transform, "ropeStop", new Vector3(0, 0, -0.3f), new Vector3(0.1f, 0.1f, 0.1f), Surface.Metal, Solidity.Solid);
        stop.Tag = Tags.RopeStop;
        stop.AddComponent<Rigidbody>().IsKinematic = true;
        // Down the shaft until the rope is wound up, so the well itself is the spot to reach.
        ItemPrefabs.Lying(kit, bucket.Transform, Tags.PadlockKey, new Vector3(0, 0, -0.1f));
        c.Found.Add(rope);
        c.Found.Add(kit.Volume(c.Moving, ObjectNames.RopeStopTrigger, foot + new Vector3(0, 1.4f, 0), new Vector3(0.8f, 0.3f, 0.8f)));
    }
}
