using System.Numerics;
using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>The crossbow's shot: once the aim rests on something within reach, a pressed fire button sends a
/// dart at it. Aimed at open sky the press waits until the aim finds something.</summary>
public sealed class CrossbowShot : WeaponShot
{
    public const float Reach = 100f;
    public const float DartSpeed = 30f;

    /// <summary>Origin and direction of the aim.</summary>
    public Transform? Aim;
    /// <summary>Template of the flying dart.</summary>
    public GameObject? DartTemplate;
    /// <summary>Where the dart leaves the crossbow.</summary>
    public Transform? DartSpawn;
    public GameObject? LoadedLook;
    public GameObject? UnloadedLook;
    public GameObject? DartOnCrossbow;

    public override void Update()
    {
        if (Aim == null || !Ray.Cast(World, Aim, Reach, out var hit) || !Shooting) return;
        Shooting = false;
        FireButton?.SetActive(false);
        LoadedLook?.SetActive(false);
        DartOnCrossbow?.SetActive(false);
        UnloadedLook?.SetActive(true);
        if (Hand != null) Hand.CrossbowArrowReady = Hand.HaveArrow = false;
        if (DartTemplate != null && DartSpawn != null)
        {
            var direction = Vector3.Normalize(hit.Point - DartSpawn.Position);
            var dart = World.Instantiate(DartTemplate, DartSpawn.Position, EulerMath.LookRotation(direction, Vector3.UnitY));
            var body = dart.GetComponent<Engine.Physics.Rigidbody>();
            if (body != null) body.Velocity = direction * DartSpeed;
        }
        Sounds?.CrossbowShoot();
    }
}
