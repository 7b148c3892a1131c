using System.Runtime.InteropServices;
using Olvira.Engine.Audio;
using Raylib_cs;

namespace Olvira;

/// <summary>
/// Plays the engine's voices through raylib's audio device. A clip becomes one sound plus aliases for
/// overlapping voices; a looping voice is a music stream over the clip's WAV image, so it repeats without
/// a gap. When the device does not open (no sound card, a headless machine), every call does nothing and
/// <see cref="HasDevice"/> is false: the engine then logs that sound is off and keeps its clocks.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const float MinimumPitch = 0.01f;

    private readonly List<ClipEntry> clips = new();
    private readonly List<VoiceEntry> voices = new();
    private readonly Stack<int> freeVoices = new();
    private readonly List<int> streamingVoices = new();
    private bool disposed;

    /// <summary>Opens the default audio device; does not need a window.</summary>
    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        HasDevice = Raylib.IsAudioDeviceReady();
    }

    public bool HasDevice { get; }

    public int Upload(AudioClip clip)
    {
        var entry = new ClipEntry(clip);
        if (HasDevice && clip.FrameCount > 0)
        {
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave
                {
                    // raylib counts frames here (one sample per channel), whatever the field is called.
                    SampleCount = (uint)clip.FrameCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                var sound = Raylib.LoadSoundFromWave(wave);
                if (Raylib.IsSoundValid(sound)) entry.Aliases.Add(new AliasSlot { Sound = sound });
            }
        }
        clips.Add(entry);
        return clips.Count;
    }

    public int StartVoice(int clipHandle, VoiceSettings settings, bool loop)
    {
        var clip = clips[clipHandle - 1];
        var voice = new VoiceEntry { Clip = clipHandle, Alias = -1 };
        if (HasDevice && clip.Aliases.Count > 0)
        {
            if (loop)
            {
                voice.Music = OpenStream(clip);
                voice.IsStream = Raylib.IsMusicValid(voice.Music);
                if (voice.IsStream)
                {
                    Apply(ref voice, settings);
                    Raylib.PlayMusicStream(voice.Music);
                }
            }
            else
            {
                voice.Alias = AcquireAlias(clip);
                Apply(ref voice, settings);
                Raylib.PlaySound(clip.Aliases[voice.Alias].Sound);
            }
        }
        int id = Store(voice);
        if (voice.IsStream) streamingVoices.Add(id);
        return id;
    }

    public void SetVoice(int voice, VoiceSettings settings)
    {
        var entry = voices[voice - 1];
        Apply(ref entry, settings);
    }

    public void PauseVoice(int voice)
    {
        var entry = voices[voice - 1];
        if (entry.IsStream) Raylib.PauseMusicStream(entry.Music);
        else if (entry.Alias >= 0) Raylib.PauseSound(SoundOf(entry));
    }

    public void ResumeVoice(int voice)
    {
        var entry = voices[voice - 1];
        if (entry.IsStream) Raylib.ResumeMusicStream(entry.Music);
        else if (entry.Alias >= 0) Raylib.ResumeSound(SoundOf(entry));
    }

    public void StopVoice(int voice) => Free(voice, cutOff: true);

    public void ReleaseVoice(int voice) => Free(voice, cutOff: false);

    public void Update()
    {
        foreach (int id in streamingVoices) Raylib.UpdateMusicStream(voices[id - 1].Music);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!HasDevice) return;
        foreach (int id in streamingVoices) Raylib.UnloadMusicStream(voices[id - 1].Music);
        streamingVoices.Clear();
        foreach (var clip in clips)
        {
            for (int i = clip.Aliases.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(clip.Aliases[i].Sound);
            if (clip.Aliases.Count > 0) Raylib.UnloadSound(clip.Aliases[0].Sound);
            if (clip.WaveImage != null) NativeMemory.Free(clip.WaveImage);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A free alias of the clip that is not still ringing out, or a new one.</summary>
    private static int AcquireAlias(ClipEntry clip)
    {
        for (int i = 0; i < clip.Aliases.Count; i++)
        {
            var slot = clip.Aliases[i];
            if (slot.InUse || Raylib.IsSoundPlaying(slot.Sound)) continue;
            clip.Aliases[i] = slot with { InUse = true };
            return i;
        }
        clip.Aliases.Add(new AliasSlot { Sound = Raylib.LoadSoundAlias(clip.Aliases[0].Sound), InUse = true });
        return clip.Aliases.Count - 1;
    }

    /// <summary>The stream reads the WAV image in place, so the image lives as long as the backend.</summary>
    private static Music OpenStream(ClipEntry clip)
    {
        if (clip.WaveImage == null)
        {
            var image = WaveFile.Encode(clip.Clip);
            clip.WaveImage = (byte*)NativeMemory.Alloc((nuint)image.Length);
            image.CopyTo(new Span<byte>(clip.WaveImage, image.Length));
            clip.WaveImageLength = image.Length;
        }
        var extension = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(extension, clip.WaveImage, clip.WaveImageLength);
        music.Looping = true;
        return music;
    }

    private void Free(int voice, bool cutOff)
    {
        var entry = voices[voice - 1];
        if (entry.IsStream)
        {
            Raylib.StopMusicStream(entry.Music);
            Raylib.UnloadMusicStream(entry.Music);
            streamingVoices.Remove(voice);
        }
        else if (entry.Alias >= 0)
        {
            var aliases = clips[entry.Clip - 1].Aliases;
            if (cutOff) Raylib.StopSound(aliases[entry.Alias].Sound);
            aliases[entry.Alias] = aliases[entry.Alias] with { InUse = false };
        }
        voices[voice - 1] = default;
        freeVoices.Push(voice);
    }

    private void Apply(ref VoiceEntry voice, VoiceSettings settings)
    {
        if (!HasDevice) return;
        // raylib pans from 1 (left speaker) through 0.5 (centre) to 0 (right speaker).
        float pan = 0.5f - 0.5f * Math.Clamp(settings.Pan, -1f, 1f);
        float pitch = MathF.Max(MinimumPitch, settings.Pitch);
        if (voice.IsStream)
        {
            Raylib.SetMusicVolume(voice.Music, settings.Volume);
            Raylib.SetMusicPan(voice.Music, pan);
            Raylib.SetMusicPitch(voice.Music, pitch);
        }
        else if (voice.Alias >= 0)
        {
            var sound = SoundOf(voice);
            Raylib.SetSoundVolume(sound, settings.Volume);
            Raylib.SetSoundPan(sound, pan);
            Raylib.SetSoundPitch(sound, pitch);
        }
    }

    private Sound SoundOf(VoiceEntry voice) => clips[voice.Clip - 1].Aliases[voice.Alias].Sound;

    private int Store(VoiceEntry voice)
    {
        if (freeVoices.Count > 0)
        {
            int id = freeVoices.Pop();
            voices[id - 1] = voice;
            return id;
        }
        voices.Add(voice);
        return voices.Count;
    }

    private sealed class ClipEntry(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        /// <summary>The first is the sound that owns the samples; the rest share them.</summary>
        public List<AliasSlot> Aliases { get; } = new();
        public byte* WaveImage;
        public int WaveImageLength;
    }

    private record struct AliasSlot(Sound Sound, bool InUse);

    private struct VoiceEntry
    {
        public int Clip;
        public int Alias;
        public bool IsStream;
        public Music Music;
    }
}
