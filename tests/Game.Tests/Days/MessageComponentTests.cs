/*
 * Checks the small components behind on-screen messages and a few scene helpers: the difficulty
 * label, the fading title, expiring and drifting texts, the sound switch, the ending music and
 * objects kept between scenes. Each test makes its own message world, adds the component to a
 * plain object and runs frames or seconds before looking at text, alpha, position or active state.
 * Where two components share a rule, one theory runs for both through a function that adds the
 * component.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.UI;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Days;

public class MessageComponentTests
{
    /// <summary>
    /// The pictures stand in the order of the stored difficulty numbers, 0 to 3, so a number serves
    /// directly as an index. They start switched off and the text starts as a marker word, so that
    /// untouched output can be recognised.
    /// </summary>
    private static (DifficultyLabel Check, GameObject[] Pictures) DifficultyLabel(World world)
    {
        var pictures = new[] { "normal", "easy", "hard", "extreme" }.Select(n => world.CreateObject(n)).ToArray();
        foreach (var p in pictures) p.SetActive(false);
        var check = world.CreateObject("label").AddComponent<DifficultyLabel>();
        check.DiffNormalText = pictures[0];
        check.DiffEasyText = pictures[1];
        check.DiffHardText = pictures[2];
        check.DiffExtremeText = pictures[3];
        check.DifficultyText = world.CreateObject("text").AddComponent<TextLabel>();
        check.DifficultyText.Text = "unchanged";
        return (check, pictures);
    }

    /// <summary>
    /// Numbers outside 0 to 3 must change nothing: the word stays as it was, and -1 matches no
    /// picture index, so all four have to be off.
    /// </summary>
    [Theory]
    [InlineData(0, "normal", 0)]
    [InlineData(1, "easy", 1)]
    [InlineData(2, "hard", 2)]
    [InlineData(3, "extrem", 3)]
    [InlineData(7, "unchanged", -1)]
    [InlineData(-1, "unchanged", -1)]
    public void The_label_shows_the_stored_difficulty(int stored, string word, int shown)
    {
        using var s = new MessageWorld();
        var (check, pictures) = DifficultyLabel(s.World);
        s.World.Preferences.SetInt(PrefKeys.ChosenDifficulty, stored);
        s.Frame();
        Assert.Equal(word, check.DifficultyText.Text);
        for (int i = 0; i < pictures.Length; i++) Assert.Equal(i == shown, pictures[i].ActiveSelf);
    }

    [Fact]
    public void Changing_from_normal_to_hard_leaves_both_pictures_on()
    {
        using var s = new MessageWorld();
        var (check, pictures) = DifficultyLabel(s.World);
        s.Frame();
        s.World.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)Difficulty.Hard);
        s.Frame();
        Assert.Equal("hard", check.DifficultyText.Text);
        // The text is replaced, but the picture switched on for the earlier difficulty is not
        // switched off again, so both show.
        Assert.True(pictures[0].ActiveSelf && pictures[2].ActiveSelf);
    }

    [Fact]
    public void The_title_waits_two_seconds_then_fades_out()
    {
        using var s = new MessageWorld();
        var title = s.Picture("day1", default, new(10, 10));
        var fade = title.GameObject.AddComponent<TitleFadeOut>();
        fade.Text = title;
        fade.FadeTextSpeed = 2f;
        s.Seconds(1.9f);
        Assert.Equal(1f, title.Color.A);
        s.Seconds(0.35f);
        // This is 2.25 seconds in, a quarter second into the fade. At 2 per second that takes off
        // about 0.5, and the range leaves room for frame steps.
        Assert.InRange(title.Color.A, 0.4f, 0.75f);
        s.Seconds(0.5f);
        // By now the fade has had time to go past zero, so the lower bound also checks that alpha
        // stops there.
        Assert.InRange(title.Color.A, 0f, 0.05f);
    }

    [Fact]
    public void A_self_removing_text_is_gone_three_seconds_after_it_first_shows()
    {
        using var s = new MessageWorld();
        var message = s.World.CreateObject("message");
        // Switched off before the component is added, so the 5 seconds that follow must not count
        // towards its three.
        message.SetActive(false);
        message.AddComponent<ExpiringMessage>();
        s.Seconds(5f);
        Assert.False(message.IsDestroyed);
        message.SetActive(true);
        s.Seconds(2.9f);
        Assert.False(message.IsDestroyed);
        s.Seconds(0.2f);
        Assert.True(message.IsDestroyed);
    }

    /// <summary>
    /// Each row pairs a way to add one drifting component with the height at which it has to start.
    /// </summary>
    public static TheoryData<Func<GameObject, DriftingText>, float> Drifters => new()
    {
        { o => o.AddComponent<LowDriftingMessage>(), 14.15f },
        { o => o.AddComponent<HighDriftingMessage>(), 14.27f },
    };

    [Theory]
    [MemberData(nameof(Drifters))]
    public void A_drifting_message_sinks_hides_and_moves_again_only_when_told(Func<GameObject, DriftingText> add, float height)
    {
        using var s = new MessageWorld();
        var parent = s.World.CreateObject("canvas");
        // The parent is at the origin and the child's Y is 0: the component must set its own
        // height and leave X and Z alone.
        var message = parent.CreateChild("needToGetOut", new Vector3(3f, 0f, 5f));
        var drift = add(message);
        s.Frame(60);
        // The drift is a fixed amount per frame, not per second, so 60 frames take off exactly 60
        // steps.
        Assert.Equal(height - 60 * DriftingText.DriftPerFrame, message.Transform.LocalPosition.Y, 4);
        Assert.Equal((3f, 5f), (message.Transform.LocalPosition.X, message.Transform.LocalPosition.Z));
        s.Seconds(2.1f);
        Assert.False(message.ActiveSelf);
        // Hiding also prepares the next showing: the height is back at its start, the flag is off
        // and the timer is full.
        Assert.Equal(height, message.Transform.LocalPosition.Y);
        Assert.Equal((false, DriftingText.ShowSeconds), (drift.TravelDown, drift.Timer));

        message.SetActive(true);
        // Longer than the message took to hide the first time, which shows that switching it on
        // does not start the drift by itself.
        s.Seconds(4f);
        Assert.True(message.ActiveSelf);
        Assert.Equal(height, message.Transform.LocalPosition.Y);

        drift.TravelDown = true;
        s.Seconds(3.1f);
        Assert.False(message.ActiveSelf);
    }

    [Fact]
    public void The_sound_switch_pauses_and_resumes_the_listener_and_the_end_music_plays_its_source()
    {
        using var s = new MessageWorld();
        var holder = s.World.CreateObject("sound");
        var stop = holder.AddComponent<StopAllSound>();
        stop.StopSounds();
        Assert.True(s.World.Audio.ListenerPaused);
        stop.StartSounds();
        Assert.False(s.World.Audio.ListenerPaused);

        var music = s.World.CreateObject("endMusic");
        var source = music.AddComponent<AudioSource>();
        // Without this the source could start by itself and the check would prove nothing about
        // Play.
        source.PlayOnAwake = false;
        // 44100 samples at 44100 a second make one second of silence, long enough to be still
        // playing when checked.
        source.Clip = new AudioClip("end", new float[44100], 44100);
        music.AddComponent<EndingMusic>().Play();
        Assert.True(source.IsPlaying);
    }

    public static TheoryData<Func<GameObject, Component>> Keepers => new()
    {
        { o => o.AddComponent<BetweenScenesValues>() },
        { o => o.AddComponent<GameOverKeptObject>() },
    };

    [Theory]
    [MemberData(nameof(Keepers))]
    public void Keeper_objects_survive_a_scene_load(Func<GameObject, Component> add)
    {
        using var s = new MessageWorld();
        s.World.Scenes.Register(SceneNames.Menu, w => w.CreateObject("menuObject"));
        s.World.Scenes.Register(SceneNames.House, w => w.CreateObject("houseObject"));
        s.World.Scenes.LoadSceneImmediately(SceneNames.Menu);
        // Made after the menu has loaded, so without its component it would be cleared away with
        // that scene.
        var kept = s.World.CreateObject("keeper");
        add(kept);
        s.World.Scenes.LoadScene(SceneNames.House);
        s.Frame();
        Assert.False(kept.IsDestroyed);
        // The menu's own object has to be gone, or the keeper's survival could simply mean that no
        // scene change took place.
        Assert.Null(s.World.Objects.Find("menuObject"));
    }
}
