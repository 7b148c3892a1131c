namespace Olvira.Engine.Audio;

/// <summary>What a voice sounds like right now: gain 0..1 (listener volume and distance included),
/// pan from -1 (left) to +1 (right), pitch as a playback-rate factor.</summary>
public readonly record struct VoiceSettings(float Volume, float Pan, float Pitch);
