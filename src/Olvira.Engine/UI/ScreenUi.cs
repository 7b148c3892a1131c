namespace Olvira.Engine.UI;

/// <summary>Screen pictures and widgets drawn over the 3D view. Filled in by the screen-UI layer.</summary>
public sealed class ScreenUi
{
    private readonly World world;
    internal ScreenUi(World world) => this.world = world;
    internal void ProcessInput() { }
}
