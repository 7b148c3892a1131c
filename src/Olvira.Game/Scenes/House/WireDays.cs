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
    public static startADay Attach(HouseContext c, PlayerRig player)
    {
        BloodOnBed(c);
        var days = DaysWiring.Attach(c.Kit.World, c.Found, player);
        var found = c.Found;
        days.doorRoom1 = found.ResetDoors["door1"];
        days.doorRoom2 = found.ResetDoors["door2"];
        days.soundHolder = found.Get(HouseSounds.DayTitle);
        days.soundHolder2 = found.Get(HouseSounds.HouseLoop);
        days.musicHolder = found.Get(HouseSounds.Music);
        days.kliverUrBedLjud = found.Get(HouseSounds.OutOfBed);

        var controller = found.Get(HouseNames.GameController);
        var end = controller.GetComponent<theEndOfDay>()!;
        var underBed = controller.GetComponent<playerCaughtUnderHisBed>()!;
        foreach (DayEnding ending in new DayEnding[] { end, underBed })
        {
            ending.DoorHolder = found.Get(HouseNames.DoorOpener);
            (ending.bedButton1, ending.bedButton2, ending.bedButton3) = (Button(c, 0), Button(c, 1), Button(c, 2));
            ending.shootButtonHolder = found.Get(HouseControls.ShootButtonHolder);
            ending.soundHolder2 = days.soundHolder2;
            ending.bastuSteamHolder = found.Get("bastuSteam");
        }
        (end.coffinButton1, end.coffinButton2, end.carButton) = (Button(c, 3), Button(c, 4), Button(c, 5));
        end.trapButton = found.Get(HouseControls.TrapButton);
        end.trapButtonGUI = found.Get(HouseControls.TrapButtonGui).GetComponent<ScreenPicture>();
        end.trapBar = found.Get(HouseControls.TrapBar);
        (end.Sound1, end.Sound2, end.Sound3) = (found.Get(HouseSounds.NightLoop), days.soundHolder2, found.Get(HouseSounds.ForestLoop));
        end.cameraSee = found.Get("cameraSeeTrigger");
        end.prisonDoorTrigger = found.Get("prisonDoorTrigger");
        end.prisonGaller = found.Get("galler");
        end.prisonGallerColliders = found.Get("gallerColliders");
        end.brunnsvevButton = found.Get(HouseControls.WellButton);
        var bedCams = new[] { HouseNames.BedCamera1, HouseNames.BedCamera2, HouseNames.BedCamera3 }.Select(found.Get).ToArray();
        (underBed.bedCam1, underBed.bedCam2, underBed.bedCam3) = (bedCams[0], bedCams[1], bedCams[2]);
        (underBed.bedCam1Holder, underBed.bedCam2Holder, underBed.bedCam3Holder) =
            (bedCams[0].Transform.Parent!.GameObject, bedCams[1].Transform.Parent!.GameObject, bedCams[2].Transform.Parent!.GameObject);

        var caught = player.Body.GetComponent<playerCaught>()!;
        caught.dooropener = found.Get(HouseNames.DoorOpener);
        caught.removeBar = found.Get(HouseControls.RemoveBar).GetComponent<Image>();
        (caught.trapButton, caught.trapBar) = (end.trapButton, end.trapBar);
        (caught.bedButton1, caught.bedButton2, caught.bedButton3) = (Button(c, 0), Button(c, 1), Button(c, 2));
        (caught.CoffinButton1, caught.CoffinButton2, caught.CarButton) = (Button(c, 3), Button(c, 4), Button(c, 5));

        WireGameOver(c, controller.GetComponent<playerIsNowDead>()!, days);
        return days;
    }

    private static void WireGameOver(HouseContext c, playerIsNowDead dead, startADay days)
    {
        var found = c.Found;
        dead.cam1 = found.Get(GameOverSets.Cam1);
        dead.cam2 = found.Get(GameOverSets.Cam2);
        dead.OlviraEndPos = found.Get(GameOverSets.EndPosition).Transform;
        dead.olviraOverPlayer = found.Get(GameOverSets.OverPlayer);
        dead.olviraOverPlayerAnim = found.Get(GameOverSets.OverPlayerAnim);
        dead.endScene2 = found.Get(GameOverSets.GuillotineSet);
        dead.giljoAnimHolder = found.Get(GameOverSets.GuillotineAnim);
        dead.giljoSoundHolder = found.Get(GameOverSets.GuillotineSound);
        dead.olviraAnimHolder = found.Get(GameOverSets.GuillotineEnemyAnim);
        dead.cellarDoor = found.Get("cellarDoor");
        dead.soundHolder = found.Get(HouseSounds.Death);
        dead.musicHolder = days.musicHolder;
        dead.BGnoiceHolder = days.soundHolder2;
    }

    private static GameObject Button(HouseContext c, int index) => c.Found.Get(HouseControls.HidingButtons[index]);

    /// <summary>A dark stain across the player's pillow and sheet, for the mornings of days 4 and 6.</summary>
    private static void BloodOnBed(HouseContext c)
    {
        var bed = c.Found.Get("bed2").Transform;
        var stain = c.Kit.Box(bed, HouseNames.BloodOnBed, new Vector3(0, 1.33f, -0.45f), new Vector3(1.1f, 0.02f, 1.2f),
            c.Kit.Look.Plain(new Color(0.32f, 0.02f, 0.02f)));
        stain.SetActive(false);
        c.Found.Add(stain);
    }
}
