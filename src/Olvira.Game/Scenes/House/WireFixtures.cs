using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.House;
using Olvira.Game.Items;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The item uses on the hand, the exit door's locks on the game controller, and the mechanisms the uses
/// start: the screw plates, the well, the guillotine, the weak floor, the plank bridge and the painting frame.</summary>
internal static class WireFixtures
{
    public static void Attach(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var sounds = SoundLibrary.Shared;
        var hand = player.Hand;
        var uses = hand.GameObject.AddComponent<ItemUses>();
        (uses.LampaDoor1, uses.LampaDoor2, uses.Bom, uses.DdoorLock) = (found.Get("LampaDoor1"), found.Get("LampaDoor2"), found.Get("Bom"), found.Get("DdoorLock"));
        (uses.avklipptKabel, uses.avklipptKabelCellar, uses.avklipptKabelVind) = (found.Get("avklipptKabel"), found.Get("avklipptKabelCellar"), found.Get("avklipptKabelVind"));
        (uses.KabelVind, uses.fan, uses.fanCollider) = (found.Get(HouseNames.AtticCable), found.Get("fan"), found.Get("fanCollider"));
        (uses.batteryOnPlace, uses.batterySpak, uses.extremeLockOn, uses.extremeLockOff) = (found.Get("batteryOnPlace"), found.Get("batterySpak"), found.Get("extremeLockOn"), found.Get("extremeLockOff"));
        (uses.kamera, uses.kameraBroken, uses.kameraSeeTrigger) = (found.Get("kamera"), found.Get("kameraBroken"), found.Get("cameraSeeTrigger"));
        (uses.galler, uses.gallerColliders) = (found.Get("galler"), found.Get("gallerColliders"));
        (uses.giljoCutArea, uses.melonInPlace, uses.giljotin) = (found.Get("giljoCutArea"), found.Get("melonInPlace"), found.Get("giljotinTrigger"));
        (uses.kugg1inPlace, uses.kugg2inPlace, uses.playHouseLucka, uses.playhouseDoor) = (found.Get("kugg1inPlace"), found.Get("kugg2inPlace"), found.Get("playHouseLucka"), found.Get("playhouseDoor"));
        (uses.brunnsvevInPlace, uses.brunnsvevsHolder) = (found.Get("brunnsvevInPlace"), found.Get("winch"));
        uses.skruvPlatta = Plate(found, "skruvPlatta", "Screw1", "Screw2");
        uses.skruvPlattaOutside = Plate(found, "skruvPlattaOutside", "Screw1Out", "Screw2Out", "Screw3Out", "Screw4Out");
        (uses.klippKabel, uses.taBortPlanka, uses.doorLocked, uses.placeBattery, uses.drarIspak) = (sounds.klippKabel, sounds.taBortPlanka, sounds.doorLockedLjud, sounds.placeBattery, sounds.drarIspak);
        (uses.safeDoordoorLocked, uses.safeDoorOpen, uses.vapenDoorOpen, uses.hitCam, uses.placebrunnsvev, uses.placeMelon) =
            (sounds.doorLockedLjud, sounds.safeDoorOpen, sounds.vapenDoorOpen, sounds.hitCam, sounds.placebrunnsvev, sounds.placeMelon);
        Well(c, player);
        Guillotine(found, sounds);
        FloorHole(c, player);
        Painting(found, player);
        ExitDoor(c, player);
    }

    private static ScrewPlate Plate(HouseObjects found, string name, params string[] screws)
    {
        var plate = found.Get(name).AddComponent<ScrewPlate>();
        plate.screws = screws.Select(s => (GameObject?)found.Get(s)).ToArray();
        plate.screwOut = new bool[screws.Length];
        return plate;
    }

    private static void Well(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var holder = found.Get("winch");
        var winch = holder.AddComponent<Winch>();
        winch.brunnsVevButton = found.Get(HouseControls.WellButton);
        winch.doorRay = found.Get(HouseNames.DoorOpener).Transform.Find("doorRay");
        winch.rope = found.Get("rope").Transform;
        winch.winch = holder.Transform;
        var source = holder.AddComponent<AudioSource>();
        (source.PlayOnAwake, source.Loop) = (false, true);
        var sound = holder.AddComponent<CrankSound>();
        (sound.winchHolder, sound.vevLjud) = (holder, SoundLibrary.Shared.vevLjud);
        winch.brunnsVevButton.AddComponent<CrankButton>().brunnsVevScriptHolder = holder;
        var stop = found.Get("stopRopeTrigger").AddComponent<RopeStop>();
        (stop.vevaHolder, stop.vev) = (holder, found.Get("brunnsvevInPlace"));
    }

