using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes;

/// <summary>Builds the chat and call screen; a lit placeholder room until its own objects arrive.</summary>
public sealed class FakeCallScene
{
    public void Build(World world)
    {
        PlaceholderRoom.Build(world, "Chat and call", new Color(0.45f, 0.5f, 0.6f), new Color(0.6f, 0.75f, 1f));
    }
}
