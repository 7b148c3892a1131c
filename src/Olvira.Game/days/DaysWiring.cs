/*
 * Connects the components that run the day cycle to the objects of a built house. Attach makes the
 * overlays through DaysScreen, looks up the shared objects, then adds or reuses each component and
 * assigns its fields, and finally returns the day cycle. The order matters: startADay is filled
 * first because later blocks read back values stored on it. Most components sit on the game
 * controller and find each other there, while the capture and floor reset sit on the player.
 * Objects that may be absent are looked up by name and leave null in their fields.
 */
using Olvira.Engine;
using Olvira.Game.Frontend;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Days;

/// <summary>
/// Puts the day cycle, the reset, the capture and the endings on the built house and fills their references,
/// the way a scene editor would. Call it while the house is being built, after the player, the enemies and the
/// game controller exist. Objects the house does not make (screen overlays, titles, messages) are made here;
/// the player's own controls come from its rig.
/// </summary>
public static class DaysWiring
{
    public static startADay Attach(World world, HouseObjects found, PlayerRig rig)
    {
        // One set of overlays is made here and handed to the day cycle, the endings and the death
        // sequence, so they all fade the same black screen.
        var screen = new DaysScreen(world);
        var controller = found.Get(HouseNames.GameController);
        var player = found.Get(HouseNames.Player);
        var camera = found.Get(HouseNames.MainCamera);
        var olvira = found.Get(HouseNames.Enemy);
        var olvira1 = found.Get(HouseNames.Enemy1);
        var inBed = found.Get(HouseNames.PlayerInBed);
        // Null when the in-bed object has no "animationHolder" child; the day cycle and both
        // endings then get no bed rig.
        var bedRig = inBed.Transform.Find("animationHolder")?.GameObject;
        var spawn = found.Get(HouseNames.PlayerSpawn).Transform;
        // The game opens in bed: the walking player appears when the first morning hands over.
        player.SetActive(false);
        inBed.SetActive(true);
        // Searches switched-off objects too, since much of what is wired here may be hidden at
        // this point. A missing name gives null instead of stopping the build.
        GameObject? Optional(string name) => world.Objects.FindIncludingInactive(name);
        // Paths are relative to the enemy's "animationHolder": "OlviraBody" is looked up as
        // "animationHolder/OlviraBody". A renamed node on the path gives null, not an error.
        GameObject? EnemyPart(GameObject enemy, string path) => enemy.Transform.Find("animationHolder/" + path)?.GameObject;

        var days = Ensure<startADay>(controller);
        days.blackScreen = screen.BlackScreen;
        days.blackScreenTexture = screen.BlackScreen.GameObject;
        days.bloodscreen = screen.Bloodscreen.GameObject;
        days.bloodOnBed = Optional("bloodOnBed");
        (days.day1, days.day2, days.day3, days.day4, days.day5, days.day6) =
            (screen.Titles[0], screen.Titles[1], screen.Titles[2], screen.Titles[3], screen.Titles[4], screen.Titles[5]);
        // Titles counts from 0, so day5 is Titles[4]. The last-day title is a separate object
        // outside that array.
        days.day5LastDay = screen.LastDayTitle;
        (days.day1Text, days.day2Text, days.day3Text, days.day4Text, days.day5Text, days.day6Text) =
            (screen.Titles[0].GameObject, screen.Titles[1].GameObject, screen.Titles[2].GameObject,
             screen.Titles[3].GameObject, screen.Titles[4].GameObject, screen.Titles[5].GameObject);
        days.day5LastDayText = screen.LastDayTitle.GameObject;
        days.allTexts = screen.AllTexts;
        days.animationHolder = bedRig;
        days.playerInBed = inBed;
        days.Player = player;
        days.playerCam = camera.Transform;
        // The same camera object as playerCam, given here as the object rather than its transform.
        days.clipPlaneHolder = camera;
        var controls = rig.Controls;
        days.joystick = controls.Joystick.GameObject;
        days.joystickTexture = controls.JoystickTexture;
        days.joystickRingTexture = controls.JoystickRingTexture;
        days.crouchButton = controls.CrouchButtonParent;
        days.optionButton = controls.OptionButton;
        days.allBedButtons = found.Get(HouseNames.AllBedButtons);
        days.mittPrick = controls.MittPrick;
        days.Olvira = olvira;
        days.Olvira1 = olvira1;
        days.OlviraEye = EnemyPart(olvira, "OlviraBody/model/head/" + HouseNames.EnemyEye);
        days.OlviraEye1 = EnemyPart(olvira1, "OlviraBody/model/head/" + HouseNames.EnemyEye);
        days.OlviraEyeColor = EnemyPart(olvira, "OlviraBody/model/head/" + HouseNames.EnemyEyeColor);
        days.OlviraEyeColor1 = EnemyPart(olvira1, "OlviraBody/model/head/" + HouseNames.EnemyEyeColor);
        days.gameController = controller;
        days.haveToLeaveText = screen.HaveToLeave.GameObject;
        days.KnarrandeGolv = found.Get(HouseNames.CreakingFloor);
        days.KnarrandeGolvExtreme = found.Get(HouseNames.CreakingFloorExtreme);
        days.tavla = Optional(HouseNames.Painting);
        days.tavelBitPlace1 = Optional(HouseNames.PieceSet(1));
        days.tavelBitPlace2 = Optional(HouseNames.PieceSet(2));
        days.tavelBitPlace3 = Optional(HouseNames.PieceSet(3));
        days.playerGetExtraDay = screen.ExtraDay.GameObject;
        // Gives null when the house has no teddy template, where an indexer would throw.
        days.Teddy = found.ItemTemplates.GetValueOrDefault(HouseTags.Teddy);
        days.TeddyPos = found.Get(HouseNames.TeddyHome).Transform;
        SetLayoutGroups(days, Optional);

        var reset = Ensure<resetTheDay>(controller);
        // Each door is paired with the name of the field it belongs to, and SetDoor receives both.
        foreach (var (field, door) in found.ResetDoors) reset.SetDoor(field, door);
        var furniture = Ensure<fournitureControl>(controller);
        // The key is the piece's name. Of the three values stored with it only the template and
        // the home are used, and the home is passed as a transform.
        foreach (var (name, (_, template, home)) in found.Furniture) furniture.SetPiece(name, template, home.Transform);

        var end = Ensure<theEndOfDay>(controller);
        var underBed = Ensure<playerCaughtUnderHisBed>(controller);
        // Both endings derive from DayEnding, so the fields they share are filled in one loop. A
        // reference needed by both belongs here; those of just one ending follow after the loop.
        foreach (DayEnding ending in new DayEnding[] { end, underBed })
        {
            ending.blackScreen = screen.BlackScreen;
            ending.blackScreenTexture = screen.BlackScreen.GameObject;
            // Must be the object that carries startADay and resetTheDay, because DayEnding fetches
            // both from it. With any other object its null checks would skip the new day without
            // an error.
            ending.daysCountHolder = controller;
            ending.playerBedAnim = bedRig;
            ending.playerInBedCam = inBed;
            (ending.Olvira, ending.Olvira1, ending.Player) = (olvira, olvira1, player);
            ending.PlayerStartPos = spawn;
            ending.OlviraStartPos = found.Get(HouseNames.EnemyStart).Transform;
            ending.OlviraStartPos1 = found.Get(HouseNames.EnemyStart1).Transform;
            ending.playerCam = camera.Transform;
            // The controller again, since fournitureControl was put there above and StartNextDay
            // looks for it on this holder.
            ending.furnitureHolder = controller;
            ending.bloodScreen = screen.Bloodscreen.GameObject;
            ending.bloodScreenTexture = screen.Bloodscreen;
            ending.joystick = controls.Joystick.GameObject;
            (ending.joystickTexture, ending.joystickRingTexture) = (controls.JoystickTexture, controls.JoystickRingTexture);
            (ending.crouchButton, ending.optionButton, ending.mittPrick) = (controls.CrouchButtonParent, controls.OptionButton, controls.MittPrick);
            ending.PickUpHolder = rig.Hand.GameObject;
            ending.dropButtonHolder = controls.DropButtonHolder;
            // SilenceTeddyMusic looks for the fadeUpDownTeddyMusic component on this object.
            ending.teddyMusicHolder = found.Get(HouseNames.TeddyMusic);
        }
        end.swipe = controls.Swipe;
        // Read back from the day cycle, so this must come after days.allBedButtons is set.
        underBed.allBedButtons = days.allBedButtons;
        underBed.dropButton = controls.DropButton;
        end.playerHead = found.Get(HouseNames.PlayerHead).Transform;
        end.prisonDoor = Optional(HouseNames.CageDoor);

        // Sits on the player, not the controller, and is added while the player is still switched
        // off.
        var caught = Ensure<playerCaught>(player);
        caught.olvira = olvira.Transform;
        // Also relies on the day cycle's fields being filled; it stays null if the enemy's eye was
        // not found.
        caught.olviraEye = days.OlviraEye?.Transform;
        caught.playerEye = camera.Transform;
        caught.player = player;
        caught.footstepScriptHolder = camera;
        caught.MainCam = camera;
        caught.gameController = controller;
        (caught.joystick, caught.swipe, caught.duckaKnapp, caught.optionButton) =
            (controls.Joystick.GameObject, controls.Swipe, controls.CrouchButtonParent, controls.OptionButton);
        caught.playerHukaKnapp = controls.CrouchButton.GameObject;
        caught.seeHolder = rig.Hand.GameObject;
        caught.soundHolder = found.Get(HouseNames.PlayerSounds);

        var floorReset = Ensure<playerResetFloor>(player);
        floorReset.player = player;
        floorReset.playerResetPos = found.Get(HouseNames.PlayerResetPoint).Transform;
        var bats = Optional(HouseNames.BatTrigger);
        // The trigger is wired only when the house contains it; without it the rest of the setup
        // goes on.
        if (bats != null)
        {
            var trigger = Ensure<resetFloorTrigger>(bats);
            trigger.bats = Optional(HouseNames.Bats);
            // Uses the parent object, or the trigger's own object when it has no parent, so the
            // holder is never null.
            trigger.triggerHolder = bats.Transform.Parent?.GameObject ?? bats;
        }

        var dead = Ensure<playerIsNowDead>(controller);
        dead.blackScreen = screen.BlackScreen;
        dead.blackScreenTexture = screen.BlackScreen.GameObject;
        dead.gameOverTexture = screen.GameOver;
        dead.gameOverText = screen.GameOver.GameObject;
        dead.bloodscreenEnd = screen.BloodscreenEnd.GameObject;
        (dead.player, dead.olvira, dead.olvira1, dead.playerInBed) = (player, olvira, olvira1, inBed);
        // The same spawn point that the endings use as PlayerStartPos, so moving it affects both.
        dead.OlviraEndPos = spawn;
        dead.gameController = controller;
        // Only its presence on the controller is arranged; no references are filled here.
        Ensure<FetchTheAds>(controller);

        var restart = Ensure<olviraToRestart>(controller);
        (restart.Olvira, restart.Olvira1) = (olvira, olvira1);
        restart.OlviraBody = EnemyPart(olvira, "OlviraBody");
        // The numbered restart points start at 1, matching the field names.
        restart.OlviraStartPos1 = found.Get(HouseNames.EnemyRestart(1)).Transform;
        restart.OlviraStartPos2 = found.Get(HouseNames.EnemyRestart(2)).Transform;
        restart.OlviraStartPos3 = found.Get(HouseNames.EnemyRestart(3)).Transform;
        restart.OlviraStartPos4 = found.Get(HouseNames.EnemyRestart(4)).Transform;
        return days;
    }

