using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes;

/// <summary>Builds the escape ending; a lit placeholder room until its own objects arrive.</summary>
public sealed class EndingScene
{
    public void Build(World world)
    {
        PlaceholderRoom.Build(world, "The ending", new Color(0.6f, 0.5f, 0.5f), new Color(1f, 0.5f, 0.4f));
    }
}
