namespace Olvira.Engine.Audio;

/// <summary>
/// The sound device as a set of voices. The engine keeps every clock itself (when a sound ends, where a
/// looping one is), so a run with a device and a silent run agree; a backend is only told what to play.
/// Voice numbers are the backend's own; a stopped or released number may be handed out again.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing is heard; checked once when the world starts.</summary>
    bool HasDevice { get; }

    /// <summary>Called once per clip before its first voice; returns the backend's handle for it.</summary>
    int Upload(AudioClip clip);

    /// <summary>Starts the clip from its beginning; a looping voice repeats without a gap until stopped.</summary>
    int StartVoice(int clipHandle, VoiceSettings settings, bool loop);

    /// <summary>Called when the volume, pan or pitch of a playing voice changed.</summary>
    void SetVoice(int voice, VoiceSettings settings);

    void PauseVoice(int voice);
    void ResumeVoice(int voice);

    /// <summary>Cuts the voice off now.</summary>
    void StopVoice(int voice);

    /// <summary>Called when the engine's clock says the voice has ended by itself: it may ring out its last
    /// few milliseconds, then the number is free.</summary>
    void ReleaseVoice(int voice);

    /// <summary>Called once per frame after the voices were updated (streams refill here).</summary>
    void Update();
}
