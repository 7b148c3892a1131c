/*
 * Passes the given world straight to HouseBuilder and keeps no state.
 */
using Olvira.Engine;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Scenes;

/// <summary>Builds the house.</summary>
public sealed class HouseScene
{
    public void Build(World world) => HouseBuilder.Build(world);
}
