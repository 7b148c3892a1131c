using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Engine.Tests.Input;

/// <summary>A headless world with a window of a chosen size, and a mouse and keyboard driven by the test.</summary>
internal sealed class ScreenWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public ScreenWorld(int width = 1280, int height = 720)
    {
        Backend = new HeadlessBackend(width, height);
        World = new World(new WorldOptions { Backend = Backend });
    }

    public HeadlessBackend Backend { get; }
    public World World { get; }
    public SimulatedInput Sim => Backend.SimulatedInput;
    public InputSystem Input => World.Input;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Step(FrameTime);
    }

    /// <summary>Moves the cursor to window pixels (top-left origin), as the window reports it.</summary>
    public void MoveTo(float x, float y) => Sim.MousePosition = new Vector2(x, y);

    public void Down(float x, float y) { MoveTo(x, y); Sim.SetButton(MouseButton.Left, true); Frame(); }
    public void Up(float x, float y) { MoveTo(x, y); Sim.SetButton(MouseButton.Left, false); Frame(); }
    public void Click(float x, float y) { Down(x, y); Up(x, y); }

    public void Key(Key key, bool down) { Sim.SetKey(key, down); Frame(); }

    /// <summary>The only touch of this frame; fails when there is not exactly one.</summary>
    public Touch SingleTouch()
    {
        Assert.Equal(1, Input.TouchCount);
        return Input.GetTouch(0);
    }

    public T Widget<T>(string name, ScreenAnchor anchor, Vector2 offset, Vector2 size, Transform? parent = null) where T : ScreenGraphic, new()
    {
        var obj = World.CreateObject(name, parent: parent);
        obj.AddComponent<ScreenRect>().Place(anchor, offset, size);
        return obj.AddComponent<T>();
    }

    public void Dispose() => World.Dispose();
}
