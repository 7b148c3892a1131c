/*
 * Wires the day cycle, the ways a day or the game can end, and the enemies' return onto the
 * house's objects, mostly as components on the game controller. Attach makes the stain on the bed,
 * lets AttachCycle add the components and fill what the world, the found objects and the player's
 * rig supply, then adds the references to this house's doors, sounds, buttons and cage, and
 * finishes with WireGameOver. AttachKeeper is a separate, later call that picks up the day cycle
 * again from the controller. The steps meet only through that controller, the player and the found
 * objects, so their order matters.
 */
using Olvira.Engine.UI;
using Olvira.Engine.Rendering;
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Frontend;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Audio;

namespace Olvira.Game.Days;

/// <summary>
/// Puts the day cycle, the reset, the capture and the endings on the built house and fills their references,
/// the way a scene editor would. Call it while the house is being built, after the player, the enemies and the
/// game controller exist. Objects the house does not make (screen overlays, titles, messages) are made here;
/// the player's own controls come from its rig.
/// </summary>
public static class DaysWiring
{
    /// <summary>The room of the bed the player wakes in.</summary>
    private const string PlayerBedroom = "SR1";

    /// <summary>The day cycle on the house, and what only this house has: the two upstairs bedroom doors that later
    /// mornings close and lock, the blood on the player's bed, the sound holders, the hiding places, buttons and
    /// cage parts the ends of a day put back, and the game-over sets.</summary>
    public static DayCycle Attach(HouseContext c, PlayerRig player)
    {
        // The stain has to exist before AttachCycle, which looks it up by name and would leave
        // days.BloodOnBed null without complaint if it were not there yet.
        BloodOnBed(c);
        var days = AttachCycle(c.Kit.World, c.Found, player);
        var found = c.Found;
        days.FirstBedroomDoor = found.Get(ObjectNames.FirstBedroomDoor);
        days.SecondBedroomDoor = found.Get(ObjectNames.SecondBedroomDoor);
        days.TitleSound = found.Get(HouseSounds.DayTitle).GetComponent<DayTitleSound>();
        var ambience = found.Get(HouseSounds.HouseLoop);
        days.Ambience = ambience.GetComponent<AmbienceLoop>();
        days.MusicHolder = found.Get(HouseSounds.Music);
        days.ClimbOutOfBedSound = found.Get(HouseSounds.OutOfBed);

        var controller = found.Get(ObjectNames.GameController);
        // Both endings were put on the controller by AttachCycle just before, which is what the
        // null-forgiving marks here rely on.
        var end = controller.GetComponent<OpenCaptureEnding>()!;
        var underBed = controller.GetComponent<BedCaptureEnding>()!;
        foreach (DayEnding ending in new DayEnding[] { end, underBed })
        {
            ending.DoorHolder = found.Get(ObjectNames.DoorOpener);
            ending.ShootButtonHolder = found.Get(HouseControls.ShootButtonHolder);
            // The same AmbienceLoop the day cycle holds, so an ending that sets its fade flags
            // acts on the loop the next morning works with.
            ending.HouseAmbience = days.Ambience;
            ending.SaunaSteamHolder = found.Get(ObjectNames.SaunaSteam);
        }
        // From here on the fields belong to the open capture alone; the bed capture has no part in
        // the trap, the cage or the well.
        end.TrapButton = found.Get(HouseControls.TrapButton);
        end.TrapButtonGUI = found.Get(HouseControls.TrapButtonGui).GetComponent<ScreenPicture>();
        end.TrapBar = found.Get(HouseControls.TrapBar);
        (end.NightAmbience, end.ForestAmbience) = (found.Get(HouseSounds.NightLoop).GetComponent<AmbienceLoop>(), found.Get(HouseSounds.ForestLoop).GetComponent<AmbienceLoop>());
        end.CameraSee = found.Get(ObjectNames.CageCameraTrigger);
        end.CageDoorTrigger = found.Get(ObjectNames.CageDoorTrigger);
        end.CageBars = found.Get(ObjectNames.CageBars);
        end.CageBarsColliders = found.Get(ObjectNames.CageBarsColliders);
        end.WellCrankButton = found.Get(HouseControls.WellButton);

        var bedroom = HousePlan.Room(PlayerBedroom);
        // The volume is given by its centre, hence the half room height: with the floor at level L
        // and a room height of H it reaches from L to L + H. The plan's Y becomes the world's Z,
        // and its depth the Z size.
        var room = c.Kit.Volume(c.Moving, "wakingRoom", new Vector3(bedroom.Area.Center.X, bedroom.Level + HousePlan.RoomHeight * 0.5f, bedroom.Area.Center.Y),
            new Vector3(bedroom.Area.Width, HousePlan.RoomHeight, bedroom.Area.Depth));
        var waking = controller.AddComponent<WakingRoom>();
        waking.Room = room.GetComponent<Engine.Physics.BoxCollider>();
        waking.Sleeper = player.Body.Transform;

        // This works only because AttachCycle put PlayerCapture on the object found as the player,
        // so the rig's body must be that same object.
        var caught = player.Body.GetComponent<PlayerCapture>()!;
        caught.DoorOpener = found.Get(ObjectNames.DoorOpener);
        caught.RemoveBar = found.Get(HouseControls.RemoveBar).GetComponent<Image>();
        (caught.TrapButton, caught.TrapBar) = (end.TrapButton, end.TrapBar);

        // Last on purpose: it copies days.MusicHolder, which is filled further up in this method,
        // and needs the GameOverSequences that AttachCycle stored on the day cycle.
        WireGameOver(c, days.GameOverSequences!, days, ambience);
        return days;
    }

