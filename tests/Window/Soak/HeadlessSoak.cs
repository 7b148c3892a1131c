using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;
using Olvira.Game.Scenes.House;

namespace Olvira.Window.Tests.Soak;

/// <summary>The whole game from its start-up screen, headless, under <see cref="RandomHands"/> for a span of game
/// time: every script error is fatal, and every second each loose body is checked to be still in the world.
/// Quitting starts the game again.</summary>
internal sealed class HeadlessSoak
{
    private const float Frame = 1f / 60f;
    private const int FramesPerMove = 3;
    private const int FramesPerCheck = 60;
    private static readonly Vector2 Window = new(1280, 720);
    /// <summary>Below the sinkhole's floor, or this far out, a body has left the world.</summary>
    private const float LowestY = -Sinkhole.Depth - 8f;
    private const float FarthestOut = 400f;

    private readonly RandomHands hands;
    private readonly List<Vector2> shown = new();
    private readonly HashSet<Rigidbody> lostBodies = new();
    private readonly int seed;

    public HeadlessSoak(int seed)
    {
        this.seed = seed;
        hands = new RandomHands(seed, Window);
    }

    public SoakReport Report { get; } = new();

    /// <summary>Runs until <paramref name="gameSeconds"/> of frames have passed; an exception goes on up.</summary>
    public void Run(double gameSeconds)
    {
        long frames = (long)(gameSeconds / Frame);
        var (world, input) = Start();
        try
        {
            for (long frame = 0; frame < frames; frame++)
            {
                if (world.QuitRequested)
                {
                    world.Dispose();
                    (world, input) = Start();
                    Report.Restarts++;
                }
                if (frame % FramesPerMove == 0) Apply(hands.Next(Shown(world)), input);
                world.Step(Frame);
                Report.Frames++;
                if (frame % FramesPerCheck == 0) Check(world);
            }
            foreach (var move in hands.LetGo()) Apply(move, input);
            world.RunFor(1f, Frame);
            Check(world);
        }
        finally { world.Dispose(); }
    }

    private (World World, SimulatedInput Input) Start()
    {
        var backend = new HeadlessBackend((int)Window.X, (int)Window.Y);
        var world = new World(new WorldOptions { Seed = seed + Report.Restarts, Backend = backend });
        world.Log.ConsoleEnabled = false;
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.First);
        return (world, backend.SimulatedInput);
    }

    private IReadOnlyList<Vector2> Shown(World world)
    {
        shown.Clear();
        foreach (var graphic in world.Ui.Graphics)
            if (graphic.IsActiveAndEnabled && graphic.RaycastTarget && graphic.GetComponent<Button>() != null)
                shown.Add(graphic.RectTransform.GetWindowRect().Center);
        return shown;
    }

    private void Apply(HandMove move, SimulatedInput input)
    {
        switch (move.Kind)
        {
            case HandMoveKind.KeyDown: input.SetKey(move.Key, true); Report.KeyPresses++; break;
            case HandMoveKind.KeyUp: input.SetKey(move.Key, false); break;
            // Moved as the window reports it: the captured mouse turns the view by the same step.
            case HandMoveKind.MoveTo: input.MoveMouse(move.At - input.MousePosition); break;
            case HandMoveKind.ButtonDown: input.MoveMouse(move.At - input.MousePosition); input.SetButton(MouseButton.Left, true); Report.Clicks++; break;
            case HandMoveKind.ButtonUp: input.SetButton(MouseButton.Left, false); break;
        }
    }

    private void Check(World world)
    {
        Report.Scenes.Add(world.Scenes.ActiveSceneName);
        foreach (var canvas in world.Objects.FindObjectsOfType<ScreenCanvas>()) Report.Panels.Add(canvas.GameObject.Name);
        foreach (var line in world.Log.Recent)
            if (line.Contains(" ERROR ", StringComparison.Ordinal)) Report.Errors.Add(line);
        foreach (var body in world.Objects.FindObjectsOfType<Rigidbody>())
        {
            // Kinematic bodies go where the game puts them (the enemies stand on the far-out game-over set).
            if (body.IsKinematic) continue;
            var at = body.Transform.Position;
            if ((at.Y < LowestY || MathF.Abs(at.X) > FarthestOut || MathF.Abs(at.Z) > FarthestOut) && lostBodies.Add(body))
                Report.Lost.Add($"{body.GameObject.Name} at {at} in '{world.Scenes.ActiveSceneName}' after {Report.Frames * Frame:0} s");
        }
    }
}
