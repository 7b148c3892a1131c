/*
 * Opens the options from the real menu and checks that every control tried here shows the stored
 * setting, stores a new one and, where it applies, passes it on to sound, mouse or picture.
 * OpenOptions does the common part: it stores the starting values, builds the menu and clicks
 * through to the panel. The tests then work the widgets by name and compare captions, preferences
 * and the engine's own values. Each test owns the MenuWorld it gets and disposes it.
 */
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Game.Tests.Frontend;

public class OptionsTests
{
    /// <summary>
    /// The callback writes its preferences before the menu is built, so the panel opens on them.
    /// With null only the ad consent is stored, which makes it a first run for the options. The
    /// caller must dispose the result.
    /// </summary>
    private static MenuWorld OpenOptions(Action<Olvira.Engine.World>? stored = null)
    {
        var m = new MenuWorld(stored);
        m.Click("OptionButton");
        m.World.Step(MenuWorld.Frame);
        return m;
    }

    [Fact]
    public void A_first_run_shows_the_defaults_and_stores_the_sensitivity_and_the_first_play()
    {
        using var m = OpenOptions();
        Assert.Equal(MusicToggle.OnText, m.Caption("Music switch"));
        Assert.Equal("Extra Lock", m.Caption("Door locks switch"));
        Assert.Equal("Dark", m.Caption("House switch"));
        Assert.Equal("Normal", m.Get<Dropdown>("Difficulty list").CaptionText);
        var prefs = m.World.Preferences;
        Assert.Equal(150, prefs.GetInt(PrefKeys.LookSensitivity));
        Assert.Equal(1, prefs.GetInt(PrefKeys.OptionsLaunches));
    }

    /// <summary>
    /// The switch carries two texts: its caption, found as a label among its children, and the word
    /// in the child named State. The caption reads "Extra Lock" with 0 stored and "Lock" with 1, so
    /// it is the State word that says plainly whether the extra locks are on.
    /// </summary>
    [Theory]
    [InlineData(0, OptionsBuilder.ExtraLocksOffText, ToggleLook.OffWord)]
    [InlineData(1, OptionsBuilder.ExtraLocksOnText, ToggleLook.OnWord)]
    public void The_door_locks_switch_says_whether_the_extra_locks_are_on(int stored, string caption, string state)
    {
        using var m = OpenOptions(w => w.Preferences.SetInt(PrefKeys.ExtraLocks, stored));
        Assert.Equal(caption, m.Caption("Door locks switch"));
        Assert.Equal(state, m.Find("Door locks switch").Transform.Find("State")!.GameObject.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_full_screen_switch_follows_the_window_switched_by_f11_while_the_options_are_open()
    {
        using var m = OpenOptions();
        Assert.Equal(ToggleLook.OffWord, m.Caption("Full screen (F11) switch"));
        // What the program stores each frame once F11 has switched the window.
        m.World.Preferences.SetInt(PlayerSettings.FullscreenKey, 1);
        // Nothing is clicked here: one frame must be enough for the switch to pick up a value that
        // changed behind its back.
        m.World.Step(MenuWorld.Frame);
        Assert.Equal(ToggleLook.OnWord, m.Caption("Full screen (F11) switch"));
    }

    [Fact]
    public void Stored_settings_show_as_stored_and_each_switch_stores_its_new_value_at_once()
    {
        using var m = OpenOptions(w =>
        {
            w.Preferences.SetInt(PrefKeys.MusicMuted, 1);
            w.Preferences.SetInt(PrefKeys.ExtraLocks, 1);
            w.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)Difficulty.Hard);
            // Already past the first run. Opening the options must leave this 2 as it is, neither
            // counting it up nor setting it back to 1.
            w.Preferences.SetInt(PrefKeys.OptionsLaunches, 2);
        });
        Assert.Equal(MusicToggle.OffText, m.Caption("Music switch"));
        Assert.Equal("Lock", m.Caption("Door locks switch"));
        Assert.Equal("Hard", m.Get<Dropdown>("Difficulty list").CaptionText);

        m.Click("Music switch");
        m.Click("Door locks switch");
        m.Click("House switch");
        var prefs = m.World.Preferences;
        // Each click turned its value round: muted 1 to 0, extra locks 1 to 0, and the bright
        // house from unset to 1.
        Assert.Equal((0, 0, 1), (prefs.GetInt(PrefKeys.MusicMuted), prefs.GetInt(PrefKeys.ExtraLocks), prefs.GetInt(PrefKeys.BrightHouse)));
        Assert.Equal(("Music On", "Extra Lock", "Bright"), (m.Caption("Music switch"), m.Caption("Door locks switch"), m.Caption("House switch")));
        Assert.True(m.Get<Olvira.Engine.Audio.AudioSource>("musicOnOffHolder").IsPlaying);
        Assert.Equal(2, prefs.GetInt(PrefKeys.OptionsLaunches));
    }

