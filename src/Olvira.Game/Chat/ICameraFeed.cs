using Olvira.Engine.Rendering;

namespace Olvira.Game.Chat;

/// <summary>A camera of the device, as the call's own picture uses it.</summary>
public interface ICameraFeed
{
    bool FrontFacing { get; }
    /// <summary>The live picture once <see cref="Play"/> has opened it; null while it cannot be opened.</summary>
    Texture? Texture { get; }
    bool VerticallyMirrored { get; }
    /// <summary>Degrees the picture is turned clockwise.</summary>
    float RotationAngle { get; }
    /// <summary>Opens the camera at about the given size; false when it cannot be opened.</summary>
    bool Play(int width, int height);
}
