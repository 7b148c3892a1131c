using Olvira.Game.Foundation;
using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;

namespace Olvira.Game.Items;

/// <summary>A dart in flight. For two seconds it puts the enemy it reaches out of action and sticks in her, to
/// fall out as a loose dart two seconds later. A dart that missed is spent then and lies as a loose dart, to be
/// picked up again.</summary>
public sealed class FlyingDart : Component
{
    public const float LiveSeconds = 2f;
    public const float StuckSeconds = 2f;

    /// <summary>Set two seconds after the shot.</summary>
    public bool Spent;
    public bool HasHit;
    /// <summary>How far the dart sinks in.</summary>
    public float Depth = 1.2f;
    /// <summary>Template of the loose dart left behind.</summary>
    public GameObject? LooseDart;

    protected override void Start() => StartCoroutine(Live());

    protected override void OnTriggerEnter(Collider other)
    {
        if (Spent || HasHit || !other.CompareTag(Tags.Enemy)) return;
        if (other.GetComponentInParent<EnemyBehaviour>() is not { } enemy) return;
        HasHit = true;
        enemy.KnockDown.HitByArrow = true;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        Transform.Position += Transform.Forward * Depth;
        Transform.Rotation = Engine.EulerMath.LookRotation(Vector3.UnitX, Vector3.UnitY);
        foreach (var component in GameObject.Components)
            if (component is Collider collider) collider.Enabled = false;
        Transform.SetParent(other.Transform);
        StartCoroutine(FallOut());
    }

    private IEnumerator Live()
    {
        yield return new WaitForSeconds(LiveSeconds);
        Spent = true;
        if (!HasHit) BecomeLoose();
    }

    private IEnumerator FallOut()
    {
        yield return new WaitForSeconds(StuckSeconds);
        BecomeLoose();
    }

    private void BecomeLoose()
    {
        if (LooseDart != null) World.Instantiate(LooseDart, Transform.Position, Transform.Rotation);
        World.Destroy(GameObject);
    }
}
