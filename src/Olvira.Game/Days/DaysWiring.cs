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
    public static DayCycle Attach(World world, HouseObjects found, PlayerRig rig)
    {
        var screen = new DaysScreen(world);
        var controller = found.Get(HouseNames.GameController);
        var player = found.Get(HouseNames.Player);
        var camera = found.Get(HouseNames.MainCamera);
        var olvira = found.Get(HouseNames.Enemy);
        var olvira1 = found.Get(HouseNames.Enemy1);
        var inBed = found.Get(HouseNames.PlayerInBed);
        var bedRig = inBed.Transform.Find("animationHolder")?.GameObject;
        var spawn = found.Get(HouseNames.PlayerSpawn).Transform;
        // The game opens in bed: the walking player appears when the first morning hands over.
        player.SetActive(false);
        inBed.SetActive(true);
        GameObject? Optional(string name) => world.Objects.FindIncludingInactive(name);
        GameObject? EnemyPart(GameObject enemy, string path) => enemy.Transform.Find("animationHolder/" + path)?.GameObject;

        var days = Ensure<DayCycle>(controller);
        days.BlackScreen = screen.BlackScreen;
        days.BlackScreenTexture = screen.BlackScreen.GameObject;
        days.BloodScreenOverlay = screen.Bloodscreen.GameObject;
        days.BloodOnBed = Optional("bloodOnBed");
        (days.Day1, days.Day2, days.Day3, days.Day4, days.Day5, days.Day6) =
            (screen.Titles[0], screen.Titles[1], screen.Titles[2], screen.Titles[3], screen.Titles[4], screen.Titles[5]);
        days.Day5LastDay = screen.LastDayTitle;
        (days.Day1Text, days.Day2Text, days.Day3Text, days.Day4Text, days.Day5Text, days.Day6Text) =
            (screen.Titles[0].GameObject, screen.Titles[1].GameObject, screen.Titles[2].GameObject,
             screen.Titles[3].GameObject, screen.Titles[4].GameObject, screen.Titles[5].GameObject);
        days.Day5LastDayText = screen.LastDayTitle.GameObject;
        days.AllTexts = screen.AllTexts;
        days.AnimationHolder = bedRig;
        days.PlayerInBed = inBed;
        days.Player = player;
        days.PlayerCam = camera.Transform;
        days.ClipPlaneHolder = camera;
        var controls = rig.Controls;
        days.Joystick = controls.Joystick.GameObject;
        days.JoystickTexture = controls.JoystickTexture;
        days.JoystickRingTexture = controls.JoystickRingTexture;
        days.CrouchButton = controls.CrouchButtonParent;
        days.OptionButton = controls.OptionButton;
        days.AllBedButtons = found.Get(HouseNames.AllBedButtons);
        days.CentreDot = controls.CentreDot;
        days.Enemy = olvira;
        days.Enemy1 = olvira1;
        days.EnemyEye = EnemyPart(olvira, "OlviraBody/model/head/" + HouseNames.EnemyEye);
        days.EnemyEye1 = EnemyPart(olvira1, "OlviraBody/model/head/" + HouseNames.EnemyEye);
        days.EnemyEyeColor = EnemyPart(olvira, "OlviraBody/model/head/" + HouseNames.EnemyEyeColor);
        days.EnemyEyeColor1 = EnemyPart(olvira1, "OlviraBody/model/head/" + HouseNames.EnemyEyeColor);
        days.GameController = controller;
        days.HaveToLeaveText = screen.HaveToLeave.GameObject;
        days.CreakingFloor = found.Get(HouseNames.CreakingFloor);
        days.CreakingFloorExtreme = found.Get(HouseNames.CreakingFloorExtreme);
        days.Painting = Optional(HouseNames.Painting);
        days.PaintingPiecePlace1 = Optional(HouseNames.PieceSet(1));
        days.PaintingPiecePlace2 = Optional(HouseNames.PieceSet(2));
        days.PaintingPiecePlace3 = Optional(HouseNames.PieceSet(3));
        days.PlayerGetExtraDay = screen.ExtraDay.GameObject;
        days.Teddy = found.ItemTemplates.GetValueOrDefault(HouseTags.Teddy);
        days.TeddyPos = found.Get(HouseNames.TeddyHome).Transform;
        SetLayoutGroups(days, Optional);

        var reset = Ensure<NewDayReset>(controller);
        foreach (var (field, door) in found.ResetDoors) reset.SetDoor(field, door);
        var furniture = Ensure<FurnitureReset>(controller);
        foreach (var (name, (_, template, home)) in found.Furniture) furniture.SetPiece(name, template, home.Transform);

        var end = Ensure<OpenCaptureEnding>(controller);
        var underBed = Ensure<BedCaptureEnding>(controller);
        foreach (DayEnding ending in new DayEnding[] { end, underBed })
        {
            ending.BlackScreen = screen.BlackScreen;
            ending.BlackScreenTexture = screen.BlackScreen.GameObject;
            ending.DaysCountHolder = controller;
            ending.PlayerBedAnim = bedRig;
            ending.PlayerInBedCam = inBed;
            (ending.Enemy, ending.Enemy1, ending.Player) = (olvira, olvira1, player);
            ending.PlayerStartPos = spawn;
            ending.EnemyStartPos = found.Get(HouseNames.EnemyStart).Transform;
            ending.EnemyStartPos1 = found.Get(HouseNames.EnemyStart1).Transform;
            ending.PlayerCam = camera.Transform;
            ending.FurnitureHolder = controller;
            ending.BloodScreen = screen.Bloodscreen.GameObject;
            ending.BloodScreenTexture = screen.Bloodscreen;
            ending.Joystick = controls.Joystick.GameObject;
            (ending.JoystickTexture, ending.JoystickRingTexture) = (controls.JoystickTexture, controls.JoystickRingTexture);
            (ending.CrouchButton, ending.OptionButton, ending.CentreDot) = (controls.CrouchButtonParent, controls.OptionButton, controls.CentreDot);
            ending.PickUpHolder = rig.Hand.GameObject;
            ending.DropButtonHolder = controls.DropButton;
            ending.TeddyMusicHolder = found.Get(HouseNames.TeddyMusic);
        }
        end.Swipe = controls.Swipe;
        underBed.AllBedButtons = days.AllBedButtons;
        underBed.DropButton = controls.DropButton;
        end.PlayerHead = found.Get(HouseNames.PlayerHead).Transform;
        end.PrisonDoor = Optional(HouseNames.CageDoor);

        var caught = Ensure<PlayerCapture>(player);
        caught.Enemy = olvira.Transform;
        caught.EnemyEye = days.EnemyEye?.Transform;
        caught.PlayerEye = camera.Transform;
        caught.Player = player;
        caught.FootstepScriptHolder = camera;
        caught.MainCam = camera;
        caught.GameController = controller;
        (caught.Joystick, caught.Swipe, caught.DuckButton, caught.OptionButton) =
            (controls.Joystick.GameObject, controls.Swipe, controls.CrouchButtonParent, controls.OptionButton);
        caught.PlayerCrouchButton = controls.CrouchButton.GameObject;
        caught.SeeHolder = rig.Hand.GameObject;
        caught.SoundHolder = found.Get(HouseNames.PlayerSounds);

        var floorReset = Ensure<UnderFloorReset>(player);
        floorReset.Player = player;
        floorReset.PlayerResetPos = found.Get(HouseNames.PlayerResetPoint).Transform;
        var bats = Optional(HouseNames.BatTrigger);
        if (bats != null)
        {
            var trigger = Ensure<BatReleaseTrigger>(bats);
            trigger.Bats = Optional(HouseNames.Bats);
            trigger.TriggerHolder = bats.Transform.Parent?.GameObject ?? bats;
        }

        var dead = Ensure<GameOverSequences>(controller);
        dead.BlackScreen = screen.BlackScreen;
        dead.BlackScreenTexture = screen.BlackScreen.GameObject;
        dead.GameOverTexture = screen.GameOver;
        dead.GameOverText = screen.GameOver.GameObject;
        dead.BloodScreenOverlayEnd = screen.BloodscreenEnd.GameObject;
        (dead.Player, dead.Enemy, dead.Enemy1, dead.PlayerInBed) = (player, olvira, olvira1, inBed);
        dead.EnemyEndPos = spawn;
        dead.GameController = controller;
        Ensure<ReturnToMenu>(controller);

        var restart = Ensure<EnemyRestart>(controller);
        (restart.Enemy, restart.Enemy1) = (olvira, olvira1);
        restart.EnemyBody = EnemyPart(olvira, "OlviraBody");
        restart.EnemyStartPos1 = found.Get(HouseNames.EnemyRestart(1)).Transform;
        restart.EnemyStartPos2 = found.Get(HouseNames.EnemyRestart(2)).Transform;
        restart.EnemyStartPos3 = found.Get(HouseNames.EnemyRestart(3)).Transform;
        restart.EnemyStartPos4 = found.Get(HouseNames.EnemyRestart(4)).Transform;
        return days;
    }

    private static void SetLayoutGroups(DayCycle days, Func<string, GameObject?> find)
    {
        (days.OP1, days.OP1_2, days.OP1_5, days.OP1_6, days.OP1_7) = (find("OP1"), find("OP1_2"), find("OP1_5"), find("OP1_6"), find("OP1_7"));
        (days.OP2, days.OP2_3, days.OP2_4) = (find("OP2"), find("OP2_3"), find("OP2_4"));
        (days.OP3, days.OP3_2, days.OP3_3, days.OP3_4, days.OP3_5) = (find("OP3"), find("OP3_2"), find("OP3_3"), find("OP3_4"), find("OP3_5"));
        (days.OP4, days.OP4_2, days.OP4_3, days.OP4_4, days.OP4_5) = (find("OP4"), find("OP4_2"), find("OP4_3"), find("OP4_4"), find("OP4_5"));
        (days.OP5, days.OP5_2, days.OP5_3, days.OP5_4) = (find("OP5"), find("OP5_2"), find("OP5_3"), find("OP5_4"));
    }

    private static T Ensure<T>(GameObject target) where T : Component, new() =>
        target.GetComponent<T>() ?? target.AddComponent<T>();
}
