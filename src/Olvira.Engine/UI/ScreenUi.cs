using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>Screen pictures and widgets drawn over the 3D view. Filled in by the screen-UI layer.</summary>
public sealed class ScreenUi
{
    private readonly World world;
    internal ScreenUi(World world) => this.world = world;

    /// <summary>Called once per frame after input is polled, before the fixed steps: touches reach widgets.</summary>
    internal void ProcessInput() { }

    /// <summary>Called by the render system each drawn frame: appends every visible widget, back to front.</summary>
    public void Draw(ScreenDrawList list) { }
}
