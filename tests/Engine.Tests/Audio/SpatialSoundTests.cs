/*
 * Checks how the place of a sound relative to the listener turns into the volume, pan and cut-off
 * that the device is given. HouseWithEars builds a world with a listener at the origin, looking
 * along +Z, over a RecordingAudioBackend; a test places a sound, steps the world and reads the
 * device's latest settings. Changes to position, volume or occlusion are made between steps, so a
 * Step has to come before the device is read again. The last tests cover the voice limit and a
 * world whose only ears are a camera.
 */
using System.Numerics;
using Olvira.Engine.Audio;
using Olvira.Engine.Audio.Synthesis;

namespace Olvira.Engine.Tests.Audio;

public class SpatialSoundTests
{
    private static readonly SoundProfile Near = new(1f, 40f);
    /// <summary>
    /// Five seconds long, so it outlasts the short runs made here without looping.
    /// </summary>
    private static readonly AudioClip Tone = new Signal(5f).Tone(Waveform.Sine, 220f, 220f).ToClip("tone");

    /// <summary>
    /// The caller owns the returned world and has to dispose it, which the tests do with a using on
    /// a discard-like name.
    /// </summary>
    private static (World World, RecordingAudioBackend Device) HouseWithEars()
    {
        var device = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = device });
        world.CreateObject("camera").AddComponent<AudioListener>();
        return (world, device);
    }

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
        // The blend scales the pan: the last case sits fully to the right, but with a blend of 0
        // it is heard in the middle.
        source.SpatialBlend = blend;
        source.Play();
        world.Step(1f / 60f);
        Assert.Equal(pan, device.Only.Pan, 3);
    }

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
        // Inside the near distance of 1 the level is full, then it falls as one over the distance:
        // 4 away gives 0.25. At 20 the source is past the maximum of 10 and silent.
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
        // Source volume 0.8, times listener volume 0.5, times 1/2 for the distance of 2, makes
        // 0.2.
        Assert.Equal(0.2f, device.Only.Volume, 3);

        // Half a turn puts the speaker, which has not moved, on the left. The pan therefore has to
        // be worked out again on every step, from the listener's rotation as well as its position.
        world.Audio.Listener!.EulerAngles = new Vector3(0, 180, 0);
        world.Step(1f / 60f);
        Assert.Equal(-1f, device.Only.Pan, 3);

        source.Mute = true;
        world.Step(1f / 60f);
        // Compared without a tolerance: muting gives exactly zero, though the voice stays on the
        // device.
        Assert.Equal(0f, device.Only.Volume);
    }

    [Fact]
    public void Clips_at_a_point_overlap_as_voices_of_their_own()
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        world.Audio.PlayClipAtPoint(Tone, new Vector3(0, 0, 2), Near, 0.5f);
        world.Audio.PlayClipAtPoint(Tone, new Vector3(0, 0, 2), Near, 0.5f);
        world.Step(1f / 60f);
        Assert.Equal(2, world.Audio.CountVoices(Tone));
        // Volume 0.5 times 1/2 for the distance of 2. The two voices are not merged into a louder
        // one.
        Assert.All(device.Settings.Values, s => Assert.Equal(0.25f, s.Volume, 3));
        // Just past the five-second clip, so both voices end by themselves; no source exists that
        // could stop them.
        world.RunFor(5.1f);
        Assert.Equal(0, world.Audio.VoiceCount);
        Assert.Single(device.Uploads);
    }

    [Fact]
    public void The_falloff_fades_to_silence_at_the_range_without_a_step()
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Tone;
        source.Loop = true;
        source.Place(new SoundProfile(2f, 40f));
        source.Play();
        var levels = new List<float>();
        // Quarter steps are exact in binary, so no rounding builds up and the last distance is
        // exactly 41, one past the range.
        for (float distance = 0.5f; distance <= 41f; distance += 0.25f)
        {
            source.Transform.Position = new Vector3(0, 0, distance);
            world.Step(1f / 60f);
            levels.Add(device.Only.Volume);
        }
        Assert.Equal(1f, levels[0]);
        // Distance 10 is at index 9.5 / 0.25 = 38, where a near distance of 2 gives 2 / 10 = 0.2.
        Assert.Equal(0.2f, levels[(int)((10f - 0.5f) / 0.25f)], 3);
        Assert.True(levels[^1] < 1e-4f, $"still {levels[^1]} past the range");
        // Plain inverse falloff loses about 0.0051 from 9.75 to 10 and less with every later step,
        // so 0.006 leaves little room. Cutting the sound off at 40 would drop 2 / 40 = 0.05 in one
        // step and fail.
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i] <= levels[i - 1] + 1e-6f, $"louder further away at step {i}");
            // Past the near field the level only ever glides: nothing drops off a cliff at the range's end.
            if (0.5f + i * 0.25f >= 10f) Assert.True(levels[i - 1] - levels[i] < 0.006f, $"a step of {levels[i - 1] - levels[i]} at {0.5f + i * 0.25f}");
        }
    }

    /// <summary>
    /// Answers with the same occlusion for any two points, 0 for clear and 1 for fully blocked. The
    /// field can be written so that a test can take the wall away while the sound plays.
    /// </summary>
    private sealed class Wall(float occlusion) : ISoundOcclusion
    {
        public float Occlusion = occlusion;
        public float Between(Vector3 source, Vector3 listener) => Occlusion;
    }

    [Fact]
    public void A_sound_behind_a_wall_is_quieter_and_duller_and_clears_smoothly_when_the_wall_goes()
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        var wall = new Wall(1f);
        // Set before Play, because the first reading expects the new voice to be blocked from its
        // first step rather than to glide there.
        world.Audio.Occlusion = wall;
        var source = world.CreateObject("speaker", new Vector3(0, 0, 5)).AddComponent<AudioSource>();
        (source.Clip, source.Loop, source.SpatialBlend) = (Tone, true, 1f);
        source.Play();
        world.Step(1f / 60f);
        var blocked = device.Only;

        wall.Occlusion = 0f;
        // One step after the wall goes, the level may have risen but must still be below nine
        // tenths of the open one. A jump straight to open would fail.
        world.Step(1f / 60f);
        var gliding = device.Only;
        // Gives the glide a full second to settle before the open values are read.
        world.RunFor(1f, 1f / 60f);
        var open = device.Only;

        Assert.True(blocked.Volume < open.Volume * 0.5f, $"blocked {blocked.Volume}, open {open.Volume}");
        Assert.True(blocked.Cutoff < 1000f && open.Cutoff > 15000f, $"cut-offs {blocked.Cutoff} and {open.Cutoff}");
        Assert.InRange(gliding.Volume, blocked.Volume, open.Volume * 0.9f);
    }

    [Fact]
    public void A_sound_behind_the_listener_is_a_little_duller_than_ahead()
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        var source = world.CreateObject("speaker", new Vector3(0, 0, 5)).AddComponent<AudioSource>();
        (source.Clip, source.Loop, source.SpatialBlend) = (Tone, true, 1f);
        source.Play();
        world.Step(1f / 60f);
        var ahead = device.Only;
        // The distance stays 5, so the volume must not change and only the cut-off tells front
        // from back.
        source.Transform.Position = new Vector3(0, 0, -5);
        world.Step(1f / 60f);
        var behind = device.Only;
        Assert.Equal(ahead.Volume, behind.Volume, 3);
        Assert.InRange(behind.Cutoff, 4000f, ahead.Cutoff * 0.7f);
    }

    [Fact]
    public void A_flood_of_sounds_stays_within_the_voice_limit_and_the_lowest_priority_gives_way()
    {
        var (world, device) = HouseWithEars();
        using var _ = world;
        world.Audio.VoiceLimit = 32;
        // The order matters, since the loop below picks by index. The fourth entry is used only up
        // to i = 40, for i = 3, 7 and so on to 39, which makes 10 essential sounds; later ones
        // become High.
        var priorities = new[] { VoicePriority.Low, VoicePriority.Normal, VoicePriority.High, VoicePriority.Essential };
        for (int i = 0; i < 300; i++)
            world.Audio.PlayClipAtPoint(Tone, new Vector3(i % 7, 0, 3), new SoundProfile(2f, 40f, priorities[i % 4 == 3 && i > 40 ? 2 : i % 4]));
        world.Step(1f / 60f);

        var heard = world.Audio.Voices.ToList();
        Assert.Equal(32, heard.Count);
        // A voice that gives way must be stopped on the device too, not just dropped from the
        // world's list.
        Assert.Equal(heard.Count, device.Playing.Count);
        Assert.DoesNotContain(heard, v => v.Priority == VoicePriority.Low);
        Assert.Equal(10, heard.Count(v => v.Priority == VoicePriority.Essential));
        // 300 sounds asked for less 32 kept. Sounds turned away and voices pushed out both count
        // as dropped.
        Assert.Equal(268, world.Audio.DroppedVoices);
    }

    [Fact]
    public void Without_a_listener_the_camera_that_draws_the_view_hears()
    {
        var device = new RecordingAudioBackend();
        using var world = new World(new WorldOptions { AudioBackend = device });
        // No AudioListener exists in this world, so the camera's position is the only one to hear
        // from.
        var eyes = world.CreateObject("eyes", new Vector3(0, 0, 0)).AddComponent<Olvira.Engine.Rendering.Camera>();
        var source = world.CreateObject("speaker", new Vector3(4, 0, 0)).AddComponent<AudioSource>();
        (source.Clip, source.Loop, source.SpatialBlend) = (Tone, true, 1f);
        source.Play();
        world.Step(1f / 60f);
        Assert.Equal(0.25f, device.Only.Volume, 3);
        Assert.Equal(1f, device.Only.Pan, 3);

        // The speaker at 4 is now 4 to the left of the camera, so the distance is unchanged and
        // only the side flips.
        eyes.Transform.Position = new Vector3(8, 0, 0);
        world.Step(1f / 60f);
        Assert.Equal(-1f, device.Only.Pan, 3);
    }
}
