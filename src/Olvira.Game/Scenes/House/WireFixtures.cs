/*
 * Puts ItemUses on the player's hand and fills it with the fixtures and sounds it works on, then
 * wires the mechanisms and the exit door. The parts are joined through shared scene objects: the
 * seated melon, the guillotine volume, the winch and the seated crank are given both to ItemUses
 * and to the mechanism that belongs to them. Attach expects the house, the on-screen controls and
 * the player rig to be built, and a DayCycle with its BlackScreen to be on the game controller. It
 * creates little itself beyond two screen messages.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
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
        // ItemUses sits on the hand's own object, the same one the plank bridge and the exit door
        // receive below.
        var uses = hand.GameObject.AddComponent<ItemUses>();
        (uses.DoorLamp1, uses.DoorLamp2, uses.Bar, uses.CodeLockBolt) = (found.Get(ObjectNames.DoorLamp(1)), found.Get(ObjectNames.DoorLamp(2)), found.Get(ObjectNames.ExitBar), found.Get(ObjectNames.CodeLockBolt));
        (uses.CutCable1, uses.CutCableCellar, uses.CutCableAttic) = (found.Get(ObjectNames.CutCable), found.Get(ObjectNames.CutCableCellar), found.Get(ObjectNames.CutCableAttic));
        (uses.AtticCable, uses.Fan, uses.FanCollider) = (found.Get(ObjectNames.AtticCable), found.Get(ObjectNames.AtticFan), found.Get(ObjectNames.AtticFanCollider));
        (uses.SeatedBattery, uses.BatteryLever, uses.LeverLockOn, uses.LeverLockOff) = (found.Get(ObjectNames.SeatedBattery), found.Get(ObjectNames.BatteryLever), found.Get(ObjectNames.LeverLockOn), found.Get(ObjectNames.LeverLockOff));
        (uses.SecurityCamera, uses.BrokenCamera, uses.CameraSightVolume) = (found.Get(ObjectNames.SecurityCamera), found.Get(ObjectNames.BrokenSecurityCamera), found.Get(ObjectNames.CageCameraTrigger));
        (uses.CageBars, uses.CageBarColliders) = (found.Get(ObjectNames.CageBars), found.Get(ObjectNames.CageBarsColliders));
        (uses.CutArea, uses.SeatedMelon, uses.GuillotineVolume) = (found.Get(ObjectNames.GuillotineCutArea), found.Get(ObjectNames.SeatedMelon), found.Get(ObjectNames.GuillotineTrigger));
        (uses.SeatedCog1, uses.SeatedCog2, uses.ToyLockHatch, uses.PlayhouseDoor) = (found.Get(ObjectNames.SeatedCog(1)), found.Get(ObjectNames.SeatedCog(2)), found.Get(ObjectNames.ToyLockHatch), found.Get(ObjectNames.PlayhouseDoor));
        (uses.SeatedWellCrank, uses.WinchHolder) = (found.Get(ObjectNames.SeatedWellCrank), found.Get(ObjectNames.Winch));
        // The screw names are plain strings that have to match the built objects;
        // WeaponCabinet.Build makes this pair as "Screw" + i. ItemUses receives the ScrewPlate
        // component, not the plate object.
        uses.InsidePlate = Plate(found, ObjectNames.InsideScrewPlate, "Screw1", "Screw2");
        uses.OutsidePlate = Plate(found, ObjectNames.OutsideScrewPlate, "Screw1Out", "Screw2Out", "Screw3Out", "Screw4Out");
        (uses.CutCable, uses.RemovePlank, uses.DoorLockedSound, uses.PlaceBattery, uses.PullLever) = (sounds.CutCable, sounds.RemovePlank, sounds.DoorLockedSound, sounds.PlaceBattery, sounds.PullLever);
        (uses.SafeLockedSound, uses.SafeDoorOpen, uses.WeaponCabinetOpen, uses.HitCamera, uses.PlaceWellCrank, uses.PlaceMelon) =
            (sounds.DoorLockedSound, sounds.SafeDoorOpen, sounds.WeaponCabinetOpen, sounds.HitCamera, sounds.PlaceWellCrank, sounds.PlaceMelon);
        Well(c, player);
        Guillotine(found, sounds);
        FloorHole(c, player);
        Painting(found, player);
        ExitDoor(c, player);
    }

    private static ScrewPlate Plate(HouseObjects found, string name, params string[] Screws)
    {
        var plate = found.Get(name).AddComponent<ScrewPlate>();
        // Screws keep the order of the names passed in, so Screws[0] is the first name and its
        // state is ScrewOut[0].
        plate.Screws = Screws.Select(s => (GameObject?)found.Get(s)).ToArray();
        // One flag for each screw, starting false: two for the inside plate and four for the
        // outside one. The array has to stay as long as Screws.
        plate.ScrewOut = new bool[Screws.Length];
        return plate;
    }

    private static void Well(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var holder = found.Get(ObjectNames.Winch);
        var winch = holder.AddComponent<Winch>();
        winch.Button = found.Get(HouseControls.WellButton);
        // The winch shares the door opener's probe, so moving or renaming that child affects doors
        // and well alike.
        winch.DoorRay = found.Get(ObjectNames.DoorOpener).Transform.Find(ObjectNames.DoorProbe);
        // The bucket, its stop and the padlock key hang under this transform, so moving the rope
        // carries them along.
        winch.Rope = found.Get(ObjectNames.WinchRope).Transform;
        winch.Drum = holder.Transform;
        PlacedSound.AddTo(holder, SoundKinds.Mechanism).Loop = true;
        var sound = holder.AddComponent<CrankSound>();
        (sound.WinchHolder, sound.Clip) = (holder, SoundLibrary.Shared.CrankSound);
        // The button is taken from winch.Button, so this has to follow the line that sets it.
        winch.Button.AddComponent<CrankButton>().WinchHolder = holder;
        // In Well.Build the metal stop on the bucket starts 2.85 below the foot (1.85 - 5 + 0.3)
        // and this volume sits 1.4 above it, so the rope rises a little over 4 units before the
        // two meet. Changing the rope's length or the volume's height changes that travel.
        var stop = found.Get(ObjectNames.RopeStopTrigger).AddComponent<RopeStop>();
        (stop.WinchHolder, stop.SeatedCrank) = (holder, found.Get(ObjectNames.SeatedWellCrank));
    }

    private static void Guillotine(HouseObjects found, SoundLibrary sounds)
    {
        var volume = found.Get(ObjectNames.GuillotineTrigger);
        PlacedSound.AddTo(volume, SoundKinds.Mechanism);
        // The blade lives on the trigger volume, the object ItemUses knows as GuillotineVolume.
        // Both also hold the same seated melon.
        var blade = volume.AddComponent<GuillotineBlade>();
        (blade.Melon, blade.CutMelon, blade.KeyShow, blade.Lever) = (found.Get(ObjectNames.SeatedMelon), found.Get(ObjectNames.CutMelon), found.Get(ObjectNames.GuillotineKey), found.Get(ObjectNames.GuillotineLever));
        (blade.SpawnObject, blade.ObjectSound) = (found.Get(ObjectNames.NoiseMarkerTemplate), sounds.WoodThud);
    }

    private static void FloorHole(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var floor = found.Get(ObjectNames.WeakFloorTrigger).AddComponent<WeakFloor>();
        // Board names count from 1 and the array from 0, so Boards[0] is board 1 and Boards[3] is
        // board 4.
        floor.Boards = Enumerable.Range(1, 4).Select(i => (GameObject?)found.Get(ObjectNames.WeakFloorBoard(i))).ToArray();
        // The boards crash onto the kitchen floor below, loud enough for both enemies.
        foreach (var board in floor.Boards)
            EnemyWiring.Falling(board!, found.Get(ObjectNames.NoiseMarkerTemplate), FallingNoiseSettings.LightObject, SoundLibrary.Shared.WoodThud);
        floor.SoundHolder = found.Get(ObjectNames.PlayerSounds);
        // The hole trigger is stored first because the next line adds PlankBridge to it; the weak
        // floor and the bridge then share one object.
        floor.PlacePlankTrigger = found.Get(ObjectNames.HoleTrigger);
        var bridge = floor.PlacePlankTrigger.AddComponent<PlankBridge>();
        bridge.ObjectsHolder = player.Hand.GameObject;
        bridge.HighlightPlank = found.Get(ObjectNames.HighlightedPlank);
        bridge.PlaceButton = player.Controls.PlaceButton;
        // The hint stays switched off, as Message returns it, and is handed over with the
        // highlighted plank and the place button.
        bridge.HintText = Message(c, player, "plankHintText", "A plank could bridge this hole", 200f);
    }

    private static void Painting(HouseObjects found, PlayerRig player)
    {
        var frame = found.Get(ObjectNames.PaintingTrigger).AddComponent<PaintingFrame>();
        frame.Hand = player.Hand;
        frame.Days = found.Get(ObjectNames.GameController).GetComponent<DayCycle>();
        // Pieces 1 to 4 go into indices 0 to 3, so the order follows the numbers in the names.
        frame.FramePieces = Enumerable.Range(1, 4).Select(i => (GameObject?)found.Get(ObjectNames.FramePiece(i))).ToArray();
        frame.Sounds = found.Get(ObjectNames.PlayerSounds).GetComponent<PlayerSoundEffects>();
    }

    private static void ExitDoor(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var controller = found.Get(ObjectNames.GameController);
        // DayCycle has to be on the controller already, because its BlackScreen is read a few
        // lines below and a missing one would throw here during wiring.
        var days = controller.GetComponent<DayCycle>()!;
        var exit = controller.AddComponent<ExitDoor>();
        (exit.BlackScreen, exit.BlackScreenTexture, exit.FrontDoor, exit.GameController) = (days.BlackScreen, days.BlackScreen.GameObject, found.Get(ObjectNames.ExitDoor), controller);
        (exit.Enemy, exit.Enemy1, exit.Player, exit.PlayerStop) = (found.Get(ObjectNames.FirstEnemy), found.Get(ObjectNames.SecondEnemy), player.Body, player.Camera.GameObject);
        (exit.Swipe, exit.Joystick, exit.CrouchButton) = (player.Controls.Swipe, player.Controls.Joystick.GameObject, player.Controls.CrouchButtonParent);
        (exit.TrapButton, exit.TrapBar, exit.RemoveBar) = (found.Get(HouseControls.TrapButton), found.Get(HouseControls.TrapBar), found.Get(HouseControls.RemoveBar).GetComponent<Image>());
        (exit.FootstepScriptHolder, exit.DoorOpenerHolder, exit.SeeHolder, exit.SoundHolder) =
            (player.Camera.GameObject, found.Get(ObjectNames.DoorOpener), player.Hand.GameObject, found.Get(ObjectNames.PlayerSounds));
        (exit.CodePadlock, exit.BatteryLock, exit.LeverLock) = (found.Get(ObjectNames.ExtraLock), found.Get(ObjectNames.ExtraLockHard), found.Get(ObjectNames.ExtraLockExtreme));
        // Five places for the code note and, below, five for the battery, numbered from 1 in their
        // names. Adding a place means building the object and raising the count here.
        exit.CodeNotePlaces = Enumerable.Range(1, 5).Select(i => (GameObject?)found.Get(ObjectNames.CodeNotePlace(i))).ToArray();
        exit.BatteryPlaces = Enumerable.Range(1, 5).Select(i => (GameObject?)found.Get(ObjectNames.BatteryPlace(i))).ToArray();
        var message = Message(c, player, "ExtraLockOnDoorText", "Someone has put another lock on the front door", -300f);
        // Message returns the object switched off. It is switched on here and only the label is
        // disabled, so EnemyGoneMessage sits on an active object while the words stay hidden.
        message.SetActive(true);
        var label = message.GetComponent<TextLabel>()!;
        label.Enabled = false;
        message.AddComponent<EnemyGoneMessage>().Text = label;
        exit.ExtraLockOnDoorText = message;
    }

    /// <summary>A screen message in the style of the hints, switched off.</summary>
    private static GameObject Message(HouseContext c, PlayerRig player, string name, string words, float belowCentre)
    {
        var obj = new GameObject(c.Kit.World, name, player.Controls.Canvas.Transform);
        // Both messages are anchored to the centre and told apart by their offsets. At 200 and
        // -300 they lie 500 apart on opposite sides of it, so boxes 46 high do not overlap.
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Center, new Vector2(0f, belowCentre), new Vector2(900f, 46f));
        var label = obj.AddComponent<TextLabel>();
        label.Text = words;
        label.FontSize = 32f;
        label.Style = TextStyle.Outline;
        label.Color = new Color(0.95f, 0.92f, 0.85f);
        obj.SetActive(false);
        // Registered by name even though it is off, so the name passed in should differ from those
        // already in Found.
        c.Found.Add(obj);
        return obj;
    }
}
