using Olvira.Engine.Audio;

namespace Olvira.Playthrough;

/// <summary>
/// A silent sound device that keeps what it was told: which clip each voice plays and at what loudness and pan
/// the listener gets it. It is the bot's ears: what reaches the device is all a player hears.
/// </summary>
internal sealed class HeardVoices : IAudioBackend
{
    /// <summary>One voice as the device got it when it started, and as it last sounded.</summary>
    public sealed class Heard
    {
        public required string Clip { get; init; }
        public required double StartedAt { get; init; }
        public float Volume { get; set; }
        public float Pan { get; set; }
        public bool Playing { get; set; } = true;
    }

    private readonly List<string> clips = new();
    private readonly Dictionary<int, Heard> voices = new();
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
        var heard = new Heard { Clip = clips[clipHandle - 1], StartedAt = Clock(), Volume = settings.Volume, Pan = settings.Pan };
        voices[++nextVoice] = heard;
        All.Add(heard);
        return nextVoice;
    }

    public void SetVoice(int voice, VoiceSettings settings)
    {
        if (!voices.TryGetValue(voice, out var heard)) return;
        heard.Volume = settings.Volume;
        heard.Pan = settings.Pan;
    }

    public void PauseVoice(int voice) { }
    public void ResumeVoice(int voice) { }
    public void StopVoice(int voice) => End(voice);
    public void ReleaseVoice(int voice) => End(voice);
    public void Update() { }
    public void Dispose() { }

    private void End(int voice)
    {
        if (voices.Remove(voice, out var heard)) heard.Playing = false;
    }
}
