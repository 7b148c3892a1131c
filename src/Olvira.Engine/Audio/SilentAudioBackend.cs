namespace Olvira.Engine.Audio;

/// <summary>No sound device: the engine keeps every state and clock and nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int clips;
    private int voices;

    public bool HasDevice => false;
    public int Upload(AudioClip clip) => ++clips;
    public int StartVoice(int clipHandle, VoiceSettings settings, bool loop) => ++voices;
    public void SetVoice(int voice, VoiceSettings settings) { }
    public void PauseVoice(int voice) { }
    public void ResumeVoice(int voice) { }
    public void StopVoice(int voice) { }
    public void ReleaseVoice(int voice) { }
    public void Update() { }
    public void Dispose() { }
}
