using System.Numerics;

namespace Olvira.Engine.Audio;

/// <summary>One sound being played: a source's clip, one of its one-shots, or a free positional sound.
/// Pooled by <see cref="AudioSystem"/>; the engine's clock for it lives here.</summary>
internal sealed class Voice
{
    public AudioClip Clip = null!;
    /// <summary>Null for a free positional sound.</summary>
    public AudioSource? Owner;
    public double Time;
    public bool Loop;
    public float VolumeScale;
    /// <summary>Playback rate of this voice on top of its source's pitch (a step varied from the last).</summary>
    public float PitchScale = 1f;
    /// <summary>Where a free sound plays (a source's voices follow their object).</summary>
    public Vector3 Position;
    /// <summary>How a free sound carries; a source's voices take their source's settings.</summary>
    public SoundProfile Profile;
    public long StartFrame;
    public int BackendId;
    public bool BackendPaused;
    public VoiceSettings Sent;
    /// <summary>What stands between the voice and the listener: the last probe, and the smoothed value heard.</summary>
    public float OcclusionTarget;
    public float Occlusion;
    public double NextProbe;

    public VoicePriority Priority => Owner?.Priority ?? Profile.Priority;

    public void Reset()
    {
        Clip = null!;
        Owner = null;
        Time = 0;
        Loop = false;
        VolumeScale = 1f;
        PitchScale = 1f;
        Position = default;
        Profile = default;
        BackendPaused = false;
        OcclusionTarget = Occlusion = 0f;
        NextProbe = 0;
    }
}
