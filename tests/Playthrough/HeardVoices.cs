using Olvira.Engine.Audio;

namespace Olvira.Playthrough;

/// <summary>
/// A silent sound device that keeps what it was told: which clip each voice plays and how the listener gets it
/// as it starts (loudness, side, how dull). It is the bot's ears: what reaches the device is all a player hears.
/// </summary>
internal sealed class HeardVoices : IAudioBackend
{
    /// <summary>One voice as the device got it when it started.</summary>
    public readonly record struct Heard(string Clip, double StartedAt, VoiceSettings Sound);

    private readonly List<string> clips = new();
    private int nextVoice;

    /// <summary>The time a voice starts at, as the player's own sense of time: the game's clock once it runs.</summary>
    public Func<double> Clock { get; set; } = () => 0;

    /// <summary>Every voice started, oldest first.</summary>
    public List<Heard> All { get; } = new();

    public bool HasDevice => true;

    public int Upload(AudioClip clip)
    {
        clips.Add(clip.Name);
        return clips.Count;
    }

    public int StartVoice(int clipHandle, VoiceSettings settings, bool loop)
    {
        All.Add(new Heard(clips[clipHandle - 1], Clock(), settings));
        return ++nextVoice;
    }

    public void SetVoice(int voice, VoiceSettings settings) { }
    public void PauseVoice(int voice) { }
    public void ResumeVoice(int voice) { }
    public void StopVoice(int voice) { }
    public void ReleaseVoice(int voice) { }
    public void Update() { }
    public void Dispose() { }
}
