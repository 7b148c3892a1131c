using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes;

/// <summary>Builds the main menu; a lit placeholder room until its own objects arrive.</summary>
public sealed class MenuScene
{
    public void Build(World world)
    {
        PlaceholderRoom.Build(world, "Main menu", new Color(0.7f, 0.62f, 0.55f), new Color(1f, 0.8f, 0.55f));
    }
}
