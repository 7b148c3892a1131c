using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Rendering;
using Olvira.Game.Player;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.House;

/// <summary>The player in this house: the walking player and its controls come from the player's own wiring;
/// the house adds the spawn and reset points, the player's own dim light, the death clip on the camera and
/// the in-bed rig with its clips. Build it after the game controller and both enemies.</summary>
public static class WirePlayer
{
    /// <summary>The movement adds the gravity vector on top of the jump every step, so a jump must start well
    /// above gravity's 9.81 to lift the body at all.</summary>
    public const float JumpSpeed = 14f;

    public static PlayerRig Build(HouseContext c, Vector3 bedFoot)
    {
        var kit = c.Kit;
        // The spawn is where the body's middle goes (the body moves there as it starts, and each lost day
        // puts it back there): standing on the bedroom floor, not sunk half into it.
        var spawn = kit.Point(c.Moving, ObjectNames.PlayerSpawn, bedFoot + new Vector3(1.6f, PlayerWiring.StandingHeight * 0.5f + 0.05f, 0), 90f);
        c.Found.Add(spawn);
        c.Found.Add(kit.Point(c.Moving, ObjectNames.PlayerResetPoint, new Vector3(12f, HousePlan.Ground, 12f)));
        var sounds = kit.Group(null, ObjectNames.PlayerSounds, Vector3.Zero);
        c.Found.Add(sounds);

        var rig = PlayerWiring.Attach(kit.World, new PlayerHouseLinks
        {
            GameController = c.Found.Get(ObjectNames.GameController),
            SoundHolder = sounds,
            Enemy = c.Found.Get(ObjectNames.FirstEnemy),
            Enemy1 = c.Found.Get(ObjectNames.SecondEnemy),
            ItemTemplates = c.Found.ItemTemplates,
            DartTemplate = c.Found.ItemTemplates[Tags.Dart],
            HandLook = (parent, tag, name) => c.Found.HandObjects[tag] = ItemPrefabs.Hand(kit, parent, tag, name),
        });
        var body = rig.Body;
        body.Transform.Position = spawn.Transform.Position;
        body.Transform.Rotation = spawn.Transform.Rotation;
        rig.Movement.JumpSpeed = JumpSpeed;
        sounds.Transform.SetParent(body.Transform, worldPositionStays: false);

        var cameraObject = rig.Camera.GameObject;
        Clips.Attach(cameraObject, new AnimationClip(ClipNames.PlayerDie).SetCurve("", ClipProperty.LocalEulerAngles,
            VectorCurve.Smooth((0f, Vector3.Zero), (1f, new Vector3(-20, 0, 70)))));
        var light = kit.Lamp(cameraObject.Transform, new Vector3(0, 0.1f, 0.2f), 0.35f, 5.5f, new Color(0.75f, 0.78f, 0.9f), moves: true);
        light.GameObject.Name = "playerLight";

        // The door-opening ray looks where the player looks.
        var opener = kit.Group(cameraObject.Transform, ObjectNames.DoorOpener, Vector3.Zero);
        kit.Point(opener.Transform, ObjectNames.DoorProbe, new Vector3(0, 0, 0.2f));
        c.Found.Add(opener);

        var controls = rig.Controls;
        foreach (var obj in new[] { body, rig.Head, cameraObject, controls.CrouchButtonParent, controls.CrouchButton.GameObject, controls.OptionButton })
            c.Found.Add(obj);
        BuildInBed(c, bedFoot);
        return rig;
    }

    /// <summary>The view from the pillow: it rises, looks round and sits up, the longer and the stranger the later the day.</summary>
    private static void BuildInBed(HouseContext c, Vector3 bedFoot)
    {
        var kit = c.Kit;
        var rig = kit.Group(c.Moving, ObjectNames.PlayerInBed, bedFoot + new Vector3(0, 1.5f, -0.7f));
        var holder = kit.Group(rig.Transform, ObjectNames.AnimationHolder, Vector3.Zero);
        var cam = kit.Group(holder.Transform, "inBedCamera", Vector3.Zero);
        cam.AddComponent<Camera>().FieldOfView = 60f;
        AnimationClip Rise(string name, float seconds, float look) =>
            new AnimationClip(name)
                .SetCurve("", ClipProperty.LocalEulerAngles, VectorCurve.Smooth(
                    (0f, new Vector3(-80, 0, 0)), (seconds * 0.4f, new Vector3(-40, look, 0)), (seconds * 0.7f, new Vector3(-10, -look, 0)), (seconds, new Vector3(10, 90, 0))))
                .SetCurve("", ClipProperty.LocalPosition, VectorCurve.Smooth(
                    (0f, Vector3.Zero), (seconds * 0.6f, new Vector3(0, 0.6f, 0.3f)), (seconds, new Vector3(0.6f, 0.9f, 0.7f))));
        Clips.Attach(holder, Rise(ClipNames.PlayerInBed, 5f, 30f), Rise(ClipNames.PlayerInBed2, 5f, 60f), Rise(ClipNames.PlayerInBed3, 5.5f, 90f));
        rig.SetActive(false);
        c.Found.Add(holder);
        c.Found.Add(rig);
    }
}
