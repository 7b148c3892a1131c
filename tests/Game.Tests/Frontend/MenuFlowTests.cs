/*
 * Drives the real menu by mouse and keyboard and checks which panel shows, what is stored and
 * which scene follows. Each test makes a MenuWorld, which stores preferences first, then builds
 * the menu and runs a frame, and whose Click and Press each run two frames, one with the button
 * down and one with it up. Results are read from the Layout of the latest menu build, the
 * preferences, the active scene and the build counts. Tests share no state, since each disposes
 * its own world.
 */
using Olvira.Engine.Audio;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

public class MenuFlowTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    public void The_consent_panel_covers_the_menu_only_while_advertising_is_on_and_no_consent_is_stored(int adsRemoved, int consent, bool panelShown)
    {
        // The callback runs before the menu is built, so the build already sees both values.
        // consentGiven is false so that the stored consent is the test's own and not the 1 that
        // MenuWorld otherwise writes.
        using var m = new MenuWorld(w =>
        {
            w.Preferences.SetInt(PrefKeys.AdvertisingRemoved, adsRemoved);
            w.Preferences.SetInt(PrefKeys.AdConsent, consent);
        }, consentGiven: false);
        Assert.Equal(panelShown, m.Layout.Consent.ActiveSelf);
        Assert.Equal(!panelShown, m.Layout.MenuButtons.ActiveSelf);

        if (!panelShown) return;
        m.Click("AcceptButton");
        Assert.False(m.Layout.Consent.ActiveSelf);
        Assert.True(m.Layout.MenuButtons.ActiveSelf);
        Assert.Equal(1, m.World.Preferences.GetInt(PrefKeys.AdConsent));
    }

    [Fact]
    public void The_first_button_of_the_front_panel_has_the_focus_so_enter_answers_at_once()
    {
        using var m = new MenuWorld(w => w.Preferences.SetInt(PrefKeys.AdConsent, 0), consentGiven: false);
        // Looks the focus up anew at each call, since it moves as panels open and close; null when
        // nothing is focused.
        string? Focused() => m.World.Ui.Navigation.Focused?.GameObject.Name;
        Assert.Equal("AcceptButton", Focused());
        m.Press(Key.Enter);
        Assert.Equal(1, m.World.Preferences.GetInt(PrefKeys.AdConsent));
        // Accepting has just changed the front panel, so a further frame runs before the focus is
        // read. The same goes for the rating panel below.
        m.World.Step(MenuWorld.Frame);
        Assert.Equal("PlayButton", Focused());
        m.Press(Key.Enter);
        Assert.True(m.Layout.RateUs.ActiveSelf);
        m.World.Step(MenuWorld.Frame);
        Assert.Equal("RateButton", Focused());
    }

    [Fact]
    public void Play_then_no_thanks_shows_the_loading_panel_and_continue_loads_the_house_once_after_a_moment()
    {
        using var m = new MenuWorld();
        m.Click("PlayButton");
        Assert.True(m.Layout.RateUs.ActiveSelf);
        Assert.Equal(RateUsOpener.Play, RateUsPanel.Opener(m.World));
        m.Click("NoThanksButton");
        Assert.False(m.Layout.RateUs.ActiveSelf);
        Assert.False(m.Layout.MenuButtons.ActiveSelf);
        Assert.False(m.Layout.Background.ActiveSelf);
        Assert.True(m.Layout.Loading.ActiveSelf);
        Assert.False(m.World.QuitRequested);

        m.Click("ContinueButton");
        Assert.Equal(ContinueToHouse.Loading, m.Get<TextLabel>("LoadingText").Text);
        // A second press while the load is still pending. The button is looked up among inactive
        // objects too, because MenuWorld.Find throws for one that is not shown. The menu stays the
        // active scene until Delay has passed, and the build count of 1 shows that two presses
        // made one load.
        m.World.Ui.Navigation.Submit(m.World.Objects.FindIncludingInactive("ContinueButton")!.GetComponent<Image>()!);
        Assert.Equal(SceneNames.Menu, m.World.Scenes.ActiveSceneName);
        m.Run(ContinueToHouse.Delay + 0.1f);
        Assert.Equal(SceneNames.House, m.World.Scenes.ActiveSceneName);
        Assert.Equal(1, m.Builds[SceneNames.House]);
    }

    [Theory]
    [InlineData("NoThanksButton")]
    [InlineData("RateButton")]
    public void Quit_asks_first_and_either_answer_closes_the_game(string answer)
    {
        using var m = new MenuWorld();
        m.Click("QuitButton");
        Assert.True(m.Layout.RateUs.ActiveSelf);
        Assert.False(m.World.QuitRequested);
        // The same two buttons serve Play and Quit. After Quit either of them ends the game, and
        // the loading panel that follows Play must stay away.
        m.Click(answer);
        Assert.True(m.World.QuitRequested);
        Assert.False(m.Layout.Loading.ActiveSelf);
    }

    [Fact]
    public void Quit_lifted_off_the_button_does_nothing_and_esc_asks_then_takes_the_question_away()
    {
        using var m = new MenuWorld();
        var input = m.Backend.SimulatedInput;
        input.MousePosition = m.Centre("QuitButton");
        input.SetButton(MouseButton.Left, true);
        m.World.Step(MenuWorld.Frame);
        // Pressed on Quit, released over Play. Both buttons open the rating panel, so its staying
        // closed shows that neither took this as a click.
        input.MousePosition = m.Centre("PlayButton");
        input.SetButton(MouseButton.Left, false);
        m.World.Step(MenuWorld.Frame);
        Assert.False(m.Layout.RateUs.ActiveSelf);

        m.Press(Key.Escape);
        Assert.True(m.Layout.RateUs.ActiveSelf);
        m.Press(Key.Escape);
        Assert.False(m.Layout.RateUs.ActiveSelf);
        Assert.False(m.World.QuitRequested);
        Assert.True(m.Layout.MenuButtons.ActiveSelf);
    }

    [Fact]
    public void Every_panel_opens_by_keyboard_and_esc_brings_the_menu_back()
    {
        using var m = new MenuWorld();
        // The number plus one is how often Down is pressed from Play: 2 for Characters, up to 5
        // for MoreGames. Each pass relies on Escape having put the focus back on Play, so a button
        // added to or moved in the menu changes these numbers.
        foreach (var (steps, panel) in new[] { (1, m.Layout.Characters), (2, m.Layout.Options), (3, m.Layout.Help), (4, m.Layout.MoreGames) })
        {
            // Play, the first button, has the focus whenever the menu shows.
            for (int i = 0; i < steps + 1; i++) m.Press(Key.Down);
            m.Press(Key.Enter);
            Assert.True(panel.ActiveSelf, panel.Name + " did not open");
            Assert.False(m.Layout.MenuButtons.ActiveSelf);
            m.Press(Key.Escape);
            Assert.False(panel.ActiveSelf, panel.Name + " did not close");
            Assert.True(m.Layout.MenuButtons.ActiveSelf);
        }
    }

    [Fact]
    public void The_trap_in_the_corner_snaps_shut_once_when_clicked_and_is_open_again_when_the_menu_comes_back()
    {
        using var m = new MenuWorld();
        var sound = m.Find("soundHolder").GetComponent<AudioSource>()!;
        var trap = m.Get<MenuTrapPicture>("BearTrap");
        Assert.False(trap.ShutPicture!.ActiveSelf);
        m.Click("OpenTrap");
        Assert.True(trap.ShutPicture.ActiveSelf);
        Assert.False(trap.OpenPicture!.ActiveSelf);
        Assert.True(sound.IsPlaying);
        Assert.True(m.Find(MenuBuilder.MenuButtons).ActiveSelf);

        m.World.Scenes.LoadSceneImmediately(SceneNames.Menu);
        m.World.Step(MenuWorld.Frame);
        // The reload built a new menu, so the trap has to be looked up again; the earlier
        // reference belongs to the menu that was left.
        trap = m.Get<MenuTrapPicture>("BearTrap");
        Assert.False(trap.ShutPicture!.ActiveSelf);
        m.Click("OpenTrap");
        Assert.True(trap.ShutPicture.ActiveSelf);
    }

    [Fact]
    public void Chat_opens_the_chat_screen()
    {
        using var m = new MenuWorld();
        m.Click("ChatButton");
        m.World.Step(MenuWorld.Frame);
        Assert.Equal(SceneNames.FakeCall, m.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void More_games_shows_the_cross_promotion_list_and_says_so_while_it_has_no_games()
    {
        using var m = new MenuWorld();
        // Read before the panel opens, while the label is still inactive, to be compared with the
        // text shown once the list has loaded.
        string waiting = m.World.Objects.FindIncludingInactive("Empty")!.GetComponent<TextLabel>()!.Text;
        m.Click("MoreGamesButton");
        m.World.Step(MenuWorld.Frame);
        Assert.True(m.Layout.GamesList.GameObject.ActiveInHierarchy);
        Assert.True(m.Find("Empty").ActiveSelf);

        // Offline the built-in list is empty: once it is in, the line no longer promises games to come.
        Assert.True(m.Layout.GamesList.Loaded);
        Assert.NotEqual(waiting, m.Get<TextLabel>("Empty").Text);
    }
}
