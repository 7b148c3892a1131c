using System.Numerics;

namespace Olvira.Engine.Audio;

/// <summary>
/// Every voice of a world, the listener and the device. Runs once per frame after animation: advances each
/// voice's clock by the frame's real time (time scale does not touch sound; <see cref="ListenerPaused"/> is
/// the way to hold it), ends voices whose clip has run out, asks <see cref="Occlusion"/> what stands between
/// each positional voice and the listener, and pushes volume, pan, pitch and cut-off to the backend.
/// At most <see cref="VoiceLimit"/> voices sound at once: a new voice takes the place of the lowest-priority
/// one, or is not started when every voice matters more.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>Distance model of a source that sets none.</summary>
    public const float DefaultMinDistance = 1f;
    public const float DefaultMaxDistance = 40f;
    /// <summary>Voices of <see cref="VoicePriority.Essential"/> may pass the limit by this many, never more.</summary>
    public const int EssentialReserve = 16;
    /// <summary>How often each positional voice asks what stands between it and the listener, in seconds.</summary>
    private const double ProbeInterval = 0.12;
    /// <summary>Probes per frame at most, so a crowd of voices spreads its probes over frames.</summary>
    private const int ProbesPerFrame = 12;
    /// <summary>Time constant of the change of muffling, so an opening door or a passing wall glides.</summary>
    private const float OcclusionSmoothing = 0.1f;
    private const int VariationSeed = 7919;

    private readonly World world;
    private readonly List<Voice> voices = new();
    private readonly Stack<Voice> pool = new();
    private readonly Dictionary<AudioClip, int> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioListener> listeners = new();
    private float listenerVolume = 1f;
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private int voiceLimit = 48;
    private double clock;
    private readonly Random variation;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        this.world = world;
        Backend = backend;
        // Fixed, so that a run sounds the same each time without drawing on the game's own random source.
        variation = new Random(VariationSeed);
        if (!backend.HasDevice) world.Log.Info("Sound is off: no audio device, everything plays silently.");
    }

    public IAudioBackend Backend { get; }

    /// <summary>Master gain 0..1 over every voice.</summary>
    public float ListenerVolume { get => listenerVolume; set => listenerVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>The player's own volume setting 0..1, over everything and apart from the game's
    /// <see cref="ListenerVolume"/>, which scenes and sequences set.</summary>
    public float MasterVolume { get => masterVolume; set => masterVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>The player's music volume 0..1, over sources marked <see cref="AudioSource.IsMusic"/>.</summary>
    public float MusicVolume { get => musicVolume; set => musicVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Holds every voice where it is; clearing it resumes exactly the voices that were playing
    /// (a source paused on its own stays paused).</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Where the scene is heard from: the last listener enabled, else the camera that draws the view
    /// (the player's eyes, a hiding place's, a cut-scene's). With neither, positional sounds play as if at
    /// the listener.</summary>
    public Transform? Listener => listeners.Count > 0 ? listeners[^1].Transform : world.Rendering.MainCamera?.Transform;

    /// <summary>Raised as each voice starts, with its clip and where it sounds from (a source's position, or
    /// the point of a free sound); lets a recorder or a subtitle layer follow what the game plays.</summary>
    public event Action<AudioClip, Vector3>? VoiceStarted;

    /// <summary>Voices playing or paused right now (sources, their one-shots and free sounds).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Most voices at once; past it the lowest priority gives way.</summary>
    public int VoiceLimit { get => voiceLimit; set => voiceLimit = Math.Max(1, value); }

    /// <summary>Voices not started, or cut short, because the mix was full.</summary>
    public int DroppedVoices { get; private set; }

    /// <summary>What walls and doors do to positional sounds; null hears everything in the open.</summary>
    public ISoundOcclusion? Occlusion { get; set; }

    /// <summary>Every voice as the listener hears it now, for recorders and tests (allocates as it goes).</summary>
    public IEnumerable<HeardVoice> Voices
    {
        get
        {
            for (int i = 0; i < voices.Count; i++)
                yield return new HeardVoice(voices[i].Clip, PositionOf(voices[i]), voices[i].Sent, voices[i].Priority);
        }
    }

    /// <summary>Voices of this clip playing or paused right now.</summary>
    public int CountVoices(AudioClip clip)
    {
        int count = 0;
        foreach (var voice in voices) if (voice.Clip == clip) count++;
        return count;
    }

    /// <summary>Plays the clip once at a point, fully positional and carrying as its profile says, as a voice
    /// of its own; calls overlap.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, SoundProfile profile, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        StartVoice(clip, null, position, Math.Clamp(volume, 0f, 1f), loop: false, profile);
    }

    /// <summary>Uploads a clip ahead of its first use so that the first play does not pause the frame.</summary>
    public void Preload(AudioClip clip) => HandleOf(clip);

    internal void Play(AudioSource source)
    {
        if (source.MainVoice != null) Remove(voices.IndexOf(source.MainVoice), naturalEnd: false);
        source.Paused = false;
        if (source.Clip == null) return;
        source.MainVoice = StartVoice(source.Clip, source, default, 1f, source.Loop, default);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale, float pitchScale) =>
        StartVoice(clip, source, default, MathF.Max(0f, volumeScale), loop: false, default, Math.Clamp(pitchScale, 0.1f, 3f));

    /// <summary>A factor within ±<paramref name="spread"/> of 1, from the sound's own random source, so that
    /// varying a sound never changes what the game decides.</summary>
    public float Vary(float spread) => 1f + spread * (float)(variation.NextDouble() * 2.0 - 1.0);

    internal void Stop(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Owner == source) Remove(i, naturalEnd: false);
        source.Paused = false;
    }

    internal void AddListener(AudioListener listener) { listeners.Remove(listener); listeners.Add(listener); }
    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>The world passes the scaled frame time; sound follows real time instead.</summary>
    internal void Update(float _)
    {
        double delta = world.Time.UnscaledDeltaTime;
        clock += delta;
        long frame = world.Time.FrameCount;
        int probes = ProbesPerFrame;
        float glide = 1f - MathF.Exp(-(float)delta / OcclusionSmoothing);
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            bool paused = ListenerPaused || world.Time.Suspended || (voice.Owner?.Paused ?? false);
            if (paused != voice.BackendPaused)
            {
                if (paused) Backend.PauseVoice(voice.BackendId); else Backend.ResumeVoice(voice.BackendId);
                voice.BackendPaused = paused;
            }
            if (paused) continue;
            if (voice.StartFrame != frame && Advance(voice, delta)) { Remove(i, naturalEnd: true); continue; }
            if (clock >= voice.NextProbe && probes > 0) { probes--; Probe(voice); }
            voice.Occlusion += (voice.OcclusionTarget - voice.Occlusion) * glide;
            var settings = SettingsOf(voice);
            if (!SpatialMath.Close(settings, voice.Sent))
            {
                Backend.SetVoice(voice.BackendId, settings);
                voice.Sent = settings;
            }
        }
        Backend.Update();
    }

    /// <summary>Moves the voice's clock on; true when a clip that does not loop has run out.</summary>
    private static bool Advance(Voice voice, double delta)
    {
        voice.Time += delta * (voice.Owner?.Pitch ?? 1f) * voice.PitchScale;
        double length = voice.Clip.Length;
        if (voice.Time < length) return false;
        if (!voice.Loop || length <= 0) return true;
        voice.Time %= length;
        return false;
    }

    private Voice? StartVoice(AudioClip clip, AudioSource? owner, Vector3 position, float volumeScale, bool loop, SoundProfile profile,
        float pitchScale = 1f)
    {
        var voice = pool.Count > 0 ? pool.Pop() : new Voice();
        voice.PitchScale = pitchScale;
        voice.Clip = clip;
        voice.Owner = owner;
        voice.Position = position;
        voice.Profile = profile;
        voice.VolumeScale = volumeScale;
        voice.Loop = loop;
        voice.StartFrame = world.Time.FrameCount;
        Probe(voice);
        voice.Occlusion = voice.OcclusionTarget;
        voice.Sent = SettingsOf(voice);
        if (!MakeRoomFor(voice))
        {
            DroppedVoices++;
            voice.Reset();
            pool.Push(voice);
            return null;
        }
        voice.BackendId = Backend.StartVoice(HandleOf(clip), voice.Sent, loop);
        if (ListenerPaused || (owner?.Paused ?? false))
        {
            Backend.PauseVoice(voice.BackendId);
            voice.BackendPaused = true;
        }
        voices.Add(voice);
        if (owner != null) owner.VoiceCount++;
        VoiceStarted?.Invoke(clip, owner?.Transform.Position ?? position);
        return voice;
    }

    private void Remove(int index, bool naturalEnd)
    {
        var voice = voices[index];
        if (naturalEnd) Backend.ReleaseVoice(voice.BackendId); else Backend.StopVoice(voice.BackendId);
        if (voice.Owner is { } owner)
        {
            owner.VoiceCount--;
            if (owner.MainVoice == voice) owner.MainVoice = null;
            if (owner.VoiceCount == 0) owner.Paused = false;
        }
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        voice.Reset();
        pool.Push(voice);
    }

    /// <summary>True when the mix has a place for the voice, cutting the lowest-priority voice short if it
    /// matters less (or, as much, but sounds quieter).</summary>
    private bool MakeRoomFor(Voice voice)
    {
        if (voices.Count < voiceLimit) return true;
        int weakest = -1;
        for (int i = 0; i < voices.Count; i++)
        {
            var other = voices[i];
            if (weakest < 0 || other.Priority < voices[weakest].Priority
                || (other.Priority == voices[weakest].Priority && other.Sent.Volume < voices[weakest].Sent.Volume))
                weakest = i;
        }
        var candidate = voices[weakest];
        bool yields = candidate.Priority < voice.Priority
            || (candidate.Priority == voice.Priority && voice.Priority != VoicePriority.Essential && candidate.Sent.Volume < voice.Sent.Volume);
        if (yields)
        {
            DroppedVoices++;
            Remove(weakest, naturalEnd: false);
            return true;
        }
        return voice.Priority == VoicePriority.Essential && voices.Count < voiceLimit + EssentialReserve;
    }

    /// <summary>Asks what stands between the voice and the listener now; flat voices are never muffled.</summary>
    private void Probe(Voice voice)
    {
        voice.NextProbe = clock + ProbeInterval;
        float blend = voice.Owner?.SpatialBlend ?? 1f;
        voice.OcclusionTarget = blend > 0f && Occlusion is { } walls && Listener is { } listener
            ? Math.Clamp(walls.Between(PositionOf(voice), listener.Position), 0f, 1f) * blend
            : 0f;
    }

    private static Vector3 PositionOf(Voice voice) => voice.Owner?.Transform.Position ?? voice.Position;

    private VoiceSettings SettingsOf(Voice voice)
    {
        float volume = voice.VolumeScale * listenerVolume * masterVolume, pitch = 1f, blend = 1f;
        float min = voice.Profile.Near, max = voice.Profile.Far;
        var position = voice.Position;
        if (voice.Owner is { } source)
        {
            volume *= source.Mute ? 0f : source.IsMusic ? source.Volume * musicVolume : source.Volume;
            pitch = source.Pitch * voice.PitchScale;
            blend = source.SpatialBlend;
            min = source.MinDistance;
            max = source.MaxDistance;
            position = source.Transform.Position;
        }
        float pan = 0f, cutoff = VoiceSettings.Open;
        if (blend > 0f && Listener is { } listener)
        {
            var ears = listener;
            var offset = position - ears.Position;
            volume *= 1f - blend + blend * SpatialMath.Attenuation(offset.Length(), min, max);
            volume *= SpatialMath.OcclusionGain(voice.Occlusion);
            pan = blend * SpatialMath.Pan(offset, ears.Right);
            cutoff = SpatialMath.Cutoff(voice.Occlusion, blend * SpatialMath.Behind(offset, ears.Forward));
        }
        return new VoiceSettings(volume, pan, pitch, cutoff);
    }

    private int HandleOf(AudioClip clip)
    {
        if (!uploaded.TryGetValue(clip, out int handle)) uploaded[clip] = handle = Backend.Upload(clip);
        return handle;
    }

    public void Dispose() => Backend.Dispose();
}
