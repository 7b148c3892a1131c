using System.Numerics;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The real house, headless: where the player can fall, and what the fall does.</summary>
public class DeadlyFallPlaythroughTests
{
    [Fact]
    public void A_fall_down_the_sinkhole_kills_and_ends_the_day_while_its_rim_is_safe()
    {
        using var house = new HouseDriver(9);
        var world = house.World;
        var player = house.Player;
        var sounds = new SoundLog(world);
        var days = world.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!;

        // At the rim, on firm ground, nothing is armed: only a body falling into the shaft is.
        var mouth = Sinkhole.Mouth.Center;
        player.Transform.Position = new Vector3(Sinkhole.Mouth.X1 + 0.6f, PlayerWiring.StandingHeight * 0.5f + 0.05f, mouth.Y);
        world.RunFor(1f, HouseDriver.Frame);
        Assert.False(player.GetComponent<MovementController>()!.FallTimerStarted, "standing at the rim armed the fall");

        player.Transform.Position = new Vector3(mouth.X, PlayerWiring.StandingHeight * 0.5f + 0.05f, mouth.Y);
        Assert.True(world.RunUntil(() => sounds.Named("landSound").Any(), 5f, HouseDriver.Frame), "the fall down the sinkhole did not kill");
        Assert.NotEmpty(sounds.Named("landBRSound"));
        Assert.True(world.RunUntil(() => days.DaysCounter == 2f, 20f, HouseDriver.Frame), "the day did not end after the deadly fall");
    }
}
