/*
 * Plays a ten-second clip in a headless world, takes window focus away and gives it back, and
 * checks that scaled time and the audio position stand still in between and then carry on.
 */
using Olvira.Engine.Audio;

namespace Olvira.Engine.Tests.Input;

public class FocusTests
{
    [Fact]
    public void A_window_in_the_background_stops_scaled_time_and_sound_until_it_comes_back()
    {
        using var screen = new ScreenWorld();
        var world = screen.World;
        var source = world.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", new float[44100 * 10], 44100);
        source.Play();
        screen.Frame(30);
        double before = world.Time.Time;
        float played = source.Time;

        screen.Sim.WindowFocused = false;
        screen.Frame(120);

        Assert.True(world.Time.Suspended);
        Assert.Equal(1f, world.Time.TimeScale);
        // The 120 frames are two seconds, so a running clock would land far outside this range,
        // which allows about one frame.
        Assert.InRange(world.Time.Time - before, 0, 0.02);
        Assert.InRange(source.Time - played, 0f, 0.02f);

        screen.Sim.WindowFocused = true;
        screen.Frame(60);
        Assert.False(world.Time.Suspended);
        Assert.InRange(world.Time.Time - before, 0.95, 1.05);
        Assert.True(source.IsPlaying);
    }
}
