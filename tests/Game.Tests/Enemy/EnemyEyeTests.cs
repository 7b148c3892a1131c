using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;

namespace Olvira.Game.Tests.Enemy;

public class EnemyEyeTests
{
    // The enemy stands at the origin looking along +Z; its eye and the player's sight point share a height,
    // so the squared distance is the distance along Z squared.
    private static (EnemyWorld House, EnemyBehaviour Enemy) Setup(int difficulty, Vector3 player)
    {
        var house = new EnemyWorld(difficulty, player + new Vector3(0f, EnemyWorld.EyeHeight, 0f));
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        enemy.Enabled = false; // only the eye writes the flags here
        return (house, enemy);
    }

    [Theory]
    [InlineData(0, true, true, 17.2f, true)]   // √300 ≈ 17.3
    [InlineData(0, true, true, 17.4f, false)]
    [InlineData(0, false, true, 22.3f, true)]  // √500 ≈ 22.4
    [InlineData(0, false, true, 22.4f, false)]
    [InlineData(0, false, false, 26.4f, true)] // √700 ≈ 26.5
    [InlineData(1, false, false, 14.1f, true)] // √200 ≈ 14.1
    [InlineData(1, false, false, 14.2f, false)]
    [InlineData(1, true, true, 9.9f, true)]    // √100
    [InlineData(1, true, true, 10.1f, false)]
    [InlineData(2, false, false, 28.2f, true)] // √800 ≈ 28.3
    [InlineData(2, false, false, 28.4f, false)]
    [InlineData(3, true, false, 24.4f, true)]  // √600 ≈ 24.5
    [InlineData(3, true, false, 24.6f, false)]
    [InlineData(3, true, true, 19.9f, true)]   // √400
    public void Sight_range_depends_on_posture_and_difficulty(int difficulty, bool crouching, bool hidden, float distance, bool seen)
    {
        var (house, enemy) = Setup(difficulty, new Vector3(0f, 0f, distance));
        using var _ = house;
        house.Crawl.PlayerCrouching = crouching;
        enemy.Perception.PlayerHiding = hidden;
        house.Frames(2);
        Assert.Equal(seen, enemy.Perception.SeesPlayer);
    }

    // As in the house: her eye well above the player's middle, so close by he is far below her eye line.
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.6f)]
    [InlineData(2.2f)]
    [InlineData(2.9f)]
    [InlineData(3.5f)]
    [InlineData(12f)]
    public void A_player_standing_in_front_of_her_is_seen_at_every_distance_within_range(float distance)
    {
        using var house = new EnemyWorld(playerAt: new Vector3(0f, EnemyWorld.PlayerHeight, distance));
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        enemy.Enabled = false;
        enemy.EnemyEye!.LocalPosition = new Vector3(0f, 3.05f, 0f);
        house.Frames(2);
        Assert.True(enemy.Perception.SeesPlayer, $"a player {distance} in front of her is not seen");
    }

    [Theory]
    [InlineData(-3f, false)]  // behind, within range: out of view clears the sighting
    [InlineData(-40f, true)]  // behind, beyond range: nothing changes
    public void A_player_behind_the_enemy_is_not_seen(float z, bool stillSet)
    {
        var (house, enemy) = Setup(0, new Vector3(0f, 0f, z));
        using var _ = house;
        enemy.Perception.SeesPlayer = true;
        house.Frames(2);
        Assert.Equal(stillSet, enemy.Perception.SeesPlayer);
    }

    [Theory]
    [InlineData(0, false)] // a wall hides the player
    [InlineData(10, true)] // the eye looks through its blind layer
    public void A_wall_in_the_sight_line_hides_the_player_unless_it_is_on_the_blind_layer(int wallLayer, bool seen)
    {
        var (house, enemy) = Setup(0, new Vector3(0f, 0f, 10f));
        using var _ = house;
        var wall = house.World.CreateObject("Wall", new Vector3(0f, EnemyWorld.EyeHeight, 5f));
        wall.Layer = wallLayer;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        enemy.Perception.SeesPlayer = true;
        house.Frames(2);
        Assert.Equal(seen, enemy.Perception.SeesPlayer);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_caged_player_or_one_in_a_crawl_hole_is_never_newly_seen(bool inCage, bool inHole)
    {
        var (house, enemy) = Setup(0, new Vector3(0f, 0f, 5f));
        using var _ = house;
        enemy.Perception.PlayerInCage = inCage;
        enemy.Perception.PlayerInHole = inHole;
        house.Frames(10);
        Assert.False(enemy.Perception.SeesPlayer);
    }
}