    /// <summary>The keeper of a game left in the house, once the uses, the exit door and the pause screen are on.</summary>
    public static void AttachKeeper(HouseContext c, PlayerRig player)
    {
        // The day cycle, the exit door and the item uses must already be attached, since they are
        // taken as present. The painting's frame and the shotgun assembly are taken as they come
        // and may be null.
        var controller = c.Found.Get(ObjectNames.GameController);
        // Linked before it is added: a house built outside a building scope wakes it at once.
        var keeper = controller.AddComponent(new GameKeeper
        {
            Days = controller.GetComponent<DayCycle>()!,
            Door = controller.GetComponent<House.ExitDoor>()!,
            Hand = player.Hand,
            Uses = player.Hand.GetComponent<Items.ItemUses>()!,
            Frame = c.Found.Get(ObjectNames.PaintingTrigger).GetComponent<Items.PaintingFrame>(),
            Assembly = c.Found.Get(ObjectNames.ShotgunDeliveryTable).GetComponent<Items.ShotgunAssembly>(),
        });
        // LeaveHouse must be on the controller by now; if it is missing this throws, after the
        // keeper has already been added.
        controller.GetComponent<LeaveHouse>()!.Keeper = keeper;
    }

    /// <summary>
    /// Gives the game-over sequences the cameras, enemy figures and guillotine set of this house,
    /// on top of the screen, player and enemies they already got in AttachCycle.
    /// </summary>
    private static void WireGameOver(HouseContext c, GameOverSequences dead, DayCycle days, GameObject ambience)
    {
        var found = c.Found;
        dead.DoorCamera = found.Get(GameOverSets.Cam1);
        dead.PillowCamera = found.Get(GameOverSets.Cam2);
        // Replaces the player's spawn point, which AttachCycle put here as the end position for
        // houses wired without these sets.
        dead.EnemyEndPos = found.Get(GameOverSets.EndPosition).Transform;
        dead.EnemyOverPlayer = found.Get(GameOverSets.OverPlayer);
        dead.EnemyOverPlayerAnim = found.Get(GameOverSets.OverPlayerAnim);
        dead.GuillotineSet = found.Get(GameOverSets.GuillotineSet);
        dead.GuillotineAnimationHolder = found.Get(GameOverSets.GuillotineAnim);
        dead.GuillotineSoundHolder = found.Get(GameOverSets.GuillotineSound);
        dead.EnemyAnimHolder = found.Get(GameOverSets.GuillotineEnemyAnim);
        dead.CellarDoor = found.Get(ObjectNames.CellarDoor);
        dead.SoundHolder = found.Get(HouseSounds.Death);
        dead.MusicHolder = days.MusicHolder;
        dead.AmbienceHolder = ambience;
    }


    /// <summary>A dark stain across the player's pillow and sheet, for the mornings of days 4 and 6.</summary>
    private static void BloodOnBed(HouseContext c)
    {
        var bed = c.Found.Get(ObjectNames.Bed2).Transform;
        var stain = c.Kit.Box(bed, ObjectNames.BloodOnBed, new Vector3(0, 1.33f, -0.45f), new Vector3(1.1f, 0.02f, 1.2f),
            c.Kit.Look.Plain(new Color(0.32f, 0.02f, 0.02f)));
        // Hidden from the start, so later lookups by name must include inactive objects to find
        // it.
        stain.SetActive(false);
        c.Found.Add(stain);
    }

