using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Input;
using Olvira.Game.Audio;
using Olvira.Game.House;
using Olvira.Game.Items;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The door family and the open button: a door behaviour on every door, drawer and hatch by the clips it
/// carries, the door-use ray on the camera, the open button beside the pick-up button, and the window passage.</summary>
internal static class WireDoors
{
    public const string OpenButtonName = "openDoorButton";
    private static readonly Vector2 OpenButtonSpot = new(-380f, 40f);

    public static void Attach(HouseContext c, PlayerRig player)
    {
        var world = c.Kit.World;
        foreach (var obj in world.Objects.All.ToArray())
            if (SettingsFor(obj) is { } settings) AddDoor(obj, settings);

        var found = c.Found;
        var sounds = SoundLibrary.Shared;
        var openerObject = found.Get(HouseNames.DoorOpener);
        openerObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var opener = openerObject.AddComponent<DoorOpener>();
        var button = ControlButtons.Round(world, player.Controls.Canvas.Transform, OpenButtonName, ControlIcon.Open, Key.F, "F",
            Engine.UI.ScreenAnchor.Right, OpenButtonSpot, 110f).GameObject;
        button.AddComponent<OpenButton>().doorScriptHolder = openerObject;
        button.SetActive(false);
        found.Add(button);
        opener.doorRay = openerObject.Transform.Find("doorRay");
        opener.openDoorButton = button;
        opener.objectsHolder = player.Hand.GameObject;
        opener.needCarkeyText = player.Hand.texts[HintNames.NeedCarKey];
        opener.headBob = player.HeadBob;
        opener.bloodScreenHolder = found.Get(HouseNames.GameController);
        opener.microSparks = found.Get("microSparks");
        opener.garageportAnimHolder = found.Get("garageDoor");
        opener.winController = found.Get("passageWindowFrame");
        opener.checkPcrouch = player.Controls.CrouchButton.GameObject;
        opener.giljotin = found.Get("giljotin");
        opener.secretDoor = found.Get("secretDoor");
        opener.secretDoorTrigger = found.Get("secretDoorTrigger");
        (opener.microDoor, opener.fingerFan, opener.giljotinLjud, opener.doorLockedLjud) = (sounds.microDoor, sounds.pain, sounds.giljotinLjud, sounds.doorLockedLjud);
        (opener.secretDoorButton, opener.garagePortSound, opener.bakluckaLocked, opener.brokenCarDoor) = (sounds.knappLjud, sounds.garagePortSound, sounds.doorLockedLjud, sounds.woodThud);
        WindowPassage(c, player, openerObject);
    }

    /// <summary>The kind of a door by the clip it opens with; the front door is the exit's, not the family's.</summary>
    private static DoorSettings? SettingsFor(GameObject obj)
    {
        if (obj.GetComponent<Engine.Animation.Animation>() is not { } clips || obj.Tag == HouseTags.ExitDoor) return null;
        if (obj.Name == "atticDoor") return DoorSettings.Attic;
        if (clips.GetClip(HouseClips.BackDoorOpen) != null) return DoorSettings.Back;
        foreach (var kind in DoorSettings.Family)
            if (clips.GetClip(kind.OpenClip) != null) return kind;
        return null;
    }

    private static void AddDoor(GameObject obj, DoorSettings settings)
    {
        var sounds = SoundLibrary.Shared;
        if (obj.GetComponent<AudioSource>() == null) obj.AddComponent<AudioSource>().PlayOnAwake = false;
        var door = obj.AddComponent<Door>();
        door.settings = settings;
        bool drawer = settings == DoorSettings.Drawer1 || settings == DoorSettings.Drawer2;
        bool cupboard = (settings.Extras & DoorExtras.ColliderOffWhileMoving) != 0;
        (door.openSound, door.closeSound) = drawer ? (sounds.drawerOpen, sounds.drawerClose)
            : cupboard ? (sounds.doorLjud, sounds.doorLjud) : (sounds.doorOpen, sounds.doorClose);
        (door.unlockSound, door.lockedSound) = (sounds.doorUnLockedLjud, sounds.doorLockedLjud);
    }

    private static void WindowPassage(HouseContext c, PlayerRig player, GameObject opener)
    {
        var found = c.Found;
        var climb = found.Get("passageWindowFrame").AddComponent<WindowClimb>();
        climb.player = player.Body;
        climb.olvira = found.Get(HouseNames.Enemy);
        climb.olvira1 = found.Get(HouseNames.Enemy1);
        climb.window = found.Get("window");
        climb.camIndoor = found.Get("camIndoor");
        climb.camOutdoor = found.Get("camOutdoor");
        climb.PlayerOutPos = found.Get(HouseNames.WindowOutPoint).Transform;
        climb.PlayerInPos = found.Get(HouseNames.WindowInPoint).Transform;
        climb.crouchButton = player.Controls.CrouchButtonParent;
        climb.holeCollider = found.Get("holeCollider");
        foreach (var (name, outward) in new[] { ("CanJumpOut", true), ("CanJumpIn", false) })
        {
            var volume = found.Get(name).AddComponent<WindowVolume>();
            volume.outward = outward;
            volume.player = opener;
        }
    }
}
