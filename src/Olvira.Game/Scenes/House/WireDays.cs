/*
 * Wires the day cycle to this house. Attach adds the blood stain, lets DaysWiring create the
 * cycle, then fills in the doors, sounds, buttons and cage parts that the two capture endings, the
 * player's capture and the game-over sequences need. Those components are fetched from the game
 * controller and the player's body, not created here, so they must be present by then. The cycle's
 * sound holders are set first because the endings and the game-over wiring reuse them.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Days;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The day cycle on the house: the days' own wiring, plus what only this house has: the two upstairs
/// bedroom doors that later mornings close and lock, the blood on the player's bed, the sound holders, the
/// hiding places, buttons and cage parts the ends of a day put back, and the game-over sets.</summary>
internal static class WireDays
{
    /// <summary>
    /// Returns the cycle that DaysWiring made, with its house fields filled. WireFixtures.ExitDoor
    /// later reads the DayCycle from the game controller, so this has to run before it.
    /// </summary>
    public static DayCycle Attach(HouseContext c, PlayerRig player)
    {
        // Runs before DaysWiring so that the stain is already registered in c.Found when the days
        // are wired.
        BloodOnBed(c);
        var days = DaysWiring.Attach(c.Kit.World, c.Found, player);
        var found = c.Found;
        days.DoorRoom1 = found.ResetDoors["door1"];
        days.DoorRoom2 = found.ResetDoors["door2"];
        days.SoundHolder = found.Get(HouseSounds.DayTitle);
        days.SoundHolder2 = found.Get(HouseSounds.HouseLoop);
        days.MusicHolder = found.Get(HouseSounds.Music);
        days.ClimbOutOfBedSound = found.Get(HouseSounds.OutOfBed);

        var controller = found.Get(HouseNames.GameController);
        var end = controller.GetComponent<OpenCaptureEnding>()!;
        var underBed = controller.GetComponent<BedCaptureEnding>()!;
        // Both endings derive from DayEnding, so the fields they have in common are filled once
        // here; what belongs to one of them follows after the loop.
        foreach (DayEnding ending in new DayEnding[] { end, underBed })
        {
            ending.DoorHolder = found.Get(HouseNames.DoorOpener);
            (ending.BedButton1, ending.BedButton2, ending.BedButton3) = (Button(c, 0), Button(c, 1), Button(c, 2));
            ending.ShootButtonHolder = found.Get(HouseControls.ShootButtonHolder);
            // Reuses the holder set on the cycle above, so cycle and endings act on one and the
            // same house loop.
            ending.SoundHolder2 = days.SoundHolder2;
            ending.SaunaSteamHolder = found.Get("bastuSteam");
        }
        (end.CoffinButton1, end.CoffinButton2, end.CarButton) = (Button(c, 3), Button(c, 4), Button(c, 5));
        end.TrapButton = found.Get(HouseControls.TrapButton);
        end.TrapButtonGUI = found.Get(HouseControls.TrapButtonGui).GetComponent<ScreenPicture>();
        end.TrapBar = found.Get(HouseControls.TrapBar);
        (end.Sound1, end.Sound2, end.Sound3) = (found.Get(HouseSounds.NightLoop), days.SoundHolder2, found.Get(HouseSounds.ForestLoop));
        end.CameraSee = found.Get("cameraSeeTrigger");
        // The same name as WireCage.DoorVolume, the volume that WireCage switches off at the
        // start. The lookup must therefore also return inactive objects if the cage is wired
        // first.
        end.PrisonDoorTrigger = found.Get("prisonDoorTrigger");
        end.PrisonBars = found.Get("galler");
        end.PrisonBarsColliders = found.Get("gallerColliders");
        end.WellCrankButton = found.Get(HouseControls.WellButton);
        // The array keeps the order of the names, so index 0 is BedCamera1. The next assignments
        // also take each camera's parent as its holder, which means a bed camera placed without a
        // parent would fail here.
        var bedCams = new[] { HouseNames.BedCamera1, HouseNames.BedCamera2, HouseNames.BedCamera3 }.Select(found.Get).ToArray();
        (underBed.BedCam1, underBed.BedCam2, underBed.BedCam3) = (bedCams[0], bedCams[1], bedCams[2]);
        (underBed.BedCam1Holder, underBed.BedCam2Holder, underBed.BedCam3Holder) =
            (bedCams[0].Transform.Parent!.GameObject, bedCams[1].Transform.Parent!.GameObject, bedCams[2].Transform.Parent!.GameObject);

        // The capture shares the trap button and bar with the open ending and uses the same six
        // hiding buttons, so the two must be changed together. It has to come after the ending's
        // own fields are set.
        var caught = player.Body.GetComponent<PlayerCapture>()!;
        caught.DoorOpener = found.Get(HouseNames.DoorOpener);
        caught.RemoveBar = found.Get(HouseControls.RemoveBar).GetComponent<Image>();
        (caught.TrapButton, caught.TrapBar) = (end.TrapButton, end.TrapBar);
        (caught.BedButton1, caught.BedButton2, caught.BedButton3) = (Button(c, 0), Button(c, 1), Button(c, 2));
        (caught.CoffinButton1, caught.CoffinButton2, caught.CarButton) = (Button(c, 3), Button(c, 4), Button(c, 5));

        WireGameOver(c, controller.GetComponent<GameOverSequences>()!, days);
        return days;
    }

    /// <summary>
    /// Hands the game-over sequences their cameras, enemy poses and guillotine set by name. Music
    /// and background noise come from the cycle instead, so that dying acts on the holders the days
    /// are using.
    /// </summary>
    private static void WireGameOver(HouseContext c, GameOverSequences dead, DayCycle days)
    {
        var found = c.Found;
        dead.Cam1 = found.Get(GameOverSets.Cam1);
        dead.Cam2 = found.Get(GameOverSets.Cam2);
        dead.EnemyEndPos = found.Get(GameOverSets.EndPosition).Transform;
        dead.EnemyOverPlayer = found.Get(GameOverSets.OverPlayer);
        dead.EnemyOverPlayerAnim = found.Get(GameOverSets.OverPlayerAnim);
        dead.EndScene2 = found.Get(GameOverSets.GuillotineSet);
        dead.GuillotineAnimationHolder = found.Get(GameOverSets.GuillotineAnim);
        dead.GuillotineSoundHolder = found.Get(GameOverSets.GuillotineSound);
        dead.EnemyAnimHolder = found.Get(GameOverSets.GuillotineEnemyAnim);
        dead.CellarDoor = found.Get("cellarDoor");
        dead.SoundHolder = found.Get(HouseSounds.Death);
        dead.MusicHolder = days.MusicHolder;
        dead.BGnoiceHolder = days.SoundHolder2;
    }

    /// <summary>
    /// The index follows the order of HouseControls.HidingButtons: 0 to 2 are the beds, 3 and 4 the
    /// coffins, 5 the car. Reordering that list would silently swap hiding places.
    /// </summary>
    private static GameObject Button(HouseContext c, int index) => c.Found.Get(HouseControls.HidingButtons[index]);

    /// <summary>A dark stain across the player's pillow and sheet, for the mornings of days 4 and 6.</summary>
    private static void BloodOnBed(HouseContext c)
    {
        var bed = c.Found.Get("bed2").Transform;
        // A child of the bed, so the place is relative to it and the stain follows the bed. It is
        // a sheet 0.02 thick, from y 1.32 to 1.34.
        var stain = c.Kit.Box(bed, HouseNames.BloodOnBed, new Vector3(0, 1.33f, -0.45f), new Vector3(1.1f, 0.02f, 1.2f),
            c.Kit.Look.Plain(new Color(0.32f, 0.02f, 0.02f)));
        // Hidden from the start but still registered, so that it can be found by name and shown.
        stain.SetActive(false);
        c.Found.Add(stain);
    }
}