    /// <summary>
    /// Adds the components and fills whatever does not depend on the HouseContext. Call it once for
    /// a house: Ensure reuses components, but the screen is built anew and the door and furniture
    /// lists are appended to on each run.
    /// </summary>
    private static DayCycle AttachCycle(World world, HouseObjects found, PlayerRig rig)
    {
        var screen = new DaysScreen(world);
        var controller = found.Get(ObjectNames.GameController);
        var player = found.Get(ObjectNames.Player);
        var camera = found.Get(ObjectNames.MainCamera);
        var firstEnemy = found.Get(ObjectNames.FirstEnemy);
        var secondEnemy = found.Get(ObjectNames.SecondEnemy);
        var inBed = found.Get(ObjectNames.PlayerInBed);
        // Null when the bed has no animation holder; the day cycle's BedAnimation and the endings'
        // PlayerBedAnim then stay null as well.
        var bedRig = inBed.Transform.Find(ObjectNames.AnimationHolder)?.GameObject;
        var spawn = found.Get(ObjectNames.PlayerSpawn).Transform;
        // The game opens in bed: the walking player appears when the first morning hands over.
        player.SetActive(false);
        inBed.SetActive(true);
        // For things a house may lack: the search includes switched-off objects and gives null
        // when nothing has the name, so the caller has to cope with that, as the bat trigger does
        // below.
        GameObject? Optional(string name) => world.Objects.FindIncludingInactive(name);
        // The path is relative to the enemy's animation holder, so "OlviraBody" means the holder's
        // direct child of that name. A missing link gives null.
        GameObject? EnemyPart(GameObject enemy, string path) => enemy.Transform.Find(ObjectNames.AnimationHolder + "/" + path)?.GameObject;

        var days = Ensure<DayCycle>(controller);
        // One black picture serves the day cycle, both endings and the game-over sequences, so
        // they all change the alpha of the same screen.
        days.BlackScreen = screen.BlackScreen;
        days.BloodScreenOverlay = screen.Bloodscreen.GameObject;
        days.BloodOnBed = Optional(ObjectNames.BloodOnBed);
        // The list must start with day 1, because DayTitles subtracts the first day: day 3 reads
        // index 2.
        days.Titles = new DayTitles(screen.Titles, screen.LastDayTitle, screen.AllTexts);
        days.BedAnimation = bedRig?.GetComponent<Engine.Animation.Animation>();
        days.PlayerInBed = inBed;
        days.Player = player;
        days.PlayerCam = camera.Transform;
        days.PlayerCamera = camera.GetComponent<Camera>();
        var controls = rig.Controls;
        days.Controls = controls;
        days.AllBedButtons = found.Get(ObjectNames.AllBedButtons);
        days.HaveToLeaveText = screen.HaveToLeave.GameObject;
        days.CreakingFloor = found.Get(ObjectNames.CreakingFloor);
        days.CreakingFloorExtreme = found.Get(ObjectNames.CreakingFloorExtreme);
        days.Painting = Optional(ObjectNames.Painting);
        days.Layouts = found.Layouts;
        days.ExtraDayMessage = screen.ExtraDay.GetComponent<EnemyGoneMessage>();
        // Null if the house has no item template under the teddy tag.
        days.Teddy = found.ItemTemplates.GetValueOrDefault(Tags.Teddy);
        days.TeddyPos = found.Get(ObjectNames.TeddyHome).Transform;

        var reset = Ensure<NewDayReset>(controller);
        reset.Doors.AddRange(found.ResetDoors);
        var furniture = Ensure<FurnitureReset>(controller);
        furniture.Pieces.AddRange(found.Furniture);

        var end = Ensure<OpenCaptureEnding>(controller);
        var underBed = Ensure<BedCaptureEnding>(controller);
        // Both endings get the same reset, furniture and day cycle, so whichever one runs hands
        // over to the same next morning.
        foreach (DayEnding ending in new DayEnding[] { end, underBed })
        {
            ending.BlackScreen = screen.BlackScreen;
            ending.Days = days;
            (ending.HouseReset, ending.Furniture) = (reset, furniture);
            ending.PlayerBedAnim = bedRig;
            ending.PlayerInBedCam = inBed;
            ending.Player = player;
            ending.PlayerStartPos = spawn;
            ending.PlayerCam = camera.Transform;
            // Object and picture of one overlay: PutAwayControls switches the object on, sets the
            // picture's alpha, and switches the object off again.
            ending.BloodScreen = screen.Bloodscreen.GameObject;
            ending.BloodScreenTexture = screen.Bloodscreen;
            ending.Controls = controls;
            ending.PickUpHolder = rig.Hand.GameObject;
            ending.DropButtonHolder = controls.DropButtonHolder;
            ending.TeddyMusic = found.Get(ObjectNames.TeddyMusic).GetComponent<TeddyMusicBox>();
        }
        end.Swipe = controls.Swipe;
        underBed.AllBedButtons = days.AllBedButtons;
        underBed.DropButton = controls.DropButton;
        end.PlayerHead = found.Get(ObjectNames.PlayerHead).Transform;
        end.CageDoor = Optional(ObjectNames.CageDoor);

        var caught = Ensure<PlayerCapture>(player);
        caught.Enemy = firstEnemy.Transform;
        caught.EnemyEye = EnemyPart(firstEnemy, "OlviraBody/model/head/" + ObjectNames.EnemyEye)?.Transform;
        // The turn to her face pitches the head: the camera below it plays its own clips (the death roll, and
        // the end of the day's rewind of it), which would throw the pitch away.
        caught.PlayerEye = found.Get(ObjectNames.PlayerHead).Transform;
        caught.Player = player;
        caught.FootstepScriptHolder = camera;
        caught.MainCam = camera;
        caught.GameController = controller;
        (caught.Joystick, caught.Swipe, caught.DuckButton, caught.OptionButton) =
            (controls.Joystick.GameObject, controls.Swipe, controls.CrouchButtonParent, controls.OptionButton);
        caught.PlayerCrouchButton = controls.CrouchButton.GameObject;
        caught.SeeHolder = rig.Hand.GameObject;
        caught.SoundHolder = found.Get(ObjectNames.PlayerSounds);

        var floorReset = Ensure<UnderFloorReset>(player);
        floorReset.Player = player;
        floorReset.PlayerResetPos = found.Get(ObjectNames.PlayerResetPoint).Transform;
        var bats = Optional(ObjectNames.BatTrigger);
        if (bats != null)
        {
            var trigger = Ensure<BatReleaseTrigger>(bats);
            trigger.Bats = Optional(ObjectNames.Bats);
            // The holder is the trigger's parent, or the trigger itself when it has none.
            trigger.TriggerHolder = bats.Transform.Parent?.GameObject ?? bats;
        }

        var dead = Ensure<GameOverSequences>(controller);
        days.GameOverSequences = dead;
        dead.BlackScreen = screen.BlackScreen;
        dead.GameOverTexture = screen.GameOver;
        dead.GameOverText = screen.GameOver.GameObject;
        dead.BloodScreenOverlayEnd = screen.BloodscreenEnd.GameObject;
        (dead.Player, dead.Enemies, dead.PlayerInBed) = (player, [firstEnemy, secondEnemy], inBed);
        dead.EnemyEndPos = spawn;
        dead.GameController = controller;
        Ensure<ReturnToMenu>(controller);

        var restart = Ensure<EnemyRestart>(controller);
        (restart.FirstEnemy, restart.SecondEnemy) = (firstEnemy, secondEnemy);
        restart.Player = player.Transform;
        restart.EnemyBody = EnemyPart(firstEnemy, "OlviraBody");
        // Names count from 1 and the array from 0, so slot 0 takes point 1 and slot 3 takes point
        // 4. EnemyRestart's pairs index this array, so the order decides which points are drawn
        // together.
        for (int i = 0; i < restart.RestartPoints.Length; i++) restart.RestartPoints[i] = found.Get(ObjectNames.EnemyRestart(i + 1)).Transform;
        // Texts 1 to 4 land at index 0 to 3, and EnemyGoneNotice picks by the difficulty's number,
        // so their order must follow the Difficulty values.
        Ensure<EnemyGoneNotice>(controller).Messages =
            Enumerable.Range(1, 4).Select(i => found.Get(ObjectNames.GoneText(i)).GetComponent<EnemyGoneMessage>()).ToArray();
        world.Shared<CreatureWoken>().Listen(days, _ => days.CreatureAppeared = true);
        return days;
    }

    /// <summary>
    /// Returns the component already on the object, or adds one, so wiring fills an existing
    /// component instead of doubling it.
    /// </summary>
    private static T Ensure<T>(GameObject target) where T : Component, new() =>
        target.GetComponent<T>() ?? target.AddComponent<T>();
}
