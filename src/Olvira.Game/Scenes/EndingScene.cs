/*
 * Hands the world to EndingBuilder, which builds and wires the whole set.
 */
using Olvira.Engine;
using Olvira.Game.Scenes.Ending;

namespace Olvira.Game.Scenes;

/// <summary>Builds the escape ending.</summary>
public sealed class EndingScene
{
    public void Build(World world) => EndingBuilder.Build(world);
}
