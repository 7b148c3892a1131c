using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// An object that makes a noise when it lands: the enemies hear it (all, or the first one), a marker is
/// placed and its clip plays. A contact arrives either as the object's body hitting a solid floor or as a
/// floor entering a trigger volume of the object. <see cref="Settings"/> says who hears it, on which
/// surfaces, how often, and what the landing does to the object.
/// </summary>
public sealed class FallingNoise : Component
{
    public const float RestAgainDelay = 5f;
    public const float PauseAfterNoise = 2f;

    public FallingNoiseSettings Settings = FallingNoiseSettings.LooseObject;
    /// <summary>The clip of a landing; with <see cref="FallingNoiseSettings.PickClipAtRandom"/> one of them.</summary>
    public AudioClip[] Clips = Array.Empty<AudioClip>();
    /// <summary>The noise-marker template.</summary>
    public GameObject? SpawnObject;
    /// <summary>The falling object itself, with its rigid body and collider.</summary>
    public GameObject? ParentObject;
    /// <summary>Found at start by the name of the first enemy's root.</summary>
    [LeftEmpty] public GameObject? Enemy;
    /// <summary>Found at start by name: where an object that fell under the house comes back.</summary>
    [LeftEmpty] public Transform? ObjectResetPos;
    /// <summary>The object has sounded at least once.</summary>
    public bool Landed;
    /// <summary>The pause after a noise is running.</summary>
    public bool Pausing;
    /// <summary>The copy mark has been taken.</summary>
    public bool Marked;

    private GameObject Falling => ParentObject ?? GameObject;

    protected override void Start()
    {
        Enemy = World.Objects.Find(ObjectNames.FirstEnemy) ?? Enemy;
        if (Settings.ReturnsFromUnderTheHouse) ObjectResetPos = World.Objects.Find(ObjectNames.ObjectResetPoint)?.Transform ?? ObjectResetPos;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    private void Touched(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            if (Settings.PlayerPasses == PlayerPassage.Always || (Settings.PlayerPasses == PlayerPassage.WhilePausing && Pausing))
                IgnorePlayerBody(other);
            return;
        }
        if (Settings.ReturnsFromUnderTheHouse && other.CompareTag(Tags.ResetFloor))
        {
            if (ObjectResetPos != null) Falling.Transform.Position = ObjectResetPos.Position;
            return;
        }
        bool surface = other.CompareTag(Tags.Floor) || (Settings.HeardOnGravel && other.CompareTag(Tags.Gravel))
            || (Settings.HeardOnAnySolid && !other.IsTrigger);
        if (surface) Sound();
    }

    /// <summary>The object meets the floor, by landing on it or by being shoved along it: heard as its settings say.</summary>
    public void Sound()
    {
        if (Settings.Repeat == NoiseRepeat.Once && Landed) return;
        if (Settings.Repeat == NoiseRepeat.EveryLandingAfterPause && Pausing) return;
        Landed = true;
        if (Settings.Repeat == NoiseRepeat.EveryLandingAfterPause) Pausing = true;
        MakeNoise(Clip());
        ApplyEffects();
        if (Settings.Repeat == NoiseRepeat.EveryLandingAfterPause) StartCoroutine(EndPause());
    }

    private AudioClip? Clip()
    {
        if (Clips.Length == 0) return null;
        return Settings.PickClipAtRandom ? Clips[World.Random.Range(0, Clips.Length)] : Clips[0];
    }

    /// <summary>The noise event with a fresh marker, then the clip on the own audio source.</summary>
    private void MakeNoise(AudioClip? clip)
    {
        bool placed;
        if (Settings.Hearers == NoiseHearers.EveryEnemy) placed = NoiseEvent.Raise(Transform, SpawnObject, NoiseMarkerVariant.AlwaysNew, resetSearchTimer: true);
        else
        {
            Enemy?.GetComponent<EnemyBehaviour>()?.Hear(restartSearchClock: true);
            placed = NoiseMarker.Place(World, SpawnObject, Transform, NoiseMarkerVariant.AlwaysNew);
        }
        if (placed && clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private void ApplyEffects()
    {
        var effects = Settings.Effects;
        if ((effects & LandingEffect.StopBody) != 0) StopBody();
        if ((effects & LandingEffect.CollidersOff) != 0)
        {
            var capsule = Falling.GetComponent<CapsuleCollider>();
            if (capsule != null) capsule.Enabled = false;
            var box = Falling.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = false;
            StopBody();
        }
        if ((effects & LandingEffect.Rest) != 0) ComeToRest();
        if ((effects & LandingEffect.RestAgainAndMark) != 0) StartCoroutine(RestAgainAndMark());
        if ((effects & LandingEffect.Mark) != 0 && !Marked)
        {
            Marked = true;
            AppendCloneToName();
        }
        if (Settings.RemoveAfterSeconds > 0f) World.Destroy(Falling, Settings.RemoveAfterSeconds);
    }

    private void StopBody()
    {
        var body = Falling.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
    }

    /// <summary>The object stays where it fell: its body stops and its solid collider goes off.</summary>
    private void ComeToRest()
    {
        StopBody();
        var solid = SolidCollider(Falling);
        if (solid != null) solid.Enabled = false;
    }

    private void AppendCloneToName() => Falling.Name += "(Clone)";

    private IEnumerator RestAgainAndMark()
    {
        yield return new WaitForSeconds(RestAgainDelay);
        ComeToRest();
        AppendCloneToName();
    }

    private IEnumerator EndPause()
    {
        yield return new WaitForSeconds(NoiseMarker.OldMarkerLifetime + PauseAfterNoise);
        Pausing = false;
    }

    /// <summary>The player's body passes through the object from now on.</summary>
    private void IgnorePlayerBody(Collider playerBody)
    {
        foreach (var component in Falling.Components)
            if (component is Collider own) World.Physics.IgnoreCollision(playerBody, own);
    }

    private static Collider? SolidCollider(GameObject target)
    {
        foreach (var component in target.Components)
            if (component is Collider { IsTrigger: false } collider) return collider;
        return null;
    }
}
