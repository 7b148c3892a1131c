using System.Numerics;

namespace Olvira.Engine.Audio;

/// <summary>
/// Every voice of a world, the listener and the device. Runs once per frame after animation: advances each
/// voice's clock by the frame's real time (time scale does not touch sound; <see cref="ListenerPaused"/> is
/// the way to hold it), ends voices whose clip has run out and pushes volume, pan and pitch to the backend.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>Distance model of free positional sounds.</summary>
    public const float DefaultMinDistance = 1f;
    public const float DefaultMaxDistance = 500f;

    private readonly World world;
    private readonly List<Voice> voices = new();
    private readonly Stack<Voice> pool = new();
    private readonly Dictionary<AudioClip, int> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioListener> listeners = new();
    private float listenerVolume = 1f;
    private float masterVolume = 1f;
    private float musicVolume = 1f;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        this.world = world;
        Backend = backend;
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

    /// <summary>The listener that hears: the last one enabled. Without one, positional sounds play as if
    /// at the listener.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Raised as each voice starts, with its clip and where it sounds from (a source's position, or
    /// the point of a free sound); lets a recorder or a subtitle layer follow what the game plays.</summary>
    public event Action<AudioClip, Vector3>? VoiceStarted;

    /// <summary>Voices playing or paused right now (sources, their one-shots and free sounds).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Voices of this clip playing or paused right now.</summary>
    public int CountVoices(AudioClip clip)
    {
        int count = 0;
        foreach (var voice in voices) if (voice.Clip == clip) count++;
        return count;
    }

    /// <summary>Plays the clip once at a point, fully positional, as a voice of its own; calls overlap.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        StartVoice(clip, null, position, Math.Clamp(volume, 0f, 1f), loop: false);
    }

    /// <summary>Uploads a clip ahead of its first use so that the first play does not pause the frame.</summary>
    public void Preload(AudioClip clip) => HandleOf(clip);

    internal void Play(AudioSource source)
    {
        if (source.MainVoice != null) Remove(voices.IndexOf(source.MainVoice), naturalEnd: false);
        source.Paused = false;
        if (source.Clip == null) return;
        source.MainVoice = StartVoice(source.Clip, source, default, 1f, source.Loop);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        StartVoice(clip, source, default, MathF.Max(0f, volumeScale), loop: false);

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
        long frame = world.Time.FrameCount;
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
        voice.Time += delta * (voice.Owner?.Pitch ?? 1f);
        double length = voice.Clip.Length;
        if (voice.Time < length) return false;
        if (!voice.Loop || length <= 0) return true;
        voice.Time %= length;
        return false;
    }

    private Voice StartVoice(AudioClip clip, AudioSource? owner, Vector3 position, float volumeScale, bool loop)
    {
        var voice = pool.Count > 0 ? pool.Pop() : new Voice();
        voice.Clip = clip;
        voice.Owner = owner;
        voice.Position = position;
        voice.VolumeScale = volumeScale;
        voice.Loop = loop;
        voice.StartFrame = world.Time.FrameCount;
        voice.Sent = SettingsOf(voice);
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

    private VoiceSettings SettingsOf(Voice voice)
    {
        float volume = voice.VolumeScale * listenerVolume * masterVolume, pitch = 1f, blend = 1f;
        float min = DefaultMinDistance, max = DefaultMaxDistance;
        var position = voice.Position;
        if (voice.Owner is { } source)
        {
            volume *= source.Mute ? 0f : source.IsMusic ? source.Volume * musicVolume : source.Volume;
            pitch = source.Pitch;
            blend = source.SpatialBlend;
            min = source.MinDistance;
            max = source.MaxDistance;
            position = source.Transform.Position;
        }
        float pan = 0f;
        if (blend > 0f && Listener is { } listener)
        {
            var ears = listener.Transform;
            volume *= 1f - blend + blend * SpatialMath.Attenuation(Vector3.Distance(position, ears.Position), min, max);
            pan = blend * SpatialMath.Pan(position - ears.Position, ears.Right);
        }
        return new VoiceSettings(volume, pan, pitch);
    }

    private int HandleOf(AudioClip clip)
    {
        if (!uploaded.TryGetValue(clip, out int handle)) uploaded[clip] = handle = Backend.Upload(clip);
        return handle;
    }

    public void Dispose() => Backend.Dispose();
}
