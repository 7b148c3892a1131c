namespace Olvira.Engine.Rendering;

/// <summary>Collects cameras, renderers and the screen UI into a <see cref="RenderFrame"/> for the backend.
/// Filled in by the rendering layer.</summary>
public sealed class RenderSystem
{
    private readonly World world;
    private readonly RenderFrame frame = new();

    internal RenderSystem(World world) => this.world = world;

    public RenderFrame Frame => frame;

    internal void Draw()
    {
        if (world.Backend.IsHeadless) return;
        frame.Screen.Clear();
        world.Ui.Draw(frame.Screen);
        world.Backend.Render(frame);
    }
}