    private static void Guillotine(HouseObjects found, SoundLibrary sounds)
    {
        var volume = found.Get("giljotinTrigger");
        volume.AddComponent<AudioSource>().PlayOnAwake = false;
        var blade = volume.AddComponent<GuillotineBlade>();
        (blade.melon, blade.deladMelon, blade.keyShow, blade.spak) = (found.Get("melonInPlace"), found.Get("deladMelon"), found.Get("keyShow"), found.Get("giljotinSpak"));
        (blade.Olvira, blade.Olvira1, blade.spawnObject, blade.ObjectLjud) = (found.Get(HouseNames.Enemy), found.Get(HouseNames.Enemy1), found.Get(HouseNames.NoiseMarker), sounds.woodThud);
    }

    private static void FloorHole(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var floor = found.Get(HouseNames.WeakFloorTrigger).AddComponent<WeakFloor>();
        floor.boards = Enumerable.Range(1, 4).Select(i => (GameObject?)found.Get("bit" + i)).ToArray();
        floor.soundHolder = found.Get(HouseNames.PlayerSounds);
        floor.placePlankTrigger = found.Get(HouseNames.HoleTrigger);
        var bridge = floor.placePlankTrigger.AddComponent<PlankBridge>();
        bridge.objectsHolder = player.Hand.GameObject;
        bridge.highlightPlanka = found.Get("highlightPlanka");
        bridge.PlaceButton = player.Controls.PlaceButton;
        bridge.text = Message(c, player, "plankHintText", "A plank could bridge this hole", 200f);
    }

    private static void Painting(HouseObjects found, PlayerRig player)
    {
        var frame = found.Get(HouseNames.PaintingTrigger).AddComponent<PaintingFrame>();
        frame.checkTavelbitar = player.Hand.GameObject;
        frame.checkTavla = found.Get(HouseNames.GameController);
        frame.framePieces = Enumerable.Range(1, 4).Select(i => (GameObject?)found.Get("tb" + i + "Ram")).ToArray();
        frame.soundHolder = found.Get(HouseNames.PlayerSounds);
    }

    private static void ExitDoor(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var controller = found.Get(HouseNames.GameController);
        var days = controller.GetComponent<startADay>()!;
        var exit = controller.AddComponent<ExitDoor>();
        (exit.blackScreen, exit.blackScreenTexture, exit.door, exit.gameController) = (days.blackScreen, days.blackScreenTexture, found.Get("exitDoor"), controller);
        (exit.Olvira, exit.Olvira1, exit.player, exit.playerStop) = (found.Get(HouseNames.Enemy), found.Get(HouseNames.Enemy1), player.Body, player.Camera.GameObject);
        (exit.swipe, exit.joystick, exit.crouchButton) = (player.Controls.Swipe, days.joystick, player.Controls.CrouchButtonParent);
        (exit.trapButton, exit.trapBar, exit.removeBar) = (found.Get(HouseControls.TrapButton), found.Get(HouseControls.TrapBar), found.Get(HouseControls.RemoveBar).GetComponent<Image>());
        (exit.footstepScriptHolder, exit.dooropener, exit.seeHolder, exit.soundHolder) =
            (player.Camera.GameObject, found.Get(HouseNames.DoorOpener), player.Hand.GameObject, found.Get(HouseNames.PlayerSounds));
        (exit.extraLock, exit.extraLockHard, exit.extraLockExtreme) = (found.Get("extraLock"), found.Get("extraLockHard"), found.Get("extraLockExtreme"));
        exit.codeNotePlaces = Enumerable.Range(1, 5).Select(i => (GameObject?)found.Get(HouseNames.CodeNotePlace(i))).ToArray();
        exit.batteryPlaces = Enumerable.Range(1, 5).Select(i => (GameObject?)found.Get(HouseNames.BatteryPlace(i))).ToArray();
        var message = Message(c, player, "ExtraLockOnDoorText", "Someone has put another lock on the front door", -300f);
        message.SetActive(true);
        var label = message.GetComponent<TextLabel>()!;
        label.Enabled = false;
        message.AddComponent<OlviraGoneText>().text = label;
        exit.ExtraLockOnDoorText = message;
    }

    /// <summary>A screen message in the style of the hints, switched off.</summary>
    private static GameObject Message(HouseContext c, PlayerRig player, string name, string words, float belowCentre)
    {
        var obj = new GameObject(c.Kit.World, name, player.Controls.Canvas.Transform);
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Center, new Vector2(0f, belowCentre), new Vector2(900f, 46f));
        var label = obj.AddComponent<TextLabel>();
        label.Text = words;
        label.FontSize = 32f;
        label.Style = TextStyle.Outline;
        label.Color = new Color(0.95f, 0.92f, 0.85f);
        obj.SetActive(false);
        c.Found.Add(obj);
        return obj;
    }
}
