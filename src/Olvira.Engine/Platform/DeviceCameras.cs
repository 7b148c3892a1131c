namespace Olvira.Engine.Platform;

/// <summary>The cameras a world's pictures may open. The platform layer gives a finder at start-up; it runs at the
/// first look at <see cref="Cameras"/>, so a run that never shows a camera never touches the devices. Without a
/// finder (tests, a desktop with no camera support) the list starts empty.</summary>
public sealed class DeviceCameras
{
    private Func<IEnumerable<ICameraFeed>>? finder;
    private List<ICameraFeed>? cameras;

    public void FindWith(Func<IEnumerable<ICameraFeed>> find) => finder = find;

    public List<ICameraFeed> Cameras => cameras ??= finder == null ? new() : new(finder());

    /// <summary>Called when the program closes: every camera that was found is stopped and its device closed.</summary>
    public void StopAll()
    {
        foreach (var camera in cameras ?? []) camera.Stop();
    }
}
