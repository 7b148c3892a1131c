/*
 * Checks what puts the house back in order: fallen furniture, open doors and knocked-down enemies.
 * Each test builds a bare world with only the component under test and the objects it needs,
 * starts the reset or sets its flags, and then steps time. The furniture reset runs as a
 * coroutine, the door reset is a direct call, and the enemy restart reacts to flags as frames
 * pass.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Days;

public class HouseResetTests
{
    [Fact]
    public void Furniture_that_fell_is_home_under_its_plain_name_and_untouched_pieces_cost_no_time()
    {
        using var world = new World();
        FurnitureReset reset;
        GameObject lampHome, plateHome;
        using (world.Building())
        {
            reset = world.CreateObject("GameController").AddComponent<FurnitureReset>();
            // The home marker gives the position a piece must return to; both are away from the
            // origin, so a piece left at a default position would fail.
            lampHome = world.CreateObject("LampaVRPos", new Vector3(3, 0, 4));
            plateHome = world.CreateObject("Tallrik1Pos", new Vector3(-2, 1, 0));
            var lampTemplate = world.CreateObject("LampaVR");
            var plateTemplate = world.CreateObject("Tallrik1");
            // The template bears the same name as the finished piece. Switched off, it is passed
            // over by the Find calls below, which must return the new piece.
            lampTemplate.SetActive(false);
            plateTemplate.SetActive(false);
            reset.Pieces.Add(new MovablePiece("LampaVR", lampTemplate, lampHome.Transform));
            reset.Pieces.Add(new MovablePiece("Tallrik1", plateTemplate, plateHome.Transform));
            // The clone suffix marks a piece that has fallen, and these two lie far from home.
            world.CreateObject("LampaVR(Clone)", new Vector3(9, 0, 9));
            world.CreateObject("Tallrik1(Clone)", new Vector3(8, 0, 1));
        }
        var routine = reset.StartCoroutine(reset.CleanUp());
        world.RunFor(1.1f);

        Assert.True(routine.IsDone);
        Assert.Equal(0, world.Objects.CountNamed("LampaVR(Clone)") + world.Objects.CountNamed("Tallrik1(Clone)"));
        Assert.Equal(lampHome.Transform.Position, world.Objects.Find("LampaVR")!.Transform.Position);
        Assert.Equal(plateHome.Transform.Position, world.Objects.Find("Tallrik1")!.Transform.Position);

        var again = reset.StartCoroutine(reset.CleanUp());
        // No clones are left, so the routine has to finish as it starts; the world is not stepped
        // in between.
        Assert.True(again.IsDone);
    }

    [Fact]
    public void The_reset_plays_the_closing_clip_of_every_door_drawer_and_cupboard()
    {
        using var world = new World();
        var reset = world.CreateObject("GameController").AddComponent<NewDayReset>();
        var doors = new List<(Animation Clips, string Clip)>();
        // The inner door's clip appears twice on purpose: two doors that share a clip must each
        // play it on their own component.
        foreach (var clip in new[] { ClipNames.InnerDoorClose, ClipNames.Drawer2Close, ClipNames.FridgeClose, ClipNames.InnerDoorClose })
        {
            var door = world.CreateObject("door");
            var clips = door.AddComponent<Animation>();
            // With automatic play off, a clip found playing can have been started only by the
            // reset.
            clips.PlayAutomatically = false;
            clips.AddClip(new AnimationClip(clip) { WrapMode = WrapMode.ClampForever });
            reset.Doors.Add(new DoorToClose(door, clip));
            doors.Add((clips, clip));
        }
        world.Step(1f / 60f);
        reset.ResetDays();
        Assert.All(doors, d => Assert.True(d.Clips.IsPlaying(d.Clip), d.Clip));
    }

    /// <summary>
    /// The delay is in seconds. Hard and Extreme have none, so their enemies are back within the
    /// first second.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, 30f)]
    [InlineData(Difficulty.Easy, 90f)]
    [InlineData(Difficulty.Hard, 0f)]
    [InlineData(Difficulty.Extreme, 0f)]
    public void Knocked_down_enemies_come_back_after_the_delay_of_the_difficulty(Difficulty difficulty, float delay)
    {
        using var world = new World();
        world.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)difficulty);
        EnemyRestart restart;
        EnemyBehaviour first, second;
        using (world.Building())
        {
            restart = world.CreateObject("GameController").AddComponent<EnemyRestart>();
            first = Enemy(world, "OlviraParent");
            second = Enemy(world, "OlviraParent (1)");
            (restart.FirstEnemy, restart.SecondEnemy) = (first.GameObject, second.GameObject);
            // The points stand at X = 1, 2, 3 and so on, so an enemy's X tells which point it was
            // sent to.
            for (int i = 0; i < EnemyRestart.RestartPointCount; i++)
                restart.RestartPoints[i] = world.CreateObject("r" + (i + 1), new Vector3(i + 1, 0, 0)).Transform;
        }
        world.Step(1f / 60f);
        first.KnockDown.HitByArrow = true;
        first.KnockDown.Reacted = true;
        restart.StartTimer = true;
        if (delay > 0f)
        {
            // The checks fall half a second to either side of the delay: for Normal, still down at
            // 29.5 seconds and back at 30.5. With no delay there is no earlier moment to check.
            world.RunFor(delay - 0.5f);
            Assert.True(first.KnockDown.HitByArrow);
        }
        world.RunFor(1f);
        Assert.False(first.KnockDown.HitByArrow || first.KnockDown.Reacted || restart.StartTimer);
        Assert.Equal(delay, restart.TimerCount);
        // The two enemies must be sent to different points, or they would stand inside each other.
        Assert.NotEqual(first.Transform.Position, second.Transform.Position);
        Assert.Contains(first.Transform.Position.X, new[] { 1f, 2f, 3f, 4f });
    }

    [Fact]
    public void A_fall_to_death_while_an_enemy_lies_knocked_down_brings_the_enemies_back_at_once()
    {
        using var world = new World();
        var restart = world.CreateObject("GameController").AddComponent<EnemyRestart>();
        var enemy = Enemy(world, "OlviraParent");
        restart.FirstEnemy = enemy.GameObject;
        world.Step(1f / 60f);
        enemy.KnockDown.HitByGun = true;
        // The timer has just started, and one frame is far short of the 30 seconds of a Normal
        // game, so the fall has to cut the wait short.
        restart.StartTimer = true;
        restart.PlayerFallDead = true;
        world.Step(1f / 60f);
        // Only one enemy is set and no restart points are filled in, so the flags must be cleared
        // without them.
        Assert.False(enemy.KnockDown.HitByGun || restart.PlayerFallDead);
    }

    private static EnemyBehaviour Enemy(World world, string name)
    {
        var ai = world.CreateObject(name).AddComponent<EnemyBehaviour>();
        // Only the flags matter here; the behaviour itself stays off.
        ai.Enabled = false;
        return ai;
    }
}
