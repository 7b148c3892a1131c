namespace Olvira.Engine.Audio;

/// <summary>What a voice sounds like right now: gain 0..1 (listener volume, distance and walls included),
/// pan from -1 (left) to +1 (right), pitch as a playback-rate factor, and the low-pass cut-off in Hz that
/// walls and the listener's head leave of it (<see cref="Open"/> when nothing dulls it).</summary>
public readonly record struct VoiceSettings(float Volume, float Pan, float Pitch, float Cutoff = VoiceSettings.Open)
{
    public const float Open = SpatialMath.OpenCutoff;
}
