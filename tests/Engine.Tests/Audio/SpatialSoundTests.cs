/*
 * Checks how the positions of a source and a listener become the pan and volume that a device
 * receives. Each test builds a world with a listener and a recording backend, starts sounds, steps
 * the world so the settings are passed on, and then reads them from the backend. The world must be
 * disposed by the test, because the shared helper only hands it over.
 */
using System.Numerics;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Engine.Tests.Audio;

public class SpatialSoundTests
{
    /// <summary>
    /// Lasts 5 seconds, far longer than the single frames most tests run, so the voice is still
    /// playing when Only looks for it.
    /// </summary>
    private static readonly AudioClip Tone = new Signal(5f).Tone(Waveform.Sine, 220f, 220f).ToClip("tone");

    private static (World World, RecordingAudioBackend Device) HouseWithEars()
    {
        var device = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = device });
        world.CreateObject("camera").AddComponent<AudioListener>();
        return (world, device);
    }

    /// <summary>
    /// A speaker straight ahead pans to the centre, and a blend of 0 ignores position, so the last
    /// case stays at 0 although the speaker is 5 units to the right.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f, 1f)]
    [InlineData(-5f, 0f, 1f, -1f)]
    [InlineData(0f, 5f, 1f, 0f)]
    [InlineData(5f, 0f, 0f, 0f)]
    public void A_source_pans_toward_its_side_by_its_spatial_blend(float x, float z, float blend, float pan)
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        var source = world.CreateObject("speaker", new Vector3(x, 0, z)).AddComponent<AudioSource>();
        source.Clip = Tone;
        source.SpatialBlend = blend;
        source.Play();
        world.Step(1f / 60f);
        Assert.Equal(pan, device.Only.Pan, 3);
    }

    /// <summary>
    /// Volume follows 1 / distance, held at 1 when nearer than one unit: 4 units give 0.25. At 20
    /// units the source is past its maximum of 10 and falls silent.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(4f, 0.25f)]
    [InlineData(20f, 0f)]
    public void Positional_sounds_fall_off_with_distance_and_end_at_the_max(float distance, float volume)
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        var source = world.CreateObject("speaker", new Vector3(0, 0, distance)).AddComponent<AudioSource>();
        source.Clip = Tone;
        source.SpatialBlend = 1f;
        source.MaxDistance = 10f;
        source.Play();
        world.Step(1f / 60f);
        Assert.Equal(volume, device.Only.Volume, 3);
    }

    [Fact]
    public void Listener_volume_mute_and_a_moving_listener_reach_the_device()
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        var source = world.CreateObject("speaker", new Vector3(2, 0, 0)).AddComponent<AudioSource>();
        source.Clip = Tone;
        source.SpatialBlend = 1f;
        source.Volume = 0.8f;
        source.Play();
        world.Audio.ListenerVolume = 0.5f;
        world.Step(1f / 60f);
        // 0.8 source volume × 0.5 listener volume × 1/2 for the distance of 2 gives 0.2.
        Assert.Equal(0.2f, device.Only.Volume, 3);

        // Turning the listener around puts the unmoved speaker on its left, so pan goes to -1.
        world.Audio.Listener!.Transform.EulerAngles = new Vector3(0, 180, 0);
        world.Step(1f / 60f);
        Assert.Equal(-1f, device.Only.Pan, 3);

        source.Mute = true;
        world.Step(1f / 60f);
        Assert.Equal(0f, device.Only.Volume);
    }

    [Fact]
    public void Clips_at_a_point_overlap_as_voices_of_their_own()
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        world.Audio.PlayClipAtPoint(Tone, new Vector3(0, 0, 2), 0.5f);
        world.Audio.PlayClipAtPoint(Tone, new Vector3(0, 0, 2), 0.5f);
        world.Step(1f / 60f);
        Assert.Equal(2, world.Audio.CountVoices(Tone));
        // Both voices are playing, so Only would throw here; 0.5 at distance 2 gives 0.25 for
        // each.
        Assert.All(device.Settings.Values, s => Assert.Equal(0.25f, s.Volume, 3));
        // Just longer than the 5 second clip, so both voices run out without being stopped.
        world.RunFor(5.1f);
        Assert.Equal(0, world.Audio.VoiceCount);
        // The two voices share one upload of the clip.
        Assert.Single(device.Uploads);
    }
}
