/*
 * Drives AudioSource components and the world's audio system through a simulated World and checks
 * when voices start, hold, wrap, end and free themselves. A test builds its own world, gets a
 * speaker from Source, calls Play, PlayOneShot or PlayClipAtPoint, then moves the clock with Step
 * or RunFor before reading state. Where the device side matters, a RecordingAudioBackend passed in
 * through WorldOptions shows what reached it; the other tests look only at the source and the
 * voice counts. The static clip is shared between tests, so nothing here may change it.
 */
using System.Numerics;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly SoundProfile Near = new(1f, 40f);
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Exactly one second long, so clip time, playing time at pitch 1 and the number of loops can
    /// be read off directly.
    /// </summary>
    private static readonly AudioClip OneSecond = new Signal(1f).Tone(Waveform.Sine, 440f, 440f).ToClip("one second");

    /// <summary>
    /// The clip is set only after AddComponent has returned, so tests that use this helper start
    /// the sound themselves with Play.
    /// </summary>
    private static AudioSource Source(World world, AudioClip? clip = null, bool loop = false)
    {
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? OneSecond;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Each_voice_is_announced_with_its_clip_and_where_it_sounds_from()
    {
        using var world = new World();
        var heard = new List<(string, Vector3)>();
        // No Step follows, so the event has to be raised inside the play calls, with the position
        // the source has at that moment.
        world.Audio.VoiceStarted += (clip, at) => heard.Add((clip.Name, at));
        var source = Source(world);
        source.Transform.Position = new Vector3(3f, 1f, -2f);
        source.Play();
        source.PlayOneShot(OneSecond);
        world.Audio.PlayClipAtPoint(OneSecond, new Vector3(9f, 0f, 9f), Near);
        Assert.Equal(new[] { ("one second", new Vector3(3f, 1f, -2f)), ("one second", new Vector3(3f, 1f, -2f)), ("one second", new Vector3(9f, 0f, 9f)) }, heard);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_clip_plays_for_its_length_divided_by_pitch_then_stops(float pitch, float seconds)
    {
        using var world = new World();
        var source = Source(world);
        source.Pitch = pitch;
        source.Play();
        // Stops 0.05 s short of the expected end. Time counts seconds of the clip rather than of
        // the world: at pitch 2 after 0.45 s it must lie between 0.86 and 1. The 0.02 s of slack
        // is a little over one frame.
        world.RunFor(seconds - 0.05f, Frame);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, (seconds - 0.07f) * pitch, seconds * pitch);
        world.RunFor(0.1f, Frame);
        Assert.False(source.IsPlaying);
        // A clip that has run out rewinds to zero instead of resting at its end, and its voice is
        // given back.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_playing()
    {
        using var world = new World();
        var source = Source(world, loop: true);
        source.Play();
        // Two and a half passes of a one-second clip: two wraps, then about 0.5 s into the third.
        world.RunFor(2.5f, Frame);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.45f, 0.55f);
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_there()
    {
        using var world = new World();
        var source = Source(world);
        source.Play();
        world.RunFor(0.5f, Frame);
        source.Pause();
        float held = source.Time;
        // The wait is twice the clip's length, so a clock that ran on under the pause would show.
        // The held time is compared exactly, with no tolerance.
        world.RunFor(2f, Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);
        source.UnPause();
        world.RunFor(0.3f, Frame);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, held + 0.28f, held + 0.32f);
    }

    [Fact]
    public void Pausing_the_listener_holds_every_voice_and_resumes_only_those_that_were_playing()
    {
        var device = new RecordingAudioBackend();
        using var world = new World(new WorldOptions { AudioBackend = device });
        var playing = Source(world);
        var pausedOnItsOwn = Source(world);
        playing.Play();
        pausedOnItsOwn.Play();
        world.Audio.PlayClipAtPoint(OneSecond, Vector3.Zero, Near);
        world.Step(Frame);
        // Paused by its own call before the listener is, so that the later resume has one voice it
        // must leave alone.
        pausedOnItsOwn.Pause();
        world.Step(Frame);
        float before = playing.Time;

        world.Audio.ListenerPaused = true;
        // Three seconds outlast the one-second clips; a voice whose clock still ran would have
        // ended and dropped out of the count. Paused voices go on counting as voices.
        world.RunFor(3f, Frame);
        Assert.Equal(before, playing.Time);
        Assert.Equal(3, device.Paused.Count);
        Assert.Equal(3, world.Audio.VoiceCount);

        world.Audio.ListenerPaused = false;
        world.Step(Frame);
        Assert.True(playing.IsPlaying);
        Assert.False(pausedOnItsOwn.IsPlaying);
        // The one voice still paused on the device is the one that was paused on its own.
        Assert.Single(device.Paused);
        Assert.True(playing.Time > before);
    }

    [Fact]
    public void Time_scale_does_not_slow_sound()
    {
        using var world = new World();
        var source = Source(world);
        // With game time standing still the one-second clip must still end within 1.1 s, so voices
        // advance by unscaled time.
        world.Time.TimeScale = 0f;
        source.Play();
        world.RunFor(1.1f, Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_stop_ends_them_all()
    {
        var device = new RecordingAudioBackend();
        using var world = new World(new WorldOptions { AudioBackend = device });
        var source = Source(world);
        var shortClip = new Signal(0.2f).Noise(NoiseColor.White, 0.5f, 1).ToClip("short");
        source.Play();
        source.PlayOneShot(shortClip, 0.5f);
        source.PlayOneShot(shortClip, 0.5f);
        world.Step(Frame);
        // The clip and two one-shots sound together: a one-shot takes a voice of its own and does
        // not replace the clip's.
        Assert.Equal(3, device.Playing.Count);
        Assert.Equal(2, world.Audio.CountVoices(shortClip));
        // Two voices of the same clip share a single upload to the device.
        Assert.Single(device.Uploads, shortClip);

        // Past the 0.2 s of the one-shots but well inside the one-second clip, so just the two
        // short voices are released.
        world.RunFor(0.3f, Frame);
        Assert.Equal(0, world.Audio.CountVoices(shortClip));
        Assert.True(source.IsPlaying);
        Assert.Equal(2, device.Released);

        source.PlayOneShot(shortClip);
        // Stop is checked without a Step in between, so it must reach the device at once and take
        // the fresh one-shot with it.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void Play_restarts_the_clip_from_the_beginning()
    {
        using var world = new World();
        var source = Source(world);
        source.Play();
        world.RunFor(0.6f, Frame);
        source.Play();
        // 1.2 s have passed since the first Play, more than the clip lasts. It can still be
        // playing only if the second Play started it over, and a count of 1 shows the first voice
        // was replaced, not layered.
        world.RunFor(0.6f, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, world.Audio.VoiceCount);
    }

    [Fact]
    public void Switching_the_object_off_stops_it_and_on_again_plays_on_awake()
    {
        using var world = new World();
        AudioSource source;
        // Components added in this scope wake when it closes, by which time the clip is set. Play
        // on awake therefore has something to start, and no Play call is needed.
        using (world.Building())
        {
            source = world.CreateObject("ambience").AddComponent<AudioSource>();
            source.Clip = OneSecond;
            source.Loop = true;
        }
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on a switched-off object does nothing, and it is not remembered either: the source
        // is still silent after the object comes back on with PlayOnAwake cleared.
        source.Play();
        Assert.False(source.IsPlaying);
        source.PlayOnAwake = false;
        source.GameObject.SetActive(true);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_source_owns_no_voice_of_its_template()
    {
        using var world = new World();
        var source = Source(world);
        // Cleared before the copy is made, or the copy could start a voice of its own on waking
        // and hide what is tested.
        source.PlayOnAwake = false;
        source.Play();
        var copy = world.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        // If the copy had taken over the template's voice number, this would silence the template.
        copy.Stop();
        Assert.True(source.IsPlaying);
        world.Destroy(source.GameObject);
        // The voice count is read after a step, once the destroyed object's sound has been cleaned
        // up.
        world.Step(Frame);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Without_a_device_one_line_says_sound_is_off()
    {
        using var world = new World();
        Assert.Single(world.Log.Recent, line => line.Contains("Sound is off"));
    }

    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        using var world = new World();
        var source = Source(world, loop: true);
        var blip = new Signal(0.05f).Noise(NoiseColor.White, 0.5f, 2).ToClip("blip");
        world.CreateObject("ears").AddComponent<AudioListener>();
        source.Play();
        // Warm-up: two seconds of the same work as the measured loop, so that first-call costs and
        // growing buffers are paid beforehand. A blip lasts about three frames, so the number of
        // live voices has levelled off by then.
        for (int i = 0; i < 120; i++) { source.PlayOneShot(blip); world.Audio.PlayClipAtPoint(blip, Vector3.One, Near); world.Step(Frame); }
        // Counts this thread's allocations only, so work done on other threads is not covered.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) { source.PlayOneShot(blip); world.Audio.PlayClipAtPoint(blip, Vector3.One, Near); world.Step(Frame); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
