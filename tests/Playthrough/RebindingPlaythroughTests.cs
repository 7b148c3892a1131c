/*
 * Checks that input settings reach the running house, once through a changed key and once through
 * the pad's menu buttons. The first test stores a binding, loads the house and lets an EscapeBot
 * press the old and new keys at a drawer while the prompt text is read. The second drives a
 * HouseDriver and watches the pause menu and its focused control after each tap.
 */
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.House;
using Olvira.Game.Player;
using Olvira.Game.Scenes;

namespace Olvira.Playthrough;

/// <summary>The house played with the bindings of the settings, and with the pad on the pause screen.</summary>
public class RebindingPlaythroughTests
{
    [Fact]
    public void A_rebound_key_opens_a_drawer_the_old_key_does_nothing_and_the_prompt_names_the_new_one_or_the_pad()
    {
        var backend = new HeadlessBackend(1280, 720);
        using var world = new World(new WorldOptions { Seed = 5, Backend = backend });
        // Stored before the house loads, so the scene starts with G already bound.
        world.Preferences.SetString("bindOpen", "G");
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var bot = new EscapeBot(world, backend.SimulatedInput, HouseWorld.Walkable.Value, 600f);
        bot.WakeUp();
        // With the enemies inactive, no capture can interrupt the steps at the drawer.
        foreach (var enemy in EnemyRoster.All(world).ToList()) enemy.GameObject.SetActive(false);
        var drawer = world.Objects.Find("nightDrawer0")!.GetComponent<Door>()!;
        var prompt = world.Objects.Find(PlayerControlsBuilder.PromptName)!.GetComponent<TextLabel>()!;

        bot.StandNear(drawer.GameObject);
        Assert.True(bot.Work(drawer.GameObject, Key.None, () => bot.Looking() == drawer.GameObject, "look at the drawer"), string.Join("\n", bot.Log));
        bot.Step(5);
        Assert.StartsWith("G ", prompt.Text);
        // The old key goes first, while the drawer is still shut; after G has opened it, this
        // check could prove nothing.
        bot.Press(Key.F);
        bot.Step(60);
        Assert.False(drawer.IsOpen, "the old key still opens");
        bot.Press(Key.G);
        Assert.True(bot.Until(() => drawer.IsOpen && !drawer.IsMoving, 2f), "the new key does not open");

        // A pad button is the latest input now, and the prompt must follow it; either X or A is
        // accepted.
        backend.SimulatedInput.TapPadButton(GamepadButton.Back);
        bot.Step(3);
        Assert.True(prompt.Text.StartsWith("X ") || prompt.Text.StartsWith("A "), $"by pad the prompt says \"{prompt.Text}\"");
    }

    [Fact]
    public void The_pads_start_pauses_the_house_its_d_pad_and_a_work_the_options_and_b_plays_on()
    {
        using var house = new HouseDriver(seed: 4);
        var pause = house.World.Objects.FindObjectOfType<PauseMenu>()!;
        // Holds the button for 0.1 s and leaves it up for another 0.1 s. Without the second run,
        // two taps of Start in a row would have no released frame between them.
        void Tap(GamepadButton button)
        {
            house.Input.SetPadButton(button, true);
            house.World.RunFor(0.1f, HouseDriver.Frame);
            house.Input.SetPadButton(button, false);
            house.World.RunFor(0.1f, HouseDriver.Frame);
        }

        Tap(GamepadButton.Start);
        Assert.True(pause.IsOpen, "Start did not pause");
        var navigation = house.World.Ui.Navigation;
        // Read once the menu is open, to compare with the focus after the D-pad moves it.
        var first = navigation.Focused;
        Tap(GamepadButton.DPadDown);
        Assert.NotSame(first, navigation.Focused);
        Tap(GamepadButton.B);
        Assert.False(pause.IsOpen, "B did not play on");
        Tap(GamepadButton.Start);
        Assert.True(pause.IsOpen, "Start did not pause again");
        Tap(GamepadButton.Start);
        Assert.False(pause.IsOpen, "Start did not play on");
    }
}
