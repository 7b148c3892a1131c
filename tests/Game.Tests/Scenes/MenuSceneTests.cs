/*
 * Drives the menu through simulated mouse and keyboard input, stepping the world between press and
 * release so that each is seen in a frame of its own.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

public class MenuSceneTests
{
    [Fact]
    public void Enter_or_a_click_on_play_starts_the_house_and_quit_asks_the_program_to_close()
    {
        var backend = new HeadlessBackend(1280, 720);
        using var world = new World(new WorldOptions { Backend = backend });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.Menu);

        // Quit sits below play in the middle of the screen (window pixels, top-left origin).
        var input = backend.SimulatedInput;
        // On the 1280 by 720 window this is (640, 490), 130 pixels below the centre.
        input.MousePosition = new Vector2(640, 360 + 130);
        input.SetButton(MouseButton.Left, true);
        world.Step(1f / 60f);
        input.SetButton(MouseButton.Left, false);
        world.Step(1f / 60f);
        // Quitting only raises a flag here; the world can still be stepped, so the same menu
        // serves for the Enter check.
        Assert.True(world.QuitRequested);

        input.SetKey(Key.Enter, true);
        world.Step(1f / 60f);
        input.SetKey(Key.Enter, false);
        world.RunFor(0.1f);
        Assert.Equal(SceneNames.House, world.Scenes.ActiveSceneName);
    }
}
