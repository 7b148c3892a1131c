using Olvira.Engine;
using Olvira.Game.Chat;

namespace Olvira.Game.Scenes;

/// <summary>Builds the chat and call screen.</summary>
public sealed class FakeCallScene
{
    public void Build(World world) => ChatBuilder.Build(world);
}
