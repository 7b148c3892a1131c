using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// A bear trap. It snaps once: on the player's foot (then it holds him until he frees himself or the day ends,
/// and never times out), on an item that falls into it, or on a shot. Each snap is a noise the enemies walk to.
/// An armed trap goes after two minutes; a trap sprung on an item after 20 s, a shot one after 10 s.
/// </summary>
public sealed class BearTrap : Component, IUpdate
{
    public const float ArmedSeconds = 120f;
    public const float SprungByItemSeconds = 20f;
    public const float ShotSeconds = 10f;

    /// <summary>Tags of the items that snap the trap when they fall into it.</summary>
    public static readonly IReadOnlySet<string> ItemTags = new HashSet<string>
    {
        Tags.Vase, Tags.Vase2, Tags.Hammer, Tags.PadlockKey, Tags.HouseKey, Tags.Pliers, Tags.SafeKey, Tags.WeaponKey,
        Tags.Crossbow, Tags.Dart, Tags.Screwdriver, Tags.LoosePlank, Tags.Battery, Tags.Cogwheel1, Tags.Cogwheel2, Tags.Melon,
        Tags.PlayhouseKey, Tags.Shotgun,
    };

    /// <summary>The trap has snapped; a snapped trap never snaps again.</summary>
    public bool Snapped;
    /// <summary>Set by the shotgun when its ray hits the trap.</summary>
    public bool Shot;
    /// <summary>The trap holds the player; its life count stands still.</summary>
    public bool HoldsPlayer;
    /// <summary>Seconds left before the trap removes itself.</summary>
    public float Lifetime = ArmedSeconds;
    public bool LifeCounting;

    /// <summary>The noise-marker template.</summary>
    public GameObject? MarkerTemplate;
    /// <summary>Freezes the player and later frees him.</summary>
    public TrapRelease? Release;
    public AudioClip? SnapSound;
    public AudioClip? FloorSound;

    protected override void Start() => LifeCounting = true;

    public void Update()
    {
        if (LifeCounting && !HoldsPlayer)
        {
            Lifetime -= World.Time.DeltaTime;
            if (Lifetime < 0f) World.Destroy(GameObject);
        }
        if (!Shot) return;
        Shot = false;
        SnapHarmlessly(ShotSeconds);
    }

    /// <summary>A shot snaps the trap, unless it has snapped already.</summary>
    public void SnapHarmlessly(float secondsLeft)
    {
        if (Snapped) return;
        Snapped = true;
        Lifetime = secondsLeft;
        Snap();
        CallEnemies();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player) && LifeCounting && !Snapped) CatchPlayer();
        else if (ItemTags.Contains(other.Tag)) SnapHarmlessly(SprungByItemSeconds);
        if (!other.CompareTag(Tags.Floor)) return;
        PlayOnce(FloorSound);
        Frontend.SoundCaptions.PostFrom(World, Frontend.SoundCaptions.TrapSet, Transform.Position, Audio.SoundKinds.Trap);
    }

    private void CatchPlayer()
    {
        Snapped = HoldsPlayer = true;
        Snap();
        Release?.Catch();
        CallEnemies();
        Tag = Tags.BearTrapActivated;
    }

    private void Snap()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        GetComponent<Engine.Animation.Animation>()?.Play(ClipNames.BearTrap);
        PlayOnce(SnapSound);
        Frontend.SoundCaptions.PostFrom(World, Frontend.SoundCaptions.TrapSnaps, Transform.Position, Audio.SoundKinds.Trap);
        foreach (var enemy in EnemyRoster.All(World)) enemy.Pursuit.RestartSearchClock();
    }

    // The snap is heard: the enemies walk to the trap.
    private void CallEnemies() =>
        NoiseEvent.Raise(Transform, MarkerTemplate, NoiseMarkerVariant.SkipAfterOld, resetSearchTimer: false);

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
