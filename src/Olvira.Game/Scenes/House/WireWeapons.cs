/*
 * Wires the crossbow and the shotgun from aim object to fire button, and the table where the
 * shotgun is put together. Attach puts a shot component on each weapon's aim object, gives it the
 * templates built by the helpers here, and passes it to Shot for the links both weapons share. The
 * dart, blast and noise templates are made once under c.Templates and left inactive. The player
 * must be built first, since the hand objects and the sound holder come from that step, and the
 * item templates must hold the loose dart.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Items;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>The crossbow and the shotgun: their shots on the aim objects, the fire buttons, loading from the
/// interaction ray, the flying dart and the shot's noise, and the assembly table.</summary>
public static class WireWeapons
{
    public const string FlyingDartName = "arrowFlying";
    public const string ShotNoiseName = "olviraHearSound";
    public const string ShotBlastName = "shotBlast";
    public const string DartSpawnName = "bulletSpawn";
    /// <summary>
    /// Passed to the noise template as its Lifetime.
    /// </summary>
    private const float ShotNoiseSeconds = 5f;

    public static void Attach(HouseContext c, InteractionHand hand)
    {
        var found = c.Found;
        var sounds = found.Get(ObjectNames.PlayerSounds);
        // Loading is registered among the hand's fixture uses, apart from the fire buttons wired
        // below.
        WeaponLoading.Register(hand.FixtureUses);

        var crossbow = found.Get(WeaponLooks.CrossbowAim).AddComponent<CrossbowShot>();
        crossbow.Aim = crossbow.Transform;
        crossbow.DartTemplate = FlyingDart(c);
        // The spawn point is a child of the crossbow in the hand, 0.45 ahead along its own z axis,
        // so it follows the weapon as the player turns.
        crossbow.DartSpawn = c.Kit.Point(found.HandObjects[Tags.Crossbow].Transform, DartSpawnName, new Vector3(0, 0.1f, 0.45f)).Transform;
        crossbow.LoadedLook = hand.CrossbowLoaded;
        crossbow.UnloadedLook = hand.CrossbowUnloaded;
        crossbow.DartOnCrossbow = hand.CrossbowArrow;
        Shot(crossbow, hand, found.Get(HouseControls.ArrowButton), sounds);

        var shotgun = found.Get(WeaponLooks.ShotgunAim).AddComponent<ShotgunShot>();
        shotgun.Aim = shotgun.Transform;
        shotgun.GunAnimation = found.HandObjects[Tags.Shotgun];
        // The arms are the direct parent of the shotgun in the hand, so moving that object under
        // another parent would put the recoil clip on the wrong thing.
        shotgun.ArmsAnimation = Recoil(found.HandObjects[Tags.Shotgun].Transform.Parent!.GameObject);
        shotgun.NoiseTemplate = ShotNoise(c);
        shotgun.NoisePoint = shotgun.Transform;
        shotgun.BlastTemplate = ShotBlast(c);
        Shot(shotgun, hand, found.Get(HouseControls.ShootButton), sounds);

        // The limp body a hit leaves starts the countdown that brings the enemies back.
        foreach (var limp in new[] { ObjectNames.EnemyRagdoll, ObjectNames.EnemyForceRagdoll }) found.Get(limp).AddComponent<RagdollFade>();

        var table = found.Get(ObjectNames.ShotgunDeliveryTable);
        var assembly = table.AddComponent<ShotgunAssembly>();
        assembly.Hand = hand;
        // Slots count from 0 and the parts on the table from 1: TableParts[0] takes part 1 and
        // TableParts[2] takes part 3.
        for (int i = 0; i < 3; i++) assembly.TableParts[i] = found.Get(ObjectNames.ShotgunPartOnTable(i + 1));
        assembly.DropButton = hand.DropObjectButton;
        assembly.Shotgun = found.Get(ObjectNames.AssembledShotgun);
        assembly.Cartridge = found.Get(ObjectNames.SpareCartridges);
        assembly.PlaceSound = SoundLibrary.Shared.PlacePaintingPiece;
        PlacedSound.AddTo(table, SoundKinds.Mechanism);
    }

    /// <summary>
    /// The links both weapons need. Each fire button gets its own FireButton bound to one shot, so
    /// pressing it cannot reach the other weapon.
    /// </summary>
    private static void Shot(WeaponShot shot, InteractionHand hand, GameObject button, GameObject sounds)
    {
        shot.Hand = hand;
        shot.FireButton = button;
        shot.SoundHolder = sounds;
        button.AddComponent<FireButton>().Shot = shot;
    }

    /// <summary>The arms kick back with the shot.</summary>
    private static GameObject Recoil(GameObject arms)
    {
        // Adds the clip under the name PlayerShootGun, moving along negative x, and returns the
        // same object so the caller can store it straight away.
        Clips.Attach(arms, Clips.Rattle(ClipNames.PlayerShootGun, Vector3.Zero, -Vector3.UnitX, 9f));
        return arms;
    }

    /// <summary>A dart in flight: a body that falls and stops at walls, and a trigger that finds the enemy.</summary>
    private static GameObject FlyingDart(HouseContext c)
    {
        var kit = c.Kit;
        var dart = kit.Group(c.Templates, FlyingDartName, Vector3.Zero);
        kit.Box(dart.Transform, "shaft", Vector3.Zero, new Vector3(0.015f, 0.015f, 0.35f), Surface.PaleWood, Solidity.Visual);
        // The tip is centred at 0.18 and 0.04 long, so it runs from 0.16 to 0.20 and overlaps the
        // shaft's end at 0.175, leaving no gap.
        kit.Box(dart.Transform, "tip", new Vector3(0, 0, 0.18f), new Vector3(0.02f, 0.02f, 0.04f), kit.Look.Plain(new(0.3f, 0.3f, 0.32f)));
        var solid = dart.AddComponent<BoxCollider>();
        solid.Size = new Vector3(0.03f, 0.03f, 0.35f);
        // The trigger is larger than the solid box on every side: it reaches 0.2 forward against
        // 0.175, and 0.025 against 0.015 sideways. It can therefore meet the enemy before the
        // solid box stops the dart.
        var trigger = dart.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.05f, 0.05f, 0.4f);
        dart.AddComponent<Rigidbody>();
        // The flying dart carries the template of the ordinary dart item, which must already be
        // among the item templates.
        dart.AddComponent<FlyingDart>().LooseDart = c.Found.ItemTemplates[Tags.Dart];
        // Inactive, so the template's body does not fall and its trigger meets nothing while it
        // waits to be copied.
        dart.SetActive(false);
        return dart;
    }

    /// <summary>Where the shot strikes: a volume that breaks what a blast breaks.</summary>
    private static GameObject ShotBlast(HouseContext c)
    {
        var blast = c.Kit.Volume(c.Templates, ShotBlastName, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f));
        // The tag is all that sets this volume apart, as no component is added here; changing it
        // would stop breakable things from recognising the blast.
        blast.Tag = Tags.BarDestroyer;
        blast.SetActive(false);
        return blast;
    }

    /// <summary>The bang the enemies hear; the shot itself sounds from the player.</summary>
    private static GameObject ShotNoise(HouseContext c)
    {
        var noise = c.Kit.Group(c.Templates, ShotNoiseName, Vector3.Zero);
        var wake = noise.AddComponent<WakeNoise>();
        // The noise leaves the same marker as the bear traps and falling furniture, so that
        // template must be registered before the weapons are wired.
        wake.MarkerTemplate = c.Found.Get(ObjectNames.NoiseMarkerTemplate);
        wake.Lifetime = ShotNoiseSeconds;
        noise.SetActive(false);
        return noise;
    }
}
