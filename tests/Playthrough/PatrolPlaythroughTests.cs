/*
 * Parks the player on the lawn and notes which patrol points each enemy comes near. BothWalked
 * does the noting as the condition of the wait, so visits are collected while the world runs, and
 * it ends the wait once both enemies have reached two different points. The day counter is read
 * last to show that no catch ended the day meanwhile.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The real house, headless, with the player out of reach: both enemies walk their rounds.</summary>
public class PatrolPlaythroughTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Both_enemies_walk_from_patrol_point_to_patrol_point()
    {
        using var world = new World(new WorldOptions { Seed = 21 });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var enemies = new[] { ObjectNames.FirstEnemy, ObjectNames.SecondEnemy }
            .Select(n => world.Objects.Find(n)!.GetComponent<EnemyBehaviour>()!).ToArray();
        var player = world.Objects.FindIncludingInactive("Player")!;
        Assert.True(world.RunUntil(() => player.ActiveSelf && enemies.All(e => e.Enabled), 60f, Frame), "the day never handed over");
        // Out on the lawn, far from every round, so no one is caught and the rounds go on.
        player.Transform.Position = new Vector3(-20f, 1.5f, -20f);

        var points = Enumerable.Range(1, ObjectNames.PatrolPointCount).Select(k => world.Objects.Find(ObjectNames.PatrolPoint(k))!.Transform).ToArray();
        // One set per enemy, in the same order as enemies. A set counts a point once however many
        // frames the enemy lingers there.
        var visited = enemies.Select(_ => new HashSet<int>()).ToArray();
        bool BothWalked()
        {
            // Points are stored by their number from 1, so a failure reading "1,4 / 2" means the
            // second enemy reached only point 2.
            for (int i = 0; i < enemies.Length; i++)
                for (int k = 0; k < points.Length; k++)
                    if (Vector3.Distance(points[k].Position, enemies[i].Transform.Position) < EnemyBehaviour.ArrivalDistance) visited[i].Add(k + 1);
            return visited.All(v => v.Count >= 2);
        }
        Assert.True(world.RunUntil(BothWalked, 150f, Frame),
            $"patrol points reached: {string.Join(" / ", visited.Select(v => string.Join(",", v)))}");
        Assert.Equal(DayTable.FirstDay, world.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!.DaysCounter);
    }
}
