using Olvira.Game.Foundation;
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;

namespace Olvira.Game.Enemy;

/// <summary>
/// The cage door. It follows its own clips: shut, it is locked and its two hinge pins can be knocked; opened by
/// an enemy who came for the player, it stays open. With both pins out it falls out of its frame at once and is
/// gone 17 s later. While it swings it passes through the player.
/// </summary>
public sealed class CageDoor : Component, IUpdate
{
    public const float HintAfterSeconds = 30f;
    public const float FallSeconds = 2f;
    public const float GoneSeconds = 15f;

    public bool Open = true;
    /// <summary>A swing was seen this frame.</summary>
    public bool Moving;
    /// <summary>The locked rattle has played since the door last shut.</summary>
    public bool LockedRattled;
    /// <summary>Which hinge pins are out (told by the pins).</summary>
    public readonly bool[] PinOut = new bool[2];
    /// <summary>Both pins are out: the door falls.</summary>
    public bool Free;
    /// <summary>An enemy has reopened the cage; it never does again.</summary>
    public bool OpenedAgain;
    public AudioClip? OpenSound;
    public AudioClip? CloseSound;
    public GameObject[] Pins = new GameObject[2];
    public GameObject[] Sparkles = new GameObject[2];
    /// <summary>The bars; their collider closes the gap when the door falls.</summary>
    public Collider? Bars;
    /// <summary>The cage's extra colliders, switched off when the door falls.</summary>
    public GameObject? BarColliders;
    public GameObject? DoorTrigger;
    /// <summary>The camera's sight volume, switched off for good once the cage is open again.</summary>
    public GameObject? CameraView;
    public AlarmLamp? Lamp;
    /// <summary>The player's body, which the swinging door passes through.</summary>
    public Collider? PlayerBody;

    private Engine.Animation.Animation? clips;
    private bool passingPlayer;

    public void Update()
    {
        clips ??= GetComponent<Engine.Animation.Animation>();
        if (!(PinOut[0] && PinOut[1]))
        {
            if (!Open) Moving = Swung(ClipNames.CageDoorOpen, OpenSound, Opened(), nowOpen: true);
            if (Open) Moving = Swung(ClipNames.CageDoorClose, CloseSound, Closed(), nowOpen: false);
            if (!Open && !LockedRattled && clips?.IsPlaying(ClipNames.CageDoorLocked) == true) LockedRattled = true;
        }
        else if (!Free)
        {
            Free = true;
            StartCoroutine(FallOut());
        }
        PassPlayer(clips?.IsPlaying(ClipNames.CageDoorOpen) == true || clips?.IsPlaying(ClipNames.CageDoorClose) == true);
    }

    /// <summary>Called by a hinge pin as it is knocked out.</summary>
    public void PinKnockedOut(int index) => PinOut[index] = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Enemy) || Free || OpenedAgain) return;
        foreach (var enemy in EnemyRoster.All(World))
        {
            if (OpenedAgain || !(enemy.Perception.SeesPlayer || enemy.Pursuit.IsFollowing || enemy.Perception.HeardNoise)) continue;
            OpenedAgain = true;
            clips?.Play(ClipNames.CageDoorOpen);
            DoorTrigger?.SetActive(false);
            enemy.Perception.PlayerInCage = false;
            CameraView?.SetActive(false);
        }
    }

    // A clip that started plays its sound once and turns the door's state; false when it did not.
    private bool Swung(string clip, AudioClip? sound, IEnumerator after, bool nowOpen)
    {
        if (clips?.IsPlaying(clip) != true) return false;
        if (sound != null) GetComponent<AudioSource>()?.PlayOneShot(sound);
        Open = nowOpen;
        Tag = Tags.Untagged;
        StartCoroutine(after);
        return true;
    }

    private IEnumerator Opened()
    {
        yield return new WaitForSeconds(1f);
        Moving = false;
        foreach (var pin in Pins)
            if (pin != null && !pin.IsDestroyed) pin.Tag = Tags.Untagged;
        foreach (var sparkle in Sparkles) sparkle.SetActive(false);
    }

    private IEnumerator Closed()
    {
        yield return new WaitForSeconds(1f);
        Tag = Tags.CageDoorLocked;
        DoorTrigger?.SetActive(true);
        for (int i = 0; i < Pins.Length; i++)
            if (Pins[i] != null && !Pins[i].IsDestroyed) Pins[i].Tag = (i == 0 ? Tags.CagePin1 : Tags.CagePin2);
        LockedRattled = false;
        Moving = false;
        yield return new WaitForSeconds(HintAfterSeconds);
        if (!CompareTag(Tags.CageDoorLocked)) yield break;
        for (int i = 0; i < Pins.Length; i++)
            if (Pins[i] != null && !Pins[i].IsDestroyed) Sparkles[i].SetActive(true);
    }

    private IEnumerator FallOut()
    {
        if (Bars != null) Bars.Enabled = true;
        BarColliders?.SetActive(false);
        CameraView?.SetActive(false);
        yield return new WaitForSeconds(FallSeconds);
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        DoorTrigger?.SetActive(false);
        foreach (var enemy in EnemyRoster.All(World)) enemy.Perception.PlayerInCage = false;
        body.IsKinematic = false;
        if (GetComponent<MeshCollider>() is { } mesh) mesh.Convex = true;
        Tag = Tags.Untagged;
        if (Lamp != null) Lamp.SoundOff = true;
        yield return new WaitForSeconds(GoneSeconds);
        World.Destroy(GameObject);
    }

    private void PassPlayer(bool pass)
    {
        if (pass == passingPlayer || PlayerBody == null) return;
        passingPlayer = pass;
        foreach (var component in GameObject.Components)
            if (component is Collider own) World.Physics.IgnoreCollision(own, PlayerBody, pass);
    }
}