    [Theory]
    [InlineData(DifficultyChoice.ExtremeEntry, Difficulty.Extreme, 1)]
    [InlineData(DifficultyChoice.HardEntry, Difficulty.Hard, 0)]
    [InlineData(DifficultyChoice.NormalEntry, Difficulty.Normal, 0)]
    [InlineData(DifficultyChoice.EasyEntry, Difficulty.Easy, 0)]
    public void Each_difficulty_stores_its_value_and_only_extreme_turns_the_fog_on(int entry, Difficulty stored, int fog)
    {
        // The fog starts at the opposite of what is expected, 0 for Extreme and 1 for the others,
        // so the check passes only if the choice really writes it.
        using var m = OpenOptions(w => w.Preferences.SetInt(PrefKeys.ExtremeFog, 1 - fog));
        var list = m.Get<Dropdown>("Difficulty list");
        // Moves the list off the tested entry without telling its listeners, so that the next line
        // is a real change whatever the list showed before. Entry 0 starts from 1, the others from
        // 0.
        list.SetValueWithoutNotify(entry == 0 ? 1 : 0);
        list.Value = entry;
        Assert.Equal((int)stored, m.World.Preferences.GetInt(PrefKeys.ChosenDifficulty));
        Assert.Equal(fog, m.World.Preferences.GetInt(PrefKeys.ExtremeFog));
        Assert.NotEqual("", m.Get<TextLabel>("Difficulty text 1").Text);
    }

    [Fact]
    public void The_sensitivity_slider_stores_what_it_is_dragged_to_except_its_left_end()
    {
        using var m = OpenOptions(w => w.Preferences.SetInt(PrefKeys.LookSensitivity, 300));
        var slider = m.Get<Slider>("Look (swipe) slider");
        Assert.Equal(300f, slider.Value);
        slider.Value = 420f;
        m.World.Step(MenuWorld.Frame);
        Assert.Equal(420, m.World.Preferences.GetInt(PrefKeys.LookSensitivity));
        // The left end is not stored: after 0.2 seconds, time enough for several frames, both the
        // preference and SensitivityStore still give 420.
        slider.Value = SensitivitySlider.Min;
        m.Run(0.2f);
        Assert.Equal(420, m.World.Preferences.GetInt(PrefKeys.LookSensitivity));
        Assert.Equal(420f, SensitivityStore.GetSliderValue(m.World));
    }

    [Fact]
    public void Desktop_settings_are_stored_and_reach_the_sound_and_the_mouse_at_once()
    {
        using var m = OpenOptions();
        // The sliders count in percent and the engine in factors: 40 becomes a volume of 0.4, and
        // 150 a mouse scale of 1.5. The two switches start from their defaults, so one click
        // stores 1 for the inverted look and 0 for the head bob.
        m.Get<Slider>("Master volume slider").Value = 40f;
        m.Get<Slider>("Music volume slider").Value = 25f;
        m.Get<Slider>("Mouse look (%) slider").Value = 150f;
        m.Click("Invert mouse look switch");
        m.Click("Head bob switch");
        var (audio, input, prefs) = (m.World.Audio, m.World.Input, m.World.Preferences);
        Assert.Equal((0.4f, 0.25f), (audio.MasterVolume, audio.MusicVolume));
        Assert.Equal((1.5f, true), (input.MouseLookScale, input.InvertMouseY));
        Assert.Equal((40, 25, 150, 1, 0), (prefs.GetInt(PlayerSettings.MasterVolumeKey), prefs.GetInt(PlayerSettings.MusicVolumeKey),
            prefs.GetInt(PlayerSettings.MouseSensitivityKey), prefs.GetInt(PlayerSettings.InvertLookKey), prefs.GetInt(PlayerSettings.HeadBobKey)));
        Assert.False(PlayerSettings.HeadBob(m.World));
    }

