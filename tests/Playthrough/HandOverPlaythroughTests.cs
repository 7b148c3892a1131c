using System.Numerics;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>The real house: a day lost while one enemy chases the player and the other hunts a noise he made.
/// The next morning both have forgotten him.</summary>
public class HandOverPlaythroughTests
{
    [Fact]
    public void The_morning_after_a_chase_neither_enemy_remembers_the_player()
    {
        using var house = new HouseDriver(seed: 7);
        var world = house.World;
        var days = world.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!;
        // A creaking board upstairs calls both of them; then he shows himself to the one in the cellar.
        house.StandAt(new Vector3(12f, HousePlan.Upper, 15f), new Vector3(12f, HousePlan.Upper, 10f));
        Assert.All(house.Enemies, e => Assert.True(e.Perception.HeardNoise, $"{e.Name} did not hear the board"));
        var round = world.Objects.Find(ObjectNames.PatrolPoint(1))!.Transform.Position;
        house.StandAt(round, round + Vector3.UnitZ);
        Assert.True(world.RunUntil(() => house.Enemies.Any(e => e.Capture.UnderWay), 60f, HouseDriver.Frame), "no one caught him");
        Assert.Contains(house.Enemies, e => e.Pursuit.IsFollowing);

        Assert.True(world.RunUntil(() => days.DaysCounter == 2f && house.Player.ActiveSelf && house.Enemies.All(e => e.Enabled), 60f, HouseDriver.Frame),
            "day 2 never handed over");
        foreach (var enemy in house.Enemies)
        {
            string who = enemy.Name;
            Assert.False(enemy.Perception.SeesPlayer || enemy.Perception.PlayerNear, $"{who} still has him in sight or reach");
            Assert.False(enemy.Perception.HeardNoise, $"{who} still hunts yesterday's noise");
            Assert.False(enemy.Pursuit.IsFollowing || enemy.Pursuit.IsSearching, $"{who} still {enemy.Pursuit.State}");
            Assert.False(enemy.Inspection.LookingIntoHidingPlace || enemy.Perception.PlayerInHidingPlace, $"{who} still looks for a hiding place");
            Assert.StartsWith("Nav", enemy.Pursuit.Target!.GameObject.Name);
        }
    }
}
