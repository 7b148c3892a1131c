namespace Olvira.Engine.Rendering;

/// <summary>What a windowed backend lets the player choose about the window; a headless backend has none.</summary>
public interface IDisplaySettings
{
    bool Fullscreen { get; set; }
    /// <summary>Waits for the screen's refresh before showing a frame.</summary>
    bool VSync { get; set; }
}
