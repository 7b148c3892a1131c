using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes;

/// <summary>Builds the house; a lit placeholder room until its own objects arrive.</summary>
public sealed class HouseScene
{
    public void Build(World world)
    {
        PlaceholderRoom.Build(world, "The house", new Color(0.5f, 0.52f, 0.45f), new Color(0.9f, 0.75f, 0.5f));
    }
}
