using System.Numerics;

namespace Olvira.Engine.Audio;

/// <summary>A voice as the listener hears it: its clip, where it sounds from, its level, pan and dulling.</summary>
public readonly record struct HeardVoice(AudioClip Clip, Vector3 At, VoiceSettings Settings, VoicePriority Priority);
