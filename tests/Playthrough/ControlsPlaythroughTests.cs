using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The real house, headless, driven through the keyboard and mouse as a desktop player drives it.</summary>
public class ControlsPlaythroughTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void After_waking_w_walks_the_player_forward_and_the_captured_mouse_turns_him()
    {
        var backend = new HeadlessBackend(1280, 720);
        using var world = new World(new WorldOptions { Seed = 2, Backend = backend });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var player = world.Objects.FindIncludingInactive("Player")!;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemiesAwake(world), 60f, Frame), "day 1 never handed over");
        world.RunFor(0.5f, Frame);
        var input = backend.SimulatedInput;

        var start = player.Transform.Position;
        var forward = player.Transform.Forward;
        input.SetKey(Key.W, true);
        world.RunFor(1f, Frame);
        input.SetKey(Key.W, false);
        var walked = player.Transform.Position - start;
        Assert.True(Vector3.Dot(walked, forward) > 1f, $"W moved the player {walked} along {forward}");

        // A click on the bare view captures the mouse; the first delta is the jump to the window centre.
        input.MousePosition = new Vector2(640, 300);
        input.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        input.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        Assert.True(world.Input.CursorCaptured, "a click on the view did not capture the mouse");
        float yaw = player.Transform.EulerAngles.Y;
        for (int i = 0; i < 30; i++)
        {
            input.MoveMouse(new Vector2(10f, 0f));
            world.Step(Frame);
        }
        Assert.True(MathF.Abs(EulerMath.Signed(player.Transform.EulerAngles.Y - yaw)) > 10f, "the mouse did not turn the player");
    }

    private static bool EnemiesAwake(World world) =>
        world.Objects.Find(ObjectNames.FirstEnemy)?.GetComponent<EnemyBehaviour>() is { Enabled: true };
}
