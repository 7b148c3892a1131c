using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Tests.Days;

/// <summary>A headless 1280x720 world stepped at a fixed frame time, with a mouse the test drives.</summary>
internal sealed class MessageWorld : IDisposable
{
    private readonly HeadlessBackend backend = new(1280, 720);

    public MessageWorld(float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        World = new World(new WorldOptions { Backend = backend });
    }

    public World World { get; }
    public float FrameTime { get; }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Step(FrameTime);
    }

    public void Seconds(float seconds) => World.RunFor(seconds, FrameTime);

    /// <summary>Presses the mouse at one window point and releases it at another, one frame each.</summary>
    public void Tap(Vector2 down, Vector2 up)
    {
        backend.SimulatedInput.MousePosition = down;
        backend.SimulatedInput.SetButton(MouseButton.Left, true);
        Frame();
        backend.SimulatedInput.MousePosition = up;
        backend.SimulatedInput.SetButton(MouseButton.Left, false);
        Frame();
    }

    public ScreenPicture Picture(string name, Vector2 topLeft, Vector2 size)
    {
        var obj = World.CreateObject(name);
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.TopLeft, topLeft, size);
        return obj.AddComponent<ScreenPicture>();
    }

    public void Dispose() => World.Dispose();
}
