using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Game.Audio;
using Olvira.Game.Days;

namespace Olvira.Game.Tests.Days;

public class fadeTextTests
{
    private static readonly Vector2 OnButton = new(600, 400);
    private static readonly Vector2 OffButton = new(100, 100);

    private sealed class Menu
    {
        public required fadeText Play;
        public required AudioSource Click;
        public required GameObject[] Buttons;
    }

    private static Menu Build(MessageWorld s)
    {
        var picture = s.Picture("playButton", new(500, 350), new(200, 100));
        var play = picture.GameObject.AddComponent<fadeText>();
        play.text = picture;
        play.fadeTextSpeed = 2f;
        play.buttonEffect = new Texture(2, 2, "glow");
        play.playButton = new Texture(2, 2, "play");
        var sound = s.World.CreateObject("ljudHolder");
        var source = sound.AddComponent<AudioSource>();
        sound.AddComponent<soundEffectsMenu>().knappLjud = new AudioClip("click", new float[4410], 44100);
        play.ljudHolder = sound;
        var buttons = new[] { "help", "quit", "moreGames", "Menu", "difficultyMenu" }.Select(n => s.World.CreateObject(n)).ToArray();
        foreach (var b in buttons) b.SetActive(b.Name == "Menu");
        (play.helpButton, play.quitButton, play.moreGamesButton, play.Menu, play.difficultyMenu) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        return new Menu { Play = play, Click = source, Buttons = buttons };
    }

    [Fact]
    public void The_button_fades_in_to_about_half_then_glows_and_brings_the_menu_buttons()
    {
        using var s = new MessageWorld();
        var menu = Build(s);
        s.Seconds(0.2f);
        Assert.False(menu.Play.buttonReady);
        s.Seconds(0.1f);
        Assert.True(menu.Play.buttonReady);
        Assert.InRange(menu.Play.text.Color.A, 0.45f, 0.5f);
        Assert.Equal("glow", menu.Play.text.Texture!.Name);
        Assert.True(menu.Buttons[..3].All(b => b.ActiveSelf));
        s.Seconds(0.1f);
        Assert.Equal("play", menu.Play.text.Texture!.Name);
    }

    [Fact]
    public void A_tap_on_the_ready_button_clicks_and_opens_the_difficulty_menu()
    {
        using var s = new MessageWorld();
        var menu = Build(s);
        s.Seconds(1f);
        s.Tap(OnButton, OnButton);
        Assert.False(menu.Play.buttonReady);
        Assert.True(menu.Click.IsPlaying);
        Assert.Equal(0f, menu.Play.text.Color.A);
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
        menu.Play.scriptReady = true;
        s.Frame();
        Assert.False(menu.Play.scriptReady);
        Assert.Equal("play", menu.Play.text.Texture!.Name);
        s.Seconds(0.3f);
        Assert.True(menu.Play.buttonReady);
        Assert.True(menu.Buttons[0].ActiveSelf);
        s.Seconds(0.2f);
        Assert.Equal("play", menu.Play.text.Texture!.Name);
        Assert.False(menu.Buttons[3].ActiveSelf); // the menu itself stays as the caller left it
    }
}
