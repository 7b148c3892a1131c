namespace Olvira.Game.Chat;

/// <summary>The cameras the call's own picture may open, per world. This build opens no webcam, so the list is
/// empty unless a caller (a test, a platform layer) adds one; the call then shows its "no camera" picture.</summary>
public sealed class DeviceCameras
{
    public List<ICameraFeed> Cameras { get; } = new();
}
