namespace Olvira.Engine.Animation;

/// <summary>Named clips played on this object and its children, blended by weight. Advanced once per
/// frame after late updates, while enabled.</summary>
public sealed class Animation : Component
{
    private List<AnimationClip> clips = new();
    private List<string> clipNames = new();
    private ClipPlayer? player;

    /// <summary>The default clip, played by <see cref="Play()"/> and, with <see cref="PlayAutomatically"/>, at start.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;

    private ClipPlayer Player
    {
        get
        {
            if (player != null) return player;
            player = new ClipPlayer(GameObject);
            for (int i = 0; i < clips.Count; i++) player.Add(clips[i], clipNames[i]);
            return player;
        }
    }

    /// <summary>The state of a clip by name; null when there is none.</summary>
    public AnimationState? this[string name] => Player.Get(name);
    public AnimationState? State(string name) => Player.Get(name);
    public IReadOnlyList<AnimationState> States => Player.States;

    public AnimationState AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    public AnimationState AddClip(AnimationClip clip, string name)
    {
        clips.Add(clip);
        clipNames.Add(name);
        Clip ??= clip;
        return Player.Add(clip, name);
    }

    public AnimationClip? GetClip(string name) => Player.Get(name)?.Clip;

    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays the clip alone. A stopped clip starts from its beginning (its end at a negative speed);
    /// one already playing keeps its time, so calling this every step does not hold it at its first frame.</summary>
    public bool Play(string name) => Player.Play(name);

    public bool CrossFade(string name, float fadeLength = 0.3f) => Player.CrossFade(name, fadeLength);

    /// <summary>Sends the clip back to its start without stopping it.</summary>
    public void Rewind(string name) => Player.Rewind(name);

    public void Stop() => Player.Stop();
    public void Stop(string name) => Player.Stop(name);
    public bool IsPlaying(string name) => Player.IsPlaying(name);
    public bool IsPlayingAny => Player.IsPlayingAny;

    protected internal override void OnCloned()
    {
        player = null;
        clips = new List<AnimationClip>(clips);
        clipNames = new List<string>(clipNames);
    }

    protected internal override void OnEnable() => World.Animation.Register(Player);
    protected internal override void OnDisable() => World.Animation.Unregister(Player);

    protected internal override void Start()
    {
        if (PlayAutomatically && Clip != null && !Player.IsPlayingAny) Play(Clip.Name);
    }
}
