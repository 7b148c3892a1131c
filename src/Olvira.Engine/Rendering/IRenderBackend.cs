using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>The one door to the drawing library: the program's window implements it, tests use the headless one.</summary>
public interface IRenderBackend : IDisposable
{
    bool IsHeadless { get; }
    /// <summary>Window size in pixels.</summary>
    int Width { get; }
    int Height { get; }
    Input.IInputBackend Input { get; }
    /// <summary>Draws one whole frame: the 3D view, then the screen drawing list over it.</summary>
    void Render(RenderFrame frame);
    /// <summary>Size in pixels of a line of text at a font size in pixels.</summary>
    Vector2 MeasureText(string text, float fontSize);
    /// <summary>Writes the last drawn frame as PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);
    /// <summary>What the last <see cref="Render"/> cost; all zero without a window.</summary>
    RenderCost LastCost { get; }
}
