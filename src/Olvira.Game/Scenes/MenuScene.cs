/*
 * Hands the world it is given to MenuBuilder, holding no state.
 */
using Olvira.Engine;
using Olvira.Game.Frontend;

namespace Olvira.Game.Scenes;

/// <summary>Builds the main menu.</summary>
public sealed class MenuScene
{
    public void Build(World world) => MenuBuilder.Build(world);
}
