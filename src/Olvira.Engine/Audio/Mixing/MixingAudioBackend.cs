namespace Olvira.Engine.Audio.Mixing;

/// <summary>
/// The engine's voices mixed by its own <see cref="SoftwareMixer"/> and handed to an output: per-voice gain,
/// pan, pitch and low-pass, and a limiter on the master. The output only ever sees finished blocks.
/// </summary>
public sealed class MixingAudioBackend : IAudioBackend
{
    private readonly IAudioOutput output;
    private readonly List<AudioClip> clips = new();

    public MixingAudioBackend(IAudioOutput output)
    {
        this.output = output ?? throw new ArgumentNullException(nameof(output));
        Mixer = new SoftwareMixer(output.SampleRate);
        if (output.IsOpen) output.Start(Mixer);
    }

    public SoftwareMixer Mixer { get; }

    public bool HasDevice => output.IsOpen;

    public int Upload(AudioClip clip)
    {
        clips.Add(clip);
        return clips.Count;
    }

    public int StartVoice(int clipHandle, VoiceSettings settings, bool loop) => Mixer.Start(clips[clipHandle - 1], settings, loop);
    public void SetVoice(int voice, VoiceSettings settings) => Mixer.Set(voice, settings);
    public void PauseVoice(int voice) => Mixer.Pause(voice, paused: true);
    public void ResumeVoice(int voice) => Mixer.Pause(voice, paused: false);
    public void StopVoice(int voice) => Mixer.Stop(voice);
    public void ReleaseVoice(int voice) => Mixer.Release(voice);

    /// <summary>The output pulls the mix on its own; nothing to do per frame.</summary>
    public void Update() { }

    public void Dispose() => output.Dispose();
}
