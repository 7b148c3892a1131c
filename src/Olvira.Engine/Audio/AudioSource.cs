namespace Olvira.Engine.Audio;

/// <summary>
/// Plays clips from its object's position. <see cref="Play"/> restarts the source's own clip;
/// <see cref="PlayOneShot"/> adds a voice over whatever plays. Switching the source or its object off stops
/// it; switching it on plays the clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = AudioSystem.DefaultMinDistance;
    private float maxDistance = AudioSystem.DefaultMaxDistance;

    internal Voice? MainVoice;
    internal int VoiceCount;
    internal bool Paused;

    public AudioClip? Clip { get; set; }
    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Music rather than a sound of the scene: <see cref="AudioSystem.MusicVolume"/> scales it too.</summary>
    public bool IsMusic { get; set; }

    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback rate, 0 to 3: it changes both the tone and how fast the clip runs out.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0f, 3f); }

    /// <summary>0 plays flat (no distance, no pan); 1 is fully positional.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Math.Clamp(value, 0f, 1f); }

    public float MinDistance { get => minDistance; set => minDistance = MathF.Max(0f, value); }
    public float MaxDistance { get => maxDistance; set => maxDistance = MathF.Max(0f, value); }

    /// <summary>How readily this source's voices give way when the mix is full.</summary>
    public VoicePriority Priority { get; set; } = VoicePriority.Normal;

    /// <summary>Makes the source fully positional, carrying and giving way as the profile says.</summary>
    public void Place(SoundProfile profile)
    {
        SpatialBlend = 1f;
        MinDistance = profile.Near;
        MaxDistance = profile.Far;
        Priority = profile.Priority;
    }

    /// <summary>True while the clip or a one-shot sounds; false once paused or run out.</summary>
    public bool IsPlaying => VoiceCount > 0 && !Paused;

    /// <summary>Seconds into the source's own clip; 0 when it is not playing.</summary>
    public float Time => MainVoice == null ? 0f : (float)MainVoice.Time;

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it if it plays). One-shots go on.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled) World.Audio.Play(this);
    }

    /// <summary>Adds a voice of the clip over whatever plays, at that level and playback rate on top of the source's.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f, float pitchScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsActiveAndEnabled) World.Audio.PlayOneShot(this, clip, volumeScale, pitchScale);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (VoiceCount > 0) World.Audio.Stop(this);
    }

    /// <summary>Holds the clip and one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause() => Paused = VoiceCount > 0;

    public void UnPause() => Paused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        MainVoice = null;
        VoiceCount = 0;
        Paused = false;
    }
}
