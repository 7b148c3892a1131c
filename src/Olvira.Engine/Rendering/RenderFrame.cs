namespace Olvira.Engine.Rendering;

/// <summary>What one frame draws, rebuilt each frame into reused storage. Filled in by the rendering layer.</summary>
public sealed class RenderFrame
{
    public ScreenDrawList Screen { get; } = new();
}
