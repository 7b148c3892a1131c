using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Bench;

/// <summary>The house, headless, on day 1 once the day has handed over to the player and both enemies.</summary>
internal static class HouseDay
{
    public const float Frame = 1f / 60f;

    public static World Start(int seed)
    {
        var world = new World(new WorldOptions { Seed = seed });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        if (!world.RunUntil(() => player.ActiveSelf && EnemyRoster.All(world).Count == 2 && EnemyRoster.All(world).All(e => e.Enabled), 60f, Frame))
            throw new InvalidOperationException("Day 1 never handed over to the enemies.");
        return world;
    }
}
