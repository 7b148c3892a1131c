/*
 * Checks two volume faders that a scene drives through public flags. AmbienceLoop moves a running
 * loop between 0 and 0.1 and clears its flag when done. TeddyMusicBox starts its music with the
 * fade, reports full volume through MusicOn, and stops the source once it is silent. Tests set a
 * flag, step the world in frames of a sixtieth of a second, and compare the simulated time taken
 * with a small tolerance.
 */
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Game.Audio;

namespace Olvira.Game.Tests.Audio;

public class MusicFaderTests
{
    private const float Frame = 1f / 60f;

    private static (AmbienceLoop Fader, AudioSource Loop) Ambience(World world, float volume)
    {
        var holder = world.CreateObject("soundHolder2");
        var loop = holder.AddComponent<AudioSource>();
        loop.Clip = SoundLibrary.Shared.HouseAmbience;
        loop.Loop = true;
        loop.Volume = volume;
        loop.Play();
        var fader = holder.AddComponent<AmbienceLoop>();
        fader.ButtonSound = SoundLibrary.Shared.ButtonSound;
        return (fader, loop);
    }

    [Fact]
    public void The_ambience_rises_to_a_tenth_in_a_third_of_a_second_and_falls_back_as_fast()
    {
        using var world = new World();
        var (fader, loop) = Ambience(world, 0f);
        fader.FadeUp = true;
        // The fader clears FadeUp itself on arrival, which makes the flag a sign of completion.
        // 0.1 in a third of a second is 0.3 per second, or about 20 frames.
        Assert.True(world.RunUntil(() => !fader.FadeUp, 1f, Frame));
        Assert.Equal(0.1f, loop.Volume);
        Assert.InRange(world.Time.Time, 0.3, 0.37);

        fader.FadeDown = true;
        double start = world.Time.Time;
        Assert.True(world.RunUntil(() => !fader.FadeDown, 1f, Frame));
        Assert.Equal(0f, loop.Volume);
        Assert.InRange(world.Time.Time - start, 0.3, 0.37);
        // Unlike the teddy music, the ambience plays on in silence.
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Both_flags_in_one_frame_end_the_frame_raising()
    {
        using var world = new World();
        // Starting at 0.05, halfway, leaves room to fade either way, so the outcome depends on the
        // flags and not on a limit.
        var (fader, loop) = Ambience(world, 0.05f);
        world.Step(Frame);
        fader.FadeUp = true;
        fader.FadeDown = true;
        world.Step(Frame);
        // When both flags are set, raising wins: FadeDown is dropped in the same frame and the
        // volume goes on to 0.1.
        Assert.True(fader.FadeUp);
        Assert.False(fader.FadeDown);
        world.RunFor(0.5f, Frame);
        Assert.Equal(0.1f, loop.Volume);
    }

    [Fact]
    public void The_in_game_click_overlaps_the_ambience()
    {
        using var world = new World();
        var (fader, loop) = Ambience(world, 0.1f);
        fader.ButtonClick();
        world.Step(Frame);
        // One voice of each clip shows that the click neither cut off the loop nor replaced its
        // clip.
        Assert.Equal(1, world.Audio.CountVoices(SoundLibrary.Shared.ButtonSound));
        Assert.Equal(1, world.Audio.CountVoices(loop.Clip!));
    }

    private static (TeddyMusicBox Fader, AudioSource Music) Teddy(World world)
    {
        var holder = world.CreateObject("teddyMusicHolder");
        var music = holder.AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Shared.TeddyMusic;
        music.Loop = true;
        // The source is silent and not started here; starting it is the fader's work.
        music.Volume = 0f;
        return (holder.AddComponent<TeddyMusicBox>(), music);
    }

    /// <summary>
    /// Brings the music to full volume as a common starting point. StartFade is left true on
    /// return, so a test that wants the music to fall must clear it or set PlayerCaught.
    /// </summary>
    private static void RaiseToFull(World world, TeddyMusicBox fader, AudioSource music)
    {
        fader.StartFade = true;
        world.Step(Frame);
        Assert.True(music.IsPlaying);
        Assert.True(world.RunUntil(() => fader.MusicOn, 4f, Frame));
        Assert.Equal(0.7f, music.Volume);
    }

    [Fact]
    public void The_teddy_music_starts_with_the_fade_and_rises_to_point_seven_in_three_and_a_half_seconds()
    {
        using var world = new World();
        var (fader, music) = Teddy(world);
        RaiseToFull(world, fader, music);
        // 0.7 at 0.2 per second takes 3.5 seconds. The two seconds after that check that it does
        // not climb further.
        Assert.InRange(world.Time.Time, 3.45, 3.55);
        world.RunFor(2f, Frame);
        Assert.Equal(0.7f, music.Volume);
    }

    /// <summary>
    /// Falling from 0.7 goes at 0.1 per second normally, which takes 7 seconds, and at half that
    /// speed after a capture, which takes 14.
    /// </summary>
    [Theory]
    [InlineData(false, 7.0)]
    [InlineData(true, 14.0)]
    public void The_teddy_music_falls_to_silence_and_stops_slower_after_a_capture(bool caught, double seconds)
    {
        using var world = new World();
        var (fader, music) = Teddy(world);
        RaiseToFull(world, fader, music);
        // In the capture case StartFade stays true, so the check at the end that it is false shows
        // that the fader cleared it.
        if (caught) fader.PlayerCaught = true;
        else fader.StartFade = false;
        double start = world.Time.Time;
        Assert.True(world.RunUntil(() => !music.IsPlaying, 20f, Frame));
        Assert.InRange(world.Time.Time - start, seconds - 0.05, seconds + 0.05);
        Assert.Equal(0f, music.Volume);
        Assert.False(fader.StartFade);
        Assert.False(fader.MusicOn);
    }

    [Fact]
    public void During_a_capture_the_teddy_stays_silent_and_a_later_teddy_plays_again()
    {
        using var world = new World();
        var (fader, music) = Teddy(world);
        RaiseToFull(world, fader, music);
        // The loop below sets StartFade again before each step for 16 seconds, longer than the
        // 14-second fall, so the music would have time to restart if the signal were obeyed.
        fader.PlayerCaught = true;
        // The enemy keeps signalling while the teddy is still held.
        for (int i = 0; i < 60 * 16; i++) { fader.StartFade = true; world.Step(Frame); }
        Assert.False(music.IsPlaying);
        // PlayerCaught holds for as long as the signal keeps coming.
        Assert.True(fader.PlayerCaught);

        // Once the signal stops, the capture state ends by itself within half a second, and a new
        // StartFade raises the music as at first.
        world.RunFor(0.5f, Frame);
        Assert.False(fader.PlayerCaught);
        RaiseToFull(world, fader, music);
    }
}
