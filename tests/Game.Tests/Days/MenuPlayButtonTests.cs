/*
 * Drives the menu's play button through its whole cycle: fade in, short glow, ready for a tap,
 * then the change to the difficulty menu. Build wires a MenuPlayButton to a picture, a click sound
 * and five plain objects standing for the menu parts, and MessageWorld supplies frames and mouse
 * taps. The tests follow the cycle through ButtonReady, the picture's alpha and texture name, and
 * which of the five objects are active.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Days;

namespace Olvira.Game.Tests.Days;

public class MenuPlayButtonTests
{
    /// <summary>
    /// Build places the button at X 500 to 700 and Y 350 to 450 in window points, so this is its
    /// centre.
    /// </summary>
    private static readonly Vector2 OnButton = new(600, 400);
    private static readonly Vector2 OffButton = new(100, 100);

    private sealed class Menu
    {
        public required MenuPlayButton Play;
        public required AudioSource Click;
        public required GameObject[] Buttons;
    }

    /// <summary>
    /// The order of the returned Buttons is relied on by index: 0 to 2 are help, quit and more
    /// games, 3 is the menu and 4 the difficulty menu. Only the menu starts active, so each later
    /// switch shows up as a change.
    /// </summary>
    private static Menu Build(MessageWorld s)
    {
        var picture = s.Picture("playButton", new(500, 350), new(200, 100));
        var play = picture.GameObject.AddComponent<MenuPlayButton>();
        play.Text = picture;
        play.FadeTextSpeed = 2f;
        play.ButtonEffect = new Texture(2, 2, "glow");
        play.PlayButton = new Texture(2, 2, "play");
        var sound = s.World.CreateObject("ljudHolder");
        var source = sound.AddComponent<AudioSource>();
        // 4410 samples at 44100 per second last 0.1 s. That outlives the single frame in which the
        // tap is released, so IsPlaying can still be read right after it.
        sound.AddComponent<MenuClickSound>().ButtonSound = new AudioClip("click", new float[4410], 44100);
        play.SoundHolder = sound;
        var buttons = new[] { "help", "quit", "moreGames", "Menu", "difficultyMenu" }.Select(n => s.World.CreateObject(n)).ToArray();
        foreach (var b in buttons) b.SetActive(b.Name == "Menu");
        (play.HelpButton, play.QuitButton, play.MoreGamesButton, play.Menu, play.DifficultyMenu) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        return new Menu { Play = play, Click = source, Buttons = buttons };
    }

    [Fact]
    public void The_button_fades_in_to_about_half_then_glows_and_brings_the_menu_buttons()
    {
        using var s = new MessageWorld();
        var menu = Build(s);
        // At a speed of 2 per second, half alpha is due at about 0.25 s, which is why the button
        // is not ready at 0.2 s but is at 0.3 s.
        s.Seconds(0.2f);
        Assert.False(menu.Play.ButtonReady);
        s.Seconds(0.1f);
        Assert.True(menu.Play.ButtonReady);
        Assert.InRange(menu.Play.Text.Color.A, 0.45f, 0.5f);
        Assert.Equal("glow", menu.Play.Text.Texture!.Name);
        Assert.True(menu.Buttons[..3].All(b => b.ActiveSelf));
        s.Seconds(0.1f);
        Assert.Equal("play", menu.Play.Text.Texture!.Name);
    }

    [Fact]
    public void A_tap_on_the_ready_button_clicks_and_opens_the_difficulty_menu()
    {
        using var s = new MessageWorld();
        var menu = Build(s);
        s.Seconds(1f);
        s.Tap(OnButton, OnButton);
        Assert.False(menu.Play.ButtonReady);
        Assert.True(menu.Click.IsPlaying);
        Assert.Equal(0f, menu.Play.Text.Color.A);
        // The tap turns off the three buttons and the menu too, leaving index 4 as the only active
        // one.
        Assert.Equal(new[] { false, false, false, false, true }, menu.Buttons.Select(b => b.ActiveSelf));
    }

    [Theory]
    [InlineData(1f, 600f, 100f)]   // begins on the button, ends outside
    [InlineData(1f, 100f, 600f)]   // begins outside, ends on it: still a tap that ends over it
    [InlineData(0.1f, 600f, 600f)] // before the button is ready
    public void Only_a_touch_ending_over_the_ready_button_counts(float waitSeconds, float downX, float upX)
    {
        using var s = new MessageWorld();
        var menu = Build(s);
        s.Seconds(waitSeconds);
        s.Tap(new(downX, 400), new(upX, 400));
        bool opened = menu.Buttons[4].ActiveSelf;
        // Only the release point and the waiting time count. The second row goes down at X 100 and
        // up at 600 after 1 s, so it opens; the third is over the button throughout but comes too
        // early.
        Assert.Equal(upX == 600f && waitSeconds >= 1f, opened);
        Assert.Equal(!opened, menu.Buttons[3].ActiveSelf);
    }

    [Fact]
    public void Asking_for_the_script_again_replays_the_appearance()
    {
        using var s = new MessageWorld();
        var menu = Build(s);
        s.Seconds(1f);
        s.Tap(OnButton, OnButton);
        // The request is a flag that the button takes back within one frame, after which the fade
        // and glow run again from the start.
        menu.Play.ScriptReady = true;
        s.Frame();
        Assert.False(menu.Play.ScriptReady);
        Assert.Equal("play", menu.Play.Text.Texture!.Name);
        s.Seconds(0.3f);
        Assert.True(menu.Play.ButtonReady);
        Assert.True(menu.Buttons[0].ActiveSelf);
        s.Seconds(0.2f);
        Assert.Equal("play", menu.Play.Text.Texture!.Name);
        Assert.False(menu.Buttons[3].ActiveSelf); // the menu itself stays as the caller left it
    }
}
