/*
 * Builds the player as a tree of objects, body, then head, then camera, so that whatever hangs
 * under the camera follows the look. A second, separate rig with its own camera plays the waking
 * scene and starts switched off. Build makes both from the same bedFoot and returns the player,
 * while the points and rigs other code needs are put in c.Found. Placement is relative to the bed,
 * except for the reset point, which is fixed on the ground floor.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>The player's objects: the body with its controller, the head pivot and "Main Camera" with the hand
/// holder and ray origins, the player's own dim light, the in-bed rig with its clips, spawn and reset points.</summary>
public static class PlayerRig
{
    public static GameObject Build(HouseContext c, Vector3 bedFoot)
    {
        var kit = c.Kit;
        // Spawn lies 1.6 to the side of the bed and faces 90 degrees, the same heading the in-bed
        // clips end on.
        var spawn = kit.Point(c.Moving, HouseNames.PlayerSpawn, bedFoot + new Vector3(1.6f, 0, 0), 90f);
        c.Found.Add(spawn);
        c.Found.Add(kit.Point(c.Moving, HouseNames.PlayerResetPoint, new Vector3(12f, HousePlan.Ground, 12f)));
        // The lift of 1.38 is half the controller's height of 2.76, so a body centred on this
        // object stands with its feet at the spawn point. Change the two together. The null parent
        // keeps the player out of c.Moving.
        var player = kit.Group(null, HouseNames.Player, spawn.Transform.Position + new Vector3(0, 1.38f, 0), 90f);
        player.Tag = HouseTags.Player;
        var body = player.AddComponent<CharacterController>();
        body.Height = 2.76f;
        body.Radius = 0.4f;
        // Measured from the body's centre, this puts the eyes 1.38 + 0.786 = 2.166 above the
        // floor.
        var head = kit.Group(player.Transform, HouseNames.PlayerHead, new Vector3(0, 0.786f, 0));
        var cameraObject = kit.Group(head.Transform, HouseNames.MainCamera, Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Shorter than the yard's 44 units of width, so from one side fence the other is beyond
        // what the camera draws.
        camera.FarClipPlane = 35f;
        // Tips the camera itself over within a second, leaving head and body as they are.
        Clips.Attach(cameraObject, new Olvira.Engine.Animation.AnimationClip(HouseClips.PlayerDie).SetCurve("", Olvira.Engine.Animation.ClipProperty.LocalEulerAngles,
            Olvira.Engine.Animation.VectorCurve.Smooth((0f, Vector3.Zero), (1f, new Vector3(-20, 0, 70)))));
        var light = kit.Lamp(cameraObject.Transform, new Vector3(0, 0.1f, 0.2f), 0.35f, 5.5f, new Color(0.75f, 0.78f, 0.9f));
        light.GameObject.Name = "playerLight";
        var hand = kit.Group(cameraObject.Transform, "handHolder", new Vector3(0.35f, -0.35f, 0.6f));
        c.Found.Add(hand);
        // Both rays start at the camera's own origin, so they point wherever the player looks.
        c.Found.Add(kit.Point(cameraObject.Transform, "SeeRay", Vector3.Zero));
        c.Found.Add(kit.Point(cameraObject.Transform, "doorRay", Vector3.Zero));
        c.Found.Add(kit.Point(cameraObject.Transform, "dropPoint", new Vector3(0, -0.4f, 1.2f)));
        c.Found.Add(kit.Point(cameraObject.Transform, "dropPointPlanka", new Vector3(0, -1.2f, 1.6f)));
        // Hangs on the body rather than the head, so looking about doesn't move it. It lies 0.38
        // above the feet.
        c.Found.Add(kit.Point(player.Transform, "checkGround", new Vector3(0, -1f, 0)));
        // A sibling of the camera under the head, so the bob clips change this object's offset and
        // not the camera's own.
        var bob = kit.Group(head.Transform, "headBob", Vector3.Zero);
        AttachHeadBob(bob);
        c.Found.Add(bob);
        c.Found.Add(head);
        c.Found.Add(cameraObject);
        c.Found.Add(player);
        BuildInBed(c, bedFoot);
        return player;
    }

    private static void AttachHeadBob(GameObject bob)
    {
        // One loop holds two steps: a dip to the right at a quarter and to the left at three
        // quarters, passing zero at the half. It starts and ends at zero, so the loop has no jump.
        // HeadBob reaches (0.03, -0.05) at 0.25 s and (-0.03, -0.05) at 0.75 s.
        Olvira.Engine.Animation.AnimationClip Bob(string name, float depth, float seconds)
        {
            var clip = new Olvira.Engine.Animation.AnimationClip(name) { WrapMode = Olvira.Engine.Animation.WrapMode.Loop };
            return clip.SetCurve("", Olvira.Engine.Animation.ClipProperty.LocalPosition, Olvira.Engine.Animation.VectorCurve.Smooth(
                (0f, Vector3.Zero), (seconds * 0.25f, new Vector3(0.03f, -depth, 0)), (seconds * 0.5f, Vector3.Zero), (seconds * 0.75f, new Vector3(-0.03f, -depth, 0)), (seconds, Vector3.Zero)));
        }
        Clips.Attach(bob, Bob(HouseClips.HeadBob, 0.05f, 1f), Bob(HouseClips.HeadBob2, 0.08f, 1.1f), Bob(HouseClips.HeadBob3, 0.12f, 1.3f),
            Clips.Rattle(HouseClips.PlayerHurt, Vector3.Zero, Vector3.UnitZ, 8f));
    }

    /// <summary>The view from the pillow: it rises, looks round and sits up, the longer and the stranger the later the day.</summary>
    private static void BuildInBed(HouseContext c, Vector3 bedFoot)
    {
        var kit = c.Kit;
        var rig = kit.Group(c.Moving, HouseNames.PlayerInBed, bedFoot + new Vector3(0, 1.5f, -0.7f));
        // The clips move this holder, not the rig, so their offsets stay relative to the bed.
        var holder = kit.Group(rig.Transform, "animationHolder", Vector3.Zero);
        var cam = kit.Group(holder.Transform, "inBedCamera", Vector3.Zero);
        cam.AddComponent<Camera>().FieldOfView = 60f;
        // Keys are fractions of the length. With 5 s and look 30, the view starts pitched at -80,
        // turns to yaw 30 at 2 s and -30 at 3.5 s, and ends at yaw 90. The last offset's z of 0.7
        // cancels the rig's -0.7, so the view ends level with the spawn point along z.
        Olvira.Engine.Animation.AnimationClip Rise(string name, float seconds, float look) =>
            new Olvira.Engine.Animation.AnimationClip(name)
                .SetCurve("", Olvira.Engine.Animation.ClipProperty.LocalEulerAngles, Olvira.Engine.Animation.VectorCurve.Smooth(
                    (0f, new Vector3(-80, 0, 0)), (seconds * 0.4f, new Vector3(-40, look, 0)), (seconds * 0.7f, new Vector3(-10, -look, 0)), (seconds, new Vector3(10, 90, 0))))
                .SetCurve("", Olvira.Engine.Animation.ClipProperty.LocalPosition, Olvira.Engine.Animation.VectorCurve.Smooth(
                    (0f, Vector3.Zero), (seconds * 0.6f, new Vector3(0, 0.6f, 0.3f)), (seconds, new Vector3(0.6f, 0.9f, 0.7f))));
        Clips.Attach(holder, Rise(HouseClips.PlayerInBed, 5f, 30f), Rise(HouseClips.PlayerInBed2, 5f, 60f), Rise(HouseClips.PlayerInBed3, 5.5f, 90f));
        // Off until the scene needs it, so its camera doesn't compete with the player's.
        rig.SetActive(false);
        c.Found.Add(holder);
        c.Found.Add(rig);
    }
}
