using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>No window and no GPU: for tests and --headless runs. Text is measured with a fixed-width estimate.</summary>
public sealed class HeadlessBackend : IRenderBackend
{
    public HeadlessBackend(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public bool IsHeadless => true;
    public int Width { get; set; }
    public int Height { get; set; }
    public Input.SimulatedInput SimulatedInput { get; } = new();
    public Input.IInputBackend Input => SimulatedInput;
    public void Render(RenderFrame frame) { }
    public Vector2 MeasureText(string text, float fontSize) => new(SansTextWidths.Measure(text, fontSize), fontSize);
    public bool SaveScreenshot(string path) => false;
    public RenderCost LastCost => default;
    public void Dispose() { }
}
