using System.Numerics;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.House;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The real house with captions on: what she does out of sight is written on the screen, with where it is.</summary>
public class CaptionPlaythroughTests
{
    [Fact]
    public void The_door_she_opens_behind_him_and_her_voice_there_are_captioned_as_behind()
    {
        using var house = new HouseDriver(seed: 3, settings: prefs => prefs.SetInt(PlayerSettings.SoundCaptionsKey, 1));
        var world = house.World;
        var door = world.Objects.Find(ObjectNames.FirstBedroomDoor)!.GetComponent<Door>()!;
        var (her, other) = (house.Enemies[1], house.Enemies[0]);
        other.Enabled = false;
        other.GameObject.SetActive(false);
        // He stands in his bedroom facing the window, his back to the shut door; she comes up the corridor.
        house.StandAt(new Vector3(7.3f, HousePlan.Upper, 4.6f), new Vector3(4f, HousePlan.Upper, 4.6f));
        EnemyPlacement.MoveTo(her.GameObject, new Vector3(10.5f, HousePlan.Upper, 6.5f));
        her.Forget();
        her.Pursuit.GoTo(world.Objects.Find(ObjectNames.PatrolPoint(11))!.Transform);
        var captions = world.Objects.Find("SoundCaptions")!.GetComponent<SoundCaptionLine>()!;
        string Shown() => string.Join(" | ", captions.Labels.Select(l => l.Text));

        string opened = SoundCaptions.Text(SoundCaptions.DoorOpens, SoundDirection.Behind);
        Assert.True(world.RunUntil(() => door.IsOpen, 60f, HouseDriver.Frame), "she never opened the door");
        world.Step(HouseDriver.Frame);
        Assert.Contains(opened, Shown());

        her.EnemySounds!.GetComponent<EnemyVoice>()!.StartEnemySound();
        world.Step(HouseDriver.Frame);
        Assert.Contains(SoundCaptions.Text(SoundCaptions.HerVoice, SoundDirection.Behind), Shown());
    }
}
