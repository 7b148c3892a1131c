using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Items;
using Olvira.Game.Player;
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>
/// The door-use ray on the player's camera. Each frame it reads the tag of what the player looks at, shows the
/// open button for anything the button works and, on a press, plays the door's clip or works the fixture.
/// A press is used up by one action, so a locked door rattles once per press.
/// </summary>
public sealed partial class DoorOpener : Component, IUpdate
{
    public const float RayLength = 4f;
    public const float HintSeconds = 3f;

    /// <summary>The layers the ray ignores; inverted once when the scene starts.</summary>
    public int LayerMask = 256;
    /// <summary>The open button was pressed and the press is not used yet.</summary>
    public bool OpenTheDoor;
    /// <summary>While set (a capture, the escape) the ray is off and the button hidden.</summary>
    public bool PlayerTaken;
    /// <summary>The attic fan has hurt the player; it does so once.</summary>
    public bool PlayerFanHurt;
    /// <summary>Set while the player stands in the window's volumes.</summary>
    public bool CanJumpOut, CanJumpIn;
    public bool TextTimerOnOff;
    public float TextTimer;

    /// <summary>Origin and direction of the ray.</summary>
    public Transform? DoorRay;
    public GameObject? OpenDoorButton;
    /// <summary>Carries the hand, which knows whether the car key is held.</summary>
    public GameObject? ObjectsHolder;
    public GameObject? NeedCarKeyText;

    private static readonly Dictionary<string, string> DoorClips = BuildDoorClips();
    private AudioSource? source;
    private InteractionHand? hand;

    protected override void Start() => LayerMask = ~LayerMask;

    public void Update()
    {
        if (PlayerTaken) Show(OpenDoorButton, false);
        else LookAtRay();
        TickHint();
    }

    private void LookAtRay()
    {
        if (DoorRay == null || !World.Physics.Raycast(DoorRay.Position, DoorRay.Forward, out var hit, RayLength, LayerMask))
        {
            Show(OpenDoorButton, false);
            OpenTheDoor = false;
            return;
        }
        var target = hit.GameObject;
        string tag = target.Tag;
        if (DoorClips.TryGetValue(tag, out var clip))
        {
            if (Offer()) PlayOn(target, clip);
            return;
        }
        if (tag is GameObject.Untagged or Tags.Floor)
        {
            Show(OpenDoorButton, false);
            OpenTheDoor = false;
            return;
        }
        UseFixture(target, tag);
    }

    /// <summary>Shows the button and reports (and uses up) a pending press.</summary>
    private bool Offer()
    {
        Show(OpenDoorButton, true);
        if (!OpenTheDoor) return false;
        OpenTheDoor = false;
        return true;
    }

    private void TickHint()
    {
        if (!TextTimerOnOff) return;
        TextTimer += World.Time.DeltaTime;
        if (TextTimer <= HintSeconds) return;
        TextTimerOnOff = false;
        TextTimer = 0f;
        Show(NeedCarKeyText, false);
    }

    private static Dictionary<string, string> BuildDoorClips()
    {
        var clips = new Dictionary<string, string>();
        foreach (var kind in DoorSettings.Family)
        {
            clips[kind.ClosedTag] = kind.OpenClip;
            clips[kind.OpenTag] = kind.CloseClip;
        }
        return clips;
    }

    private static void PlayOn(GameObject? target, string clip) => target?.GetComponent<Engine.Animation.Animation>()?.Play(clip);

    private void Sound(AudioClip? clip)
    {
        source ??= GetComponent<AudioSource>();
        if (clip != null) source?.PlayOneShot(clip);
    }

    private static void Show(GameObject? obj, bool shown) => obj?.SetActive(shown);
}
