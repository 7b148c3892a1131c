using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Playthrough;

/// <summary>A day in the real house, headless, with every sound it starts written down: what the player hears
/// and from where.</summary>
public class HouseSoundPlaythroughTests
{
    [Fact]
    public void The_house_is_heard_her_steps_a_creaking_board_the_clock_her_voice_after_a_search_and_a_vase_she_comes_to()
    {
        using var house = new HouseDriver(17);
        var world = house.World;
        var player = house.Player;
        var enemies = house.Enemies;
        var sounds = new SoundLog(world);

        // Out on the lawn while she walks her round: her steps sound where she is.
        player.Transform.Position = new Vector3(-20f, 1.5f, -20f);
        var heardSteps = new List<float>();
        world.RunUntil(() =>
        {
            foreach (var step in sounds.Named("footstepOlvira"))
                heardSteps.Add(enemies.Min(e => Vector3.Distance(e.Transform.Position, step.At)));
            sounds.Sounds.Clear();
            return heardSteps.Count >= 6;
        }, 20f, HouseDriver.Frame);
        Assert.True(heardSteps.Count >= 6, $"only {heardSteps.Count} of her steps were heard");
        Assert.All(heardSteps, d => Assert.True(d < 1f, $"a step sounded {d:0.0} units from both enemies"));

        // A creaking board of the hall, then the clock beside it.
        var board = world.Objects.Find(ObjectNames.CreakingFloor)!.Transform.GetChild(0);
        StandAt(world, player, board.Position);
        var clock = world.Objects.Find(ObjectNames.ClockChime)!.Transform.Position;
        StandAt(world, player, world.Objects.Find(ObjectNames.ClockTrigger)!.Transform.Position);
        Assert.True(sounds.Any("PlayerLjud", board.Position, 1f), "the board creaked for her only");
        Assert.True(sounds.Any("klockljud", clock, 1f), "the clock never struck");

        // Away from her round while she searches where the clock struck; when the search ends she speaks.
        player.Transform.Position = new Vector3(-20f, 1.5f, -20f);
        Assert.True(world.RunUntil(() => sounds.Named("Glaugh").Any(), 90f, HouseDriver.Frame), "no voice after the search");
        var voice = sounds.Named("Glaugh").First();
        Assert.True(enemies.Min(e => Vector3.Distance(e.Transform.Position, voice.At)) < 4f, "her voice came from elsewhere");

        // A vase falls in the living room: it breaks where it lands, and she comes to see.
        var vase = world.Instantiate(world.Objects.FindIncludingInactive("newvas")!, new Vector3(4f, 1.2f, 9f), Quaternion.Identity);
        Assert.True(world.RunUntil(() => sounds.Named("vaseBreak").Any(), 3f, HouseDriver.Frame), "the vase fell silently");
        var crash = sounds.Named("vaseBreak").First().At;
        Assert.True(crash.Y < 0.5f && Vector3.Distance(crash with { Y = 0f }, new Vector3(4f, 0f, 9f)) < 1f, $"the vase broke at {crash}");
        Assert.True(world.RunUntil(() => enemies.Any(e => Vector3.Distance(e.Transform.Position, crash) < 4f), 90f, HouseDriver.Frame),
            "no enemy came to the broken vase");
    }

    private static void StandAt(World world, GameObject player, Vector3 spot)
    {
        player.Transform.Position = spot with { Y = spot.Y - 0.5f + PlayerWiring.StandingHeight * 0.5f };
        world.RunFor(0.3f, HouseDriver.Frame);
    }
}