    [Fact]
    public void The_brightness_slider_stores_its_value_and_shows_the_keyhole_through_the_same_curve_as_the_house()
    {
        using var m = OpenOptions();
        var keyhole = m.Find("KeyholeHead").GetComponent<Image>()!;
        // At the default brightness the curve changes nothing, so the keyhole has exactly its base
        // level, compared to three decimals.
        Assert.Equal(BrightnessPicture.SymbolLevel, keyhole.Color.R, 3);
        Assert.Equal(ToggleLook.OnWord, m.Caption("Film grain, vignette switch"));

        m.Get<Slider>("Brightness (%) slider").Value = 160f;
        m.Click("Film grain, vignette switch");

        // Reads the settings afresh from the preferences, which shows that the panel stored them
        // and did not merely display them.
        var settings = new Olvira.Engine.Rendering.GraphicsSettings(m.World.Preferences);
        Assert.Equal((1.6f, false), (settings.Brightness, settings.FilmGrain));
        Assert.Equal(MathF.Pow(BrightnessPicture.SymbolLevel, 1f / 1.6f), keyhole.Color.R, 3);
        // At 160 % the level is raised to the power 1 / 1.6 = 0.625. That is more than three times
        // the base only while SymbolLevel is below about 0.053, so a lighter symbol would fail
        // here even with a correct curve.
        Assert.True(keyhole.Color.R > 3 * BrightnessPicture.SymbolLevel, "brighter, the keyhole shows plainly");
    }

    /// <summary>Unset, 0, 1 and damaged values of the two ways of pressing: what the game plays and what the switch
    /// says, which must agree; a press stores the other way.</summary>
    [Theory]
    [InlineData(null, false, OptionsBuilder.ToggleText, OptionsBuilder.HoldText)]
    [InlineData(0, false, OptionsBuilder.ToggleText, OptionsBuilder.HoldText)]
    [InlineData(1, true, OptionsBuilder.HoldText, OptionsBuilder.ToggleText)]
    [InlineData(2, false, OptionsBuilder.ToggleText, OptionsBuilder.HoldText)]
    [InlineData(-1, false, OptionsBuilder.ToggleText, OptionsBuilder.HoldText)]
    public void The_crouch_and_held_action_choices_read_only_a_stored_1_as_the_other_way(int? stored, bool other, string crouchCaption, string holdCaption)
    {
        using var m = OpenOptions(w =>
        {
            // A null case leaves both keys unset, which must read the same as a stored 0.
            if (stored is not { } value) return;
            w.Preferences.SetInt(PlayerSettings.CrouchHoldKey, value);
            w.Preferences.SetInt(PlayerSettings.HoldToggleKey, value);
        });
        Assert.Equal((other, other), (PlayerSettings.CrouchHold(m.World), PlayerSettings.HoldToggle(m.World)));
        Assert.Equal((crouchCaption, holdCaption), (m.Caption("Crouch switch"), m.Caption("Crank, trap release switch")));

        m.Click("Crouch switch");
        m.Click("Crank, trap release switch");
        Assert.Equal((!other, !other), (PlayerSettings.CrouchHold(m.World), PlayerSettings.HoldToggle(m.World)));
        // A press stores a plain 0 or 1, whatever was there: 2 and -1 count as the usual way and
        // become 1, and 1 becomes 0.
        Assert.Equal((other ? 0 : 1, other ? 0 : 1), (m.World.Preferences.GetInt(PlayerSettings.CrouchHoldKey), m.World.Preferences.GetInt(PlayerSettings.HoldToggleKey)));
    }
}
