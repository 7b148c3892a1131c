using Olvira.Game.Foundation;
using Olvira.Engine;
using Olvira.Game.Enemy;

namespace Olvira.Game.Items;

/// <summary>The shotgun's one shot: the gun kicks and bangs, the enemies hear it wherever it goes, and the
/// nearest thing on the ray is pushed; an enemy hit is put out of action, a trap hit snaps, and a short blast
/// where it strikes knocks loose what a blast breaks (the sauna door's bar).</summary>
public sealed class ShotgunShot : WeaponShot
{
    public const float Reach = 13f;
    public const float BlastSeconds = 0.2f;

    /// <summary>Origin and direction of the shot.</summary>
    public Transform? Aim;
    /// <summary>Carries the animation of the gun in hand.</summary>
    public GameObject? GunAnimation;
    /// <summary>Carries the animation of the player's arms.</summary>
    public GameObject? ArmsAnimation;
    /// <summary>Push given to what is hit.</summary>
    public float Power = 500f;
    /// <summary>The noise the enemies hear, placed at <see cref="NoisePoint"/>.</summary>
    public GameObject? NoiseTemplate;
    public Transform? NoisePoint;
    /// <summary>A small volume left for <see cref="BlastSeconds"/> where the shot strikes.</summary>
    public GameObject? BlastTemplate;

    public override void Update()
    {
        if (!Shooting) return;
        Shooting = false;
        GunAnimation?.GetComponent<Engine.Animation.Animation>()?.Play(ClipNames.ShotgunShoot);
        ArmsAnimation?.GetComponent<Engine.Animation.Animation>()?.Play(ClipNames.PlayerShootGun);
        FireButton?.SetActive(false);
        if (Hand != null) Hand.OldShotgunLoaded = false;
        Sounds?.GunShoot();
        if (NoiseTemplate != null && NoisePoint != null) World.Instantiate(NoiseTemplate, NoisePoint.Position, NoisePoint.Rotation);
        if (Aim == null || !Ray.Cast(World, Aim, Reach, out var hit)) return;
        if (BlastTemplate != null) World.Destroy(World.Instantiate(BlastTemplate, hit.Point, Aim.Rotation), BlastSeconds);
        if (hit.Rigidbody is { IsKinematic: false } body) body.AddForceAtPosition(Aim.Forward * Power, hit.Point);
        if (hit.Collider.CompareTag(Tags.Enemy))
        {
            if (hit.GameObject.GetComponentInParent<EnemyBehaviour>() is { } enemy) enemy.KnockDown.HitByGun = true;
        }
        else if (hit.Collider.CompareTag(Tags.BearTrap))
        {
            if (hit.GameObject.GetComponent<BearTrap>() is { } trap) trap.Shot = true;
        }
    }
}
