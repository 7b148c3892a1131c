/*
 * Checks how the volume that reaches the audio device is built from the mixer settings, by playing
 * one source for one frame against a recording backend.
 */
using Olvira.Engine.Audio;

namespace Olvira.Engine.Tests.Audio;

public class PlayerVolumeTests
{
    /// <summary>
    /// With music on, 0.5 × 0.25 gives 0.125; with it off the 0.25 is ignored and 0.5 arrives.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.25f, 0.5f)]
    [InlineData(true, 0.5f, 0.25f, 0.125f)]
    [InlineData(true, 1f, 0f, 0f)]
    public void Master_volume_scales_every_sound_and_music_volume_only_the_music(bool isMusic, float master, float music, float expected)
    {
        var backend = new RecordingAudioBackend();
        using var world = new World(new WorldOptions { AudioBackend = backend });
        var source = world.CreateObject("Source").AddComponent<AudioSource>();
        (source.Clip, source.IsMusic, source.PlayOnAwake) = (new AudioClip("tone", new float[22050], 22050), isMusic, false);
        world.Audio.MasterVolume = master;
        world.Audio.MusicVolume = music;
        world.Audio.ListenerVolume = 1f;
        source.Play();
        world.Step(1f / 60f);
        Assert.Equal(expected, backend.Only.Volume, 3);
    }
}
