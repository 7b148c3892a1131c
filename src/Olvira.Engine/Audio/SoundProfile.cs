namespace Olvira.Engine.Audio;

/// <summary>How a kind of positional sound carries: full level within <see cref="Near"/>, falling with
/// distance and gone at <see cref="Far"/>, and how readily it gives way in a full mix.</summary>
public readonly record struct SoundProfile(float Near, float Far, VoicePriority Priority = VoicePriority.Normal);
