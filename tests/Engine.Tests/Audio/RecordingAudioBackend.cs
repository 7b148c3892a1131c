/*
 * Stands in for a sound device by keeping voice calls in memory. Starting a voice stores its
 * settings and marks it playing, later calls change or clear that state, and tests read the
 * collections directly.
 */
using Olvira.Engine.Audio;

namespace Olvira.Engine.Tests.Audio;

/// <summary>A device that remembers what it was told, so tests can read volume, pan and pause state.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Keeps the settings of ended voices too, since End clears only the playing and paused sets.
    /// </summary>
    public readonly Dictionary<int, VoiceSettings> Settings = new();
    public readonly HashSet<int> Playing = new();
    public readonly HashSet<int> Paused = new();
    public readonly List<AudioClip> Uploads = new();
    public int Released;
    public int Stopped;
    private int nextVoice;

    public bool HasDevice => true;
    public int Upload(AudioClip clip) { Uploads.Add(clip); return Uploads.Count; }

    public int StartVoice(int clipHandle, VoiceSettings settings, bool loop)
    {
        // The increment comes first, so voice numbers start at 1.
        Settings[++nextVoice] = settings;
        Playing.Add(nextVoice);
        return nextVoice;
    }

    public void SetVoice(int voice, VoiceSettings settings) => Settings[voice] = settings;
    public void PauseVoice(int voice) => Paused.Add(voice);
    public void ResumeVoice(int voice) => Paused.Remove(voice);
    public void StopVoice(int voice) { Stopped++; End(voice); }
    public void ReleaseVoice(int voice) { Released++; End(voice); }
    public void Update() { }
    public void Dispose() { }

    /// <summary>
    /// Single throws unless exactly one voice is playing, so reading this also checks the voice
    /// count.
    /// </summary>
    public VoiceSettings Only => Settings[Playing.Single()];

    private void End(int voice) { Playing.Remove(voice); Paused.Remove(voice); }
}
