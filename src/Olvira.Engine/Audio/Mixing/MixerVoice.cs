namespace Olvira.Engine.Audio.Mixing;

/// <summary>One voice inside the mixer: where it is in its clip, the gains it ramps between, and the state of
/// its low-pass filter. Slots are reused; <see cref="State"/> says what a slot is doing.</summary>
internal sealed class MixerVoice
{
    public enum Phase { Free, Playing, Paused, Releasing, Stopping }

    /// <summary>Seconds a cut-off voice takes to fade out, so a stop never clicks.</summary>
    public const float StopFadeSeconds = 0.005f;

    public Phase State;
    /// <summary>Counts the plays of this slot, so a number of an ended play no longer reaches it.</summary>
    public int Generation;
    public AudioClip Clip = null!;
    public bool Loop;
    /// <summary>Position in the clip's frames; fractional, for pitch and sample-rate changes.</summary>
    public double Position;
    public float Pitch = 1f;
    public float TargetLeft, TargetRight;
    public float Left, Right;
    public float Cutoff = VoiceSettings.Open;
    public float FilterLeft, FilterRight;
    /// <summary>Gain that falls to 0 while the voice is stopping.</summary>
    public float Fade = 1f;

    public void Start(AudioClip clip, VoiceSettings settings, bool loop)
    {
        State = Phase.Playing;
        Clip = clip;
        Loop = loop;
        Position = 0;
        Fade = 1f;
        FilterLeft = FilterRight = 0f;
        Apply(settings);
        // The first block starts at its level, not ramping up from silence.
        (Left, Right) = (TargetLeft, TargetRight);
    }

    public void Apply(VoiceSettings settings)
    {
        // Constant power across the field, scaled so that a centred voice keeps its full level on both sides.
        float angle = (Math.Clamp(settings.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float volume = MathF.Max(0f, settings.Volume);
        TargetLeft = volume * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle));
        TargetRight = volume * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle));
        Pitch = MathF.Max(0.01f, settings.Pitch);
        Cutoff = settings.Cutoff;
    }

    public void Free()
    {
        State = Phase.Free;
        Clip = null!;
    }
}
