using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The real house, headless: the player stands still in the open and the enemies find him.</summary>
public class DayLostPlaythroughTests
{
    private const float Frame = 1f / 60f;

    [SkippableFact]
    public void Caught_on_day_one_the_player_wakes_in_bed_on_day_two_with_the_house_put_back()
    {
        using var world = new World(new WorldOptions { Seed = 11 });
        var days = LoadHouse(world);
        var player = world.Objects.FindIncludingInactive("Player")!;
        var spawn = world.Objects.FindIncludingInactive(ObjectNames.PlayerSpawn)!.Transform;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemiesAwake(world), 60f, Frame), "day 1 never handed over");

        var lamp = world.Objects.Find("LampaVR")!;
        var fallen = world.Instantiate(lamp, lamp.Transform.Position + new System.Numerics.Vector3(0.5f, -0.5f, 0), lamp.Transform.Rotation);
        world.Destroy(lamp);
        StandInFrontOfAnEnemy(world, player);

        Assert.True(world.RunUntil(() => days.daysCounter == 2f, 120f, Frame), "no enemy caught the player");
        Assert.True(world.RunUntil(() => player.ActiveSelf, 60f, Frame), "day 2 never handed over");
        Assert.True(System.Numerics.Vector3.Distance(spawn.Position, player.Transform.Position) < 0.5f);
        Assert.Equal(1, world.Objects.CountNamed("LampaVR"));
        Assert.Equal(0, world.Objects.CountNamed(fallen.Name));
        var reset = days.GetComponent<resetTheDay>()!;
        foreach (var (field, clip) in resetTheDay.ClosingClips)
        {
            var clips = reset.Door(field)?.GetComponent<Animation>();
            Assert.True(clips != null && (clips.IsPlaying(clip) || clips.State(clip)!.Enabled || clips.State(clip)!.Time > 0f), field);
        }
    }

    [SkippableFact]
    public void Losing_day_five_without_the_painting_ends_the_game_in_the_menu()
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        var days = LoadHouse(world);
        var player = world.Objects.FindIncludingInactive("Player")!;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemiesAwake(world), 60f, Frame));
        days.daysCounter = DayTable.LastDay;
        StandInFrontOfAnEnemy(world, player);
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.Menu, 240f, Frame), "the game never returned to the menu");
    }

    private static startADay LoadHouse(World world)
    {
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var days = world.Objects.Find(ObjectNames.GameController)?.GetComponent<startADay>();
        Skip.If(days == null, "The house builder does not call DaysWiring.Attach yet, so the house has no day cycle.");
        Skip.If(world.Objects.FindIncludingInactive("Player")?.GetComponent<FPSControllerNEW>() == null,
            "The player's walk is not wired into the house yet.");
        return days!;
    }

    private static bool EnemiesAwake(World world) =>
        world.Objects.Find(ObjectNames.OlviraParent)?.GetComponent<EnemyAIOlvira>() is { Enabled: true };

    /// <summary>A few steps in front of the first enemy's face, looking at it: no hiding, no crouching.</summary>
    private static void StandInFrontOfAnEnemy(World world, GameObject player)
    {
        var enemy = world.Objects.Find(ObjectNames.OlviraParent)!.Transform;
        var spot = enemy.Position + enemy.Forward * 3f;
        player.Transform.Position = spot with { Y = player.Transform.Position.Y - (player.Transform.Position.Y - enemy.Position.Y) + 0.5f };
        player.Transform.LookAt(enemy.Position with { Y = player.Transform.Position.Y });
    }
}
