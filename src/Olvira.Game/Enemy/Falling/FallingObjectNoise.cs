using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

/// <summary>
/// Shared part of the falling-object family: an object that makes a noise when it lands on the floor.
/// A contact arrives either as the object's body hitting a solid floor or as a floor entering a trigger
/// volume of the object; both go to <see cref="Touched"/>. The members decide when to sound and what follows.
/// </summary>
public abstract class FallingObjectNoise : Component
{
    public const float RenameDelay = 5f;

    /// <summary>Found at start by the name of the first enemy's root.</summary>
    public GameObject? Enemy;
    /// <summary>The noise-marker template.</summary>
    public GameObject? SpawnObject;
    /// <summary>The falling object itself, with its rigid body and collider.</summary>
    public GameObject? ParentObject;

    /// <summary>Members heard by every enemy say so; the others are heard by the first enemy only.</summary>
    protected virtual bool HeardByAll => false;

    protected GameObject Falling => ParentObject ?? GameObject;

    protected override void Start() => Enemy = World.Objects.Find(ObjectNames.FirstEnemy) ?? Enemy;

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    protected abstract void Touched(Collider other);

    protected static bool IsFloor(Collider other) => other.CompareTag(Tags.Floor);

    /// <summary>The noise event with a fresh marker, then the clip on the own audio source.</summary>
    protected void MakeNoise(AudioClip? clip)
    {
        bool placed;
        if (HeardByAll) placed = NoiseEvent.Raise(Transform, SpawnObject, NoiseMarkerVariant.AlwaysNew, resetSearchTimer: true);
        else
        {
            Enemy?.GetComponent<EnemyBehaviour>()?.HearNoise(resetSearchTimer: true);
            placed = NoiseMarker.Place(World, SpawnObject, Transform, NoiseMarkerVariant.AlwaysNew);
        }
        if (placed && clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>The object stays where it fell: its body stops and its solid collider goes off.</summary>
    protected void ComeToRest()
    {
        var body = Falling.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        var solid = SolidCollider(Falling);
        if (solid != null) solid.Enabled = false;
    }

    protected void AppendCloneToName() => Falling.Name += "(Clone)";

    /// <summary>Rests again 5 s later and takes the copy mark, by which the components that look copies up find it.</summary>
    protected IEnumerator RestAndRename()
    {
        yield return new WaitForSeconds(RenameDelay);
        ComeToRest();
        AppendCloneToName();
    }

    /// <summary>The player's body passes through the object from now on.</summary>
    protected void IgnorePlayerBody(Collider playerBody)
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