    /// <summary>
    /// Each field takes the object of exactly the same name, or null if there is none. The suffixes
    /// skip numbers (OP1 goes on with _2, _5, _6 and _7), so counting upwards would miss groups or
    /// ask for absent ones.
    /// </summary>
    private static void SetLayoutGroups(startADay days, Func<string, GameObject?> find)
    {
        (days.OP1, days.OP1_2, days.OP1_5, days.OP1_6, days.OP1_7) = (find("OP1"), find("OP1_2"), find("OP1_5"), find("OP1_6"), find("OP1_7"));
        (days.OP2, days.OP2_3, days.OP2_4) = (find("OP2"), find("OP2_3"), find("OP2_4"));
        (days.OP3, days.OP3_2, days.OP3_3, days.OP3_4, days.OP3_5) = (find("OP3"), find("OP3_2"), find("OP3_3"), find("OP3_4"), find("OP3_5"));
        (days.OP4, days.OP4_2, days.OP4_3, days.OP4_4, days.OP4_5) = (find("OP4"), find("OP4_2"), find("OP4_3"), find("OP4_4"), find("OP4_5"));
        (days.OP5, days.OP5_2, days.OP5_3, days.OP5_4) = (find("OP5"), find("OP5_2"), find("OP5_3"), find("OP5_4"));
    }

    /// <summary>
    /// Reuses a component already on the target, so an object that came with one does not end up
    /// with two.
    /// </summary>
    private static T Ensure<T>(GameObject target) where T : Component, new() =>
        target.GetComponent<T>() ?? target.AddComponent<T>();
}
