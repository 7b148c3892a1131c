/*
 * Tests the crossbow, its darts, the shotgun and the table where the shotgun is put together, in
 * an EnemyWorld. The shot tests aim a transform, set Shooting and run frames; the component clears
 * the request or hides the fire button once the shot has gone. Hits are read from the enemy's
 * KnockDown flags or the trap's Snapped flag, and darts are counted as clones of an inactive
 * template. The helpers at the end build the crossbow, the dart template and inactive objects.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Items;
using Olvira.Game.Tests.Enemy;

namespace Olvira.Game.Tests.Items;

public class ShotTests
{
    /// <summary>
    /// The muzzle height of 1.5 is also the height aimed at on the enemy, so those shots run level.
    /// </summary>
    private static readonly Vector3 Muzzle = new(0f, 1.5f, 0f);

    [Fact]
    public void The_crossbow_holds_its_shot_at_open_sky_and_fires_once_the_aim_rests_on_something()
    {
        using var house = new EnemyWorld();
        var (shot, button) = Crossbow(house, DartTemplate(house));
        // Straight up there is nothing to hit, so the request has to stay pending through the
        // frames instead of being lost.
        shot.Aim!.LookAt(Muzzle + Vector3.UnitY);
        shot.Shooting = true;
        house.Frames(5);
        Assert.True(shot.Shooting);
        Assert.Equal(0, Darts(house));

        shot.Aim.LookAt(new Vector3(0f, 0f, 6f));
        house.Frames(1);
        Assert.False(shot.Shooting);
        Assert.Equal(1, Darts(house));
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void A_dart_puts_the_enemy_out_of_action_sticks_in_her_and_falls_out_as_a_loose_dart()
    {
        using var house = new EnemyWorld();
        // An enemy that does not walk stays at the point aimed at while the dart is in the air.
        var enemy = house.AddEnemy(new Vector3(0f, 0f, 12f), walks: false);
        var loose = house.World.CreateObject("newarrow");
        loose.SetActive(false);
        var (shot, _) = Crossbow(house, DartTemplate(house, loose));
        shot.Aim!.LookAt(new Vector3(0f, 1.5f, 12f));
        shot.Shooting = true;

        // The limit of 1.5 seconds lies inside the two seconds for which a dart can still hit.
        // Over 12 units it asks for a speed of roughly 8 units a second.
        Assert.True(house.RunUntil(() => enemy.KnockDown.HitByArrow, 1.5f), "the dart never reached the enemy");
        var dart = house.World.Objects.Find("arrowFlying(Clone)")!;
        // Being a child of the enemy, the dart moves with her while it is stuck.
        Assert.True(dart.Transform.IsChildOf(enemy.Transform));
        house.Seconds(FlyingDart.StuckSeconds + 0.1f);
        Assert.True(dart.IsDestroyed);
        Assert.Equal(1, house.World.Objects.CountNamed("newarrow(Clone)"));
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void A_dart_reaching_the_enemy_more_than_two_seconds_after_the_shot_does_nothing(float late, bool hits)
    {
        using var house = new EnemyWorld();
        var enemy = house.AddEnemy(new Vector3(0f, 0f, 12f), walks: false);
        var dart = house.World.Instantiate(DartTemplate(house), Muzzle, Quaternion.Identity);
        // A kinematic dart neither flies nor falls, so it can wait out the time and then be put
        // onto the enemy. Age at contact is then the only thing that differs between the rows at
        // 1.9 and 2.1 seconds.
        dart.GetComponent<Rigidbody>()!.IsKinematic = true;
        house.Seconds(late);
        dart.Transform.Position = enemy.Transform.Position + new Vector3(0f, 1.5f, 0f);
        house.Frames(2);
        Assert.Equal(hits, enemy.KnockDown.HitByArrow);
    }

    [Theory]
    [InlineData("enemy")]
    [InlineData("trap")]
    [InlineData("nothing")]
    public void A_shotgun_shot_is_always_heard_and_puts_out_of_action_or_snaps_what_it_hits(string target)
    {
        using var house = new EnemyWorld();
        // Stands 30 units to the side, well off the line of fire, so only the noise can reach her.
        var listener = house.AddEnemy(new Vector3(30f, 0f, 0f), walks: false);
        var enemy = target == "enemy" ? house.AddEnemy(new Vector3(0f, 0f, 8f), ObjectNames.SecondEnemy, walks: false) : null;
        var trap = target == "trap" ? TrapFixture.Create(house.World, new Vector3(0f, 0f, 6f), house.MarkerTemplate) : null;
        var noise = house.World.CreateObject("olviraHearSound");
        noise.AddComponent<WakeNoise>().MarkerTemplate = house.MarkerTemplate;
        noise.SetActive(false);
        var aim = house.World.CreateObject("shootRay", Muzzle);
        // The trap lies low and needs a downward aim. The "nothing" case aims where the enemy
        // would stand, with nobody there.
        aim.Transform.LookAt(target == "trap" ? new Vector3(0f, 0.05f, 6f) : new Vector3(0f, 1.5f, 8f));
        var button = house.World.CreateObject("shootButton");
        var shot = aim.AddComponent<ShotgunShot>();
        (shot.Aim, shot.NoiseTemplate, shot.NoisePoint, shot.FireButton) = (aim.Transform, noise, aim.Transform, button);
        house.Frames(1);

        shot.Shooting = true;
        house.Frames(2);
        Assert.False(button.ActiveSelf);
        Assert.True(listener.Perception.HeardNoise);
        Assert.NotNull(house.CurrentMarker);
        // A target that was not created counts as not hit, so these two checks serve all three
        // cases and also show that the other kind of target was not affected.
        Assert.Equal(target == "enemy", enemy?.KnockDown.HitByGun ?? false);
        Assert.Equal(target == "trap", trap?.Snapped ?? false);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void Shotgun_parts_go_on_the_table_in_any_order_and_the_third_brings_the_gun(int first, int second, int third)
    {
        using var house = new EnemyWorld(playerAt: new Vector3(0f, EnemyWorld.PlayerHeight, 0f));
        var hand = house.World.CreateObject("HandHolder").AddComponent<InteractionHand>();
        // The table sits at the player's own position with a trigger three units wide, so the
        // player is inside it from the start and holding a part is enough to deliver it.
        var table = house.World.CreateObject("DeliverShotgunParts", house.Player.Transform.Position);
        table.AddComponent<BoxCollider>().IsTrigger = true;
        table.GetComponent<BoxCollider>()!.Size = new Vector3(3f, 3f, 3f);
        var assembly = table.AddComponent<ShotgunAssembly>();
        assembly.Hand = hand;
        for (int i = 0; i < 3; i++) assembly.TableParts[i] = Off(house, "part" + i);
        assembly.Shotgun = Off(house, "Shotgun");
        assembly.Cartridge = Off(house, "moreAmmo");

        int placed = 0;
        foreach (int part in new[] { first, second, third })
        {
            // Checked before each part is handed over, so the gun cannot have appeared after one
            // or two.
            Assert.False(assembly.Shotgun.ActiveSelf);
            SetHeld(hand, part);
            house.Frames(2);
            placed++;
            Assert.Null(hand.Held);
            Assert.True(assembly.OnTable[part]);
            // The third part's model is off again because the whole gun takes its place. In the
            // order 2, 0, 1 the models of 2 and 0 show when placed, and that of 1 does not.
            Assert.Equal(placed < 3, assembly.TableParts[part].ActiveSelf);
        }
        Assert.True(assembly.Shotgun.ActiveSelf);
        Assert.True(assembly.Cartridge.ActiveSelf);
    }

    private static void SetHeld(InteractionHand hand, int part)
    {
        // Numbers follow the TableParts index; anything but 0 or 1 gives the third part.
        hand.Held = part switch { 0 => ItemCatalogue.ShotgunPart1, 1 => ItemCatalogue.ShotgunPart2, _ => ItemCatalogue.ShotgunPart3 };
    }

    private static GameObject Off(EnemyWorld house, string name)
    {
        var obj = house.World.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The template has no "(Clone)" in its name, so only darts that were fired are counted.
    /// </summary>
    private static int Darts(EnemyWorld house) => house.World.Objects.CountNamed("arrowFlying(Clone)");

    /// <summary>
    /// Aim and spawn point are the same transform, so a dart leaves from where the ray starts. The
    /// frame run at the end lets the component start before a test asks it to shoot.
    /// </summary>
    private static (CrossbowShot Shot, GameObject Button) Crossbow(EnemyWorld house, GameObject dartTemplate)
    {
        var aim = house.World.CreateObject("shootArrowRay", Muzzle);
        var button = house.World.CreateObject("arrowButton");
        var shot = aim.AddComponent<CrossbowShot>();
        (shot.Aim, shot.DartSpawn, shot.DartTemplate, shot.FireButton) = (aim.Transform, aim.Transform, dartTemplate, button);
        house.Frames(1);
        return (shot, button);
    }

    /// <summary>
    /// The dart has a solid box and a slightly larger trigger box around it. It is switched off so
    /// that the template itself does not fly, and loose may be null when a test does not look at
    /// what falls out.
    /// </summary>
    private static GameObject DartTemplate(EnemyWorld house, GameObject? loose = null)
    {
        var dart = house.World.CreateObject("arrowFlying");
        dart.AddComponent<BoxCollider>().Size = new Vector3(0.03f, 0.03f, 0.35f);
        var trigger = dart.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.05f, 0.05f, 0.4f);
        dart.AddComponent<Rigidbody>();
        dart.AddComponent<FlyingDart>().LooseDart = loose;
        dart.SetActive(false);
        return dart;
    }
}
