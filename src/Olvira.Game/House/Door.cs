using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>
/// A door, drawer or hatch of the house. It watches its own clips, whoever plays them (the open button or an
/// enemy): when one starts it sounds, drops its tag while it moves and writes the tag of its new state after
/// the kind's delay. The tag is the state the rays read; <see cref="IsOpen"/> mirrors it.
/// </summary>
public sealed class Door : Component, IUpdate
{
    public const float RattleSeconds = 1f;

    public DoorSettings Settings = DoorSettings.Inner;
    public AudioClip? OpenSound;
    public AudioClip? CloseSound;
    /// <summary>Played instead of the open sound when a locked door is opened (only an enemy can).</summary>
    public AudioClip? UnlockSound;
    public AudioClip? LockedSound;

    private Engine.Animation.Animation? clips;
    private AudioSource? source;
    private Collider? ownCollider;
    private NavMeshObstacle? obstacle;
    private Collider? playerCollider;
    private bool rattling;

    /// <summary>The door stands open, or is swinging open.</summary>
    public bool IsOpen { get; private set; }
    /// <summary>The door is swinging; its tag is "Untagged" meanwhile.</summary>
    public bool IsMoving { get; private set; }
    /// <summary>Shut and locked: the open button only rattles it.</summary>
    public bool IsLocked => !IsMoving && Tag == Tags.InnerDoorLocked;

    /// <summary>Swings the door open (a locked one too: that is how an enemy unlocks it).</summary>
    public void Open() => PlayNow(Settings.OpenClip);
    /// <summary>Swings the door shut.</summary>
    public void Close() => PlayNow(Settings.CloseClip);
    /// <summary>Tries the handle of a locked door.</summary>
    public void Rattle()
    {
        if (Settings.CanLock) PlayNow(Settings.LockedClips[0]);
    }

    protected override void Awake()
    {
        clips = GetComponent<Engine.Animation.Animation>();
        source = GetComponent<AudioSource>();
        ownCollider = GetComponent<Collider>();
        obstacle = GetComponent<NavMeshObstacle>();
    }

    public void Update()
    {
        if (clips == null) return;
        if (!IsOpen && AnyPlaying(Settings.OpenClips)) StartMove(opening: true);
        else if (IsOpen && AnyPlaying(Settings.CloseClips)) StartMove(opening: false);
        else if (!IsOpen && !rattling && AnyPlaying(Settings.LockedClips)) StartCoroutine(RattleOnce());
    }

    private void StartMove(bool opening)
    {
        bool wasLocked = Tag == Tags.InnerDoorLocked;
        Sound(opening ? (wasLocked ? UnlockSound : OpenSound) : CloseSound);
        IsOpen = opening;
        IsMoving = true;
        Tag = Tags.Untagged;
        if (opening && Has(DoorExtras.Carves) && obstacle != null) obstacle.Carving = true;
        if (Has(DoorExtras.ColliderOffWhileMoving) && ownCollider != null) ownCollider.Enabled = false;
        PassThroughPlayer(true);
        StartCoroutine(Settle(opening));
    }

    private IEnumerator Settle(bool opened)
    {
        yield return new WaitForSeconds(Settings.Seconds);
        IsMoving = false;
        if (ownCollider != null) ownCollider.Enabled = true;
        PassThroughPlayer(false);
        if (opened)
        {
            Tag = Settings.OpenTag;
            if (!Has(DoorExtras.ClosesAndLocksItself)) yield break;
            yield return new WaitForSeconds(DoorSettings.SelfCloseSeconds);
            if (IsOpen && !IsMoving) Close();
            yield break;
        }
        Tag = Has(DoorExtras.ClosesAndLocksItself) ? Tags.InnerDoorLocked : Settings.ClosedTag;
        if (obstacle != null) obstacle.Carving = false;
        rattling = false;
    }

    private IEnumerator RattleOnce()
    {
        rattling = true;
        Sound(LockedSound);
        yield return new WaitForSeconds(RattleSeconds);
        rattling = false;
    }

    private void PassThroughPlayer(bool through)
    {
        if (!Has(DoorExtras.PassesThroughPlayer) || ownCollider == null) return;
        playerCollider ??= World.Objects.FindWithTag(Tags.Player)?.GetComponent<Collider>();
        if (playerCollider != null) World.Physics.IgnoreCollision(ownCollider, playerCollider, through);
    }

    private bool AnyPlaying(string[] names)
    {
        for (int i = 0; i < names.Length; i++)
            if (clips!.IsPlaying(names[i])) return true;
        return false;
    }

    // The door takes up its new state at once, not at its next frame: a physics step later in the same frame
    // (an enemy's probe) must already read it as moving, not as still shut.
    private void PlayNow(string clip)
    {
        clips?.Play(clip);
        Update();
    }

    private bool Has(DoorExtras extra) => (Settings.Extras & extra) != 0;

    private void Sound(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
