namespace Olvira.Engine.Animation;

/// <summary>Named states played one at a time (with cross-fades between them) on this object and its children.
/// A state is a clip; a procedural action is a clip made of functions of time.</summary>
public sealed class Animator : Component
{
    private List<AnimationClip> stateClips = new();
    private List<string> stateNames = new();
    private ClipPlayer? player;
    private float speed = 1f;

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed
    {
        get => speed;
        set { speed = value; if (player != null) player.SpeedScale = value; }
    }

    public string? CurrentStateName { get; private set; }

    private ClipPlayer Player
    {
        get
        {
            if (player != null) return player;
            player = new ClipPlayer(GameObject) { SpeedScale = speed };
            for (int i = 0; i < stateClips.Count; i++) player.Add(stateClips[i], stateNames[i]);
            return player;
        }
    }

    public void AddState(string name, AnimationClip clip)
    {
        stateClips.Add(clip);
        stateNames.Add(name);
        Player.Add(clip, name);
    }

    public bool HasState(string name) => Player.Get(name) != null;
    public bool IsInState(string name) => CurrentStateName == name;
    public AnimationState? State(string name) => Player.Get(name);

    /// <summary>Switches to the state at once; the current state is left running.</summary>
    public bool Play(string stateName) => Switch(stateName, 0f);

    public bool CrossFade(string stateName, float fadeLength) => Switch(stateName, fadeLength);

    private bool Switch(string stateName, float fadeLength)
    {
        if (!Player.CrossFade(stateName, fadeLength)) return false;
        CurrentStateName = stateName;
        return true;
    }

    protected internal override void OnCloned()
    {
        player = null;
        stateClips = new List<AnimationClip>(stateClips);
        stateNames = new List<string>(stateNames);
    }

    protected internal override void OnEnable() => World.Animation.Register(Player);
    protected internal override void OnDisable() => World.Animation.Unregister(Player);
}
