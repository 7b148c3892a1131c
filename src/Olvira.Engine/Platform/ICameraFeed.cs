using Olvira.Engine.Rendering;

namespace Olvira.Engine.Platform;

/// <summary>A camera of the device, as a picture on the screen uses it. Every call comes from the main thread.</summary>
public interface ICameraFeed
{
    bool FrontFacing { get; }
    /// <summary>The live picture once <see cref="Play"/> has opened it and a first picture came; null before,
    /// and again once the camera has failed.</summary>
    Texture? Texture { get; }
    bool VerticallyMirrored { get; }
    /// <summary>Degrees the picture is turned clockwise.</summary>
    float RotationAngle { get; }
    /// <summary>Opens the camera at about the given size; false when it cannot be opened. Playing again is allowed.</summary>
    bool Play(int width, int height);
    /// <summary>Called once a frame while playing: brings the newest picture into <see cref="Texture"/>.</summary>
    void Refresh();
    /// <summary>Stops the pictures and closes the device; nothing happens when it is not playing.</summary>
    void Stop();
}
