namespace Olvira.Engine.Audio.Mixing;

/// <summary>
/// The engine's own mix: every voice resampled to the output rate, given its gain, pan and low-pass, summed
/// and passed through the <see cref="MasterLimiter"/>. The game thread changes voices while the device's
/// thread renders, so every member takes one short lock. Rendering allocates nothing.
/// </summary>
public sealed class SoftwareMixer
{
    public const int Channels = 2;
    /// <summary>Gain on the summed voices before the limiter (about -4.4 dB), so an ordinary busy moment
    /// passes through it untouched.</summary>
    public const float Headroom = 0.6f;
    private const int SlotBits = 12;
    private const int MaxSlots = 1 << SlotBits;
    private const int GenerationMask = (1 << (31 - SlotBits)) - 1;

    private readonly object sync = new();
    private readonly List<MixerVoice> voices = new();
    private readonly Stack<int> free = new();
    private readonly MasterLimiter limiter;
    private readonly float stopStep;

    public SoftwareMixer(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The mix needs a positive sample rate.");
        SampleRate = sampleRate;
        limiter = new MasterLimiter(sampleRate);
        stopStep = 1f / (MixerVoice.StopFadeSeconds * sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Voices that still sound (playing, paused, ringing out or fading after a stop).</summary>
    public int ActiveVoices
    {
        get { lock (sync) return voices.Count - free.Count; }
    }

    /// <summary>Starts a clip from its beginning; returns the voice's number. A number names one play only: once
    /// the voice is over, calls with it do nothing, even when its slot plays another clip.</summary>
    public int Start(AudioClip clip, VoiceSettings settings, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (sync)
        {
            int slot = free.Count > 0 ? free.Pop() : Add();
            var voice = voices[slot];
            voice.Start(clip, settings, loop);
            voice.Generation = voice.Generation % GenerationMask + 1;
            return (voice.Generation << SlotBits) | slot;
        }
    }

    public void Set(int voice, VoiceSettings settings)
    {
        lock (sync) if (Live(voice) is { } v) v.Apply(settings);
    }

    public void Pause(int voice, bool paused)
    {
        lock (sync)
        {
            if (Live(voice) is not { } v) return;
            if (paused && v.State == MixerVoice.Phase.Playing) v.State = MixerVoice.Phase.Paused;
            else if (!paused && v.State == MixerVoice.Phase.Paused) v.State = MixerVoice.Phase.Playing;
        }
    }

    /// <summary>Cuts the voice off with a fade of a few milliseconds.</summary>
    public void Stop(int voice)
    {
        lock (sync) if (Live(voice) is { } v) v.State = MixerVoice.Phase.Stopping;
    }

    /// <summary>Lets a voice that ended by the engine's clock ring out to the end of its clip.</summary>
    public void Release(int voice)
    {
        lock (sync)
        {
            if (Live(voice) is not { } v) return;
            if (v.Loop) v.State = MixerVoice.Phase.Stopping;
            else if (v.State != MixerVoice.Phase.Stopping) v.State = MixerVoice.Phase.Releasing;
        }
    }

    /// <summary>Fills interleaved stereo with the next stretch of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (sync)
        {
            int frames = stereo.Length / Channels;
            for (int slot = 0; slot < voices.Count; slot++)
            {
                var voice = voices[slot];
                if (voice.State is MixerVoice.Phase.Free or MixerVoice.Phase.Paused) continue;
                if (!Mix(voice, stereo, frames)) Retire(slot);
            }
            limiter.Process(stereo);
        }
    }

    /// <summary>Adds one voice to the block; false once it has nothing more to play.</summary>
    private bool Mix(MixerVoice voice, Span<float> stereo, int frames)
    {
        var samples = voice.Clip.Samples;
        int channels = voice.Clip.Channels, length = voice.Clip.FrameCount;
        if (length == 0) return false;
        double step = voice.Clip.SampleRate / (double)SampleRate * voice.Pitch;
        float smoothing = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(voice.Cutoff, SampleRate * 0.45f) / SampleRate);
        bool filtered = voice.Cutoff < VoiceSettings.Open - 1f;
        float left = voice.Left, right = voice.Right;
        float leftStep = (voice.TargetLeft - left) / frames, rightStep = (voice.TargetRight - right) / frames;
        bool stopping = voice.State == MixerVoice.Phase.Stopping;
        double position = voice.Position;
        for (int i = 0; i < frames; i++)
        {
            if (position >= length)
            {
                if (!voice.Loop) return false;
                position %= length;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            int next = index + 1 < length ? index + 1 : voice.Loop ? 0 : index;
            float a = Sample(samples, channels, index, 0), b = Sample(samples, channels, next, 0);
            float sampleLeft = a + (b - a) * fraction, sampleRight = sampleLeft;
            if (channels == 2)
            {
                float c = Sample(samples, channels, index, 1), d = Sample(samples, channels, next, 1);
                sampleRight = c + (d - c) * fraction;
            }
            if (filtered)
            {
                voice.FilterLeft += (sampleLeft - voice.FilterLeft) * smoothing;
                voice.FilterRight += (sampleRight - voice.FilterRight) * smoothing;
                (sampleLeft, sampleRight) = (voice.FilterLeft, voice.FilterRight);
            }
            else (voice.FilterLeft, voice.FilterRight) = (sampleLeft, sampleRight);
            left += leftStep;
            right += rightStep;
            float fade = voice.Fade;
            if (stopping)
            {
                fade = voice.Fade = MathF.Max(0f, voice.Fade - stopStep);
                if (fade <= 0f) return false;
            }
            stereo[2 * i] += sampleLeft * left * fade;
            stereo[2 * i + 1] += sampleRight * right * fade;
            position += step;
        }
        voice.Position = position;
        (voice.Left, voice.Right) = (voice.TargetLeft, voice.TargetRight);
        return true;
    }

    private static float Sample(ReadOnlySpan<float> samples, int channels, int frame, int channel) =>
        samples[frame * channels + channel];

    private MixerVoice? Live(int voice)
    {
        int slot = voice & (MaxSlots - 1);
        if (voice <= 0 || slot >= voices.Count) return null;
        var v = voices[slot];
        return v.State != MixerVoice.Phase.Free && v.Generation == voice >> SlotBits ? v : null;
    }

    private int Add()
    {
        if (voices.Count >= MaxSlots) throw new InvalidOperationException($"The mix holds at most {MaxSlots} voices.");
        voices.Add(new MixerVoice());
        return voices.Count - 1;
    }

    private void Retire(int slot)
    {
        voices[slot].Free();
        free.Push(slot);
    }
}
