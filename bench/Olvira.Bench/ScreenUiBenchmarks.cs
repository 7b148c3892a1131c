/*
 * Times the screen UI alone, with a headless backend in place of a window and input devices.
 * BuildScreen lays out the widgets and holds keys and the left mouse button down; Frame then moves
 * the mouse, polls input, lets the UI process it and draws into one reused list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Bench;

/// <summary>The screen UI's share of a frame with an in-game screen's worth of widgets (60 pictures and
/// buttons, 20 labels, four key-bound buttons held): input polling, ordering, press routing and the draw list.
/// The goal for allocated bytes is zero.</summary>
[MemoryDiagnoser]
public class ScreenUiBenchmarks
{
    private readonly ScreenDrawList list = new();
    private HeadlessBackend backend = null!;
    private World world = null!;
    private int frame;

    [GlobalSetup]
    public void BuildScreen()
    {
        backend = new HeadlessBackend(1920, 1080);
        world = new World(new WorldOptions { Backend = backend, Log = new Log { ConsoleEnabled = false } });
        var canvas = world.CreateObject("canvas").AddComponent<ScreenCanvas>();
        for (int i = 0; i < 60; i++)
        {
            var obj = world.CreateObject("button" + i, parent: canvas.Transform);
            // Ten to a row: i = 23 is column 3, row 2, so its offset is (360, 220).
            obj.AddComponent<ScreenRect>().Place(ScreenAnchor.TopLeft, new(i % 10 * 120, i / 10 * 110), new(100, 100));
            var image = obj.AddComponent<Image>();
            if (i % 3 == 0) obj.AddComponent<Button>();
            if (i < 4) image.KeyBinding = Key.E + i;
        }
        for (int i = 0; i < 20; i++)
        {
            var obj = world.CreateObject("label" + i, parent: canvas.Transform);
            obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Bottom, new(0, -i * 30), new(600, 30));
            obj.AddComponent<TextLabel>().Text = "Day " + i;
        }
        for (int i = 0; i < 4; i++) backend.SimulatedInput.SetKey(Key.E + i, true);
        backend.SimulatedInput.SetButton(MouseButton.Left, true);
        // Runs after the widgets and held inputs are in place, so the first frames with them are
        // not measured.
        for (int i = 0; i < 10; i++) Frame();
    }

    [GlobalCleanup]
    public void DisposeWorld() => world.Dispose();

    [Benchmark]
    public int Frame()
    {
        // The remainder is taken before the sum, so x sweeps from 200 to 599 and starts again
        // while y stays at 300.
        backend.SimulatedInput.MousePosition = new Vector2(200 + frame++ % 400, 300);
        world.Input.BeginFrame();
        world.Ui.ProcessInput();
        // The list is kept between frames; without this the count would include earlier frames'
        // entries.
        list.Clear();
        world.Ui.Draw(list);
        return list.Count;
    }
}
