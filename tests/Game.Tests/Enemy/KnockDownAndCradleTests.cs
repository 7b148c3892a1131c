/*
 * Plays the two ways an enemy is put out of action in a simulated house: a hit that leaves a limp
 * body behind, and a teddy laid in a cradle that sends both enemies home. Each test builds an
 * EnemyWorld, wires up the objects its case needs, sets a flag or moves an object, and then
 * advances simulated time with Frames or Seconds before it asserts. Hits and movements are picked
 * up as time advances, so setup, stepping and checking have to stay in this order.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Enemy;

public class KnockDownAndCradleTests
{
    [Theory]
    [InlineData(true, false, 3f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 3f)]
    [InlineData(false, true, 0f)]
    public void A_hit_enemy_leaves_its_limp_body_unless_the_game_over_has_begun(bool arrow, bool gameOverRunning, float delay)
    {
        using var house = new EnemyWorld(difficulty: 1);
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        var body = enemy.GameObject.CreateChild("OlviraBody");
        var template = house.World.CreateObject(arrow ? "OlviraRagdoll" : "OlviraForceRagdoll");
        template.AddComponent<RagdollFade>();
        template.SetActive(false);
        var easyMessage = house.World.CreateObject("olviraGoneText2").AddComponent<EnemyGoneMessage>();
        var restart = house.GameController.AddComponent<EnemyRestart>();
        // Index 1 matches the difficulty the house was built with, so this is the message that has
        // to light up when the enemy is gone.
        house.GameController.AddComponent<EnemyGoneNotice>().Messages[1] = easyMessage;
        if (gameOverRunning) enemy.EnterEndScene();
        enemy.EnemyDisappear = body;
        (arrow ? ref enemy.EnemyRagdoll : ref enemy.EnemyForceRagdoll) = template;
        house.Frames(1);

        if (arrow) enemy.KnockDown.HitByArrow = true; else enemy.KnockDown.HitByGun = true;
        // With an arrow the body must still stand at 2.9 s, and the 0.2 s below brings the clock
        // to 3.1 s, just past the 3 s delay. A gun hit has a delay of 0, skips this block and is
        // checked after 0.2 s alone.
        if (delay > 0f)
        {
            house.Seconds(delay - 0.1f);
            Assert.True(body.ActiveSelf);
        }
        house.Seconds(0.2f);

        // A game over that is already running must suppress every effect of the hit: no clone, the
        // body still active, no message and no restart timer.
        bool removed = !gameOverRunning;
        Assert.Equal(removed ? 1 : 0, house.World.Objects.CountNamed(template.Name + "(Clone)"));
        Assert.Equal(!removed, body.ActiveSelf);
        Assert.Equal(removed, easyMessage.TextOnOff);
        Assert.Equal(removed, restart.StartTimer);

        // Once the enemies are back, the body is cleared away.
        enemy.KnockDown.Revive();
        house.Frames(2);
        Assert.Equal(0, house.World.Objects.CountNamed(template.Name + "(Clone)"));
    }

    [Fact]
    public void The_teddy_laid_in_the_cradle_sends_both_enemies_home_fades_away_and_brings_the_second_creature()
    {
        using var house = new EnemyWorld();
        var first = house.AddEnemy(new Vector3(-10f, 0f, 0f), walks: false);
        var second = house.AddEnemy(new Vector3(10f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        var home = house.World.CreateObject("OlviraStartPos", new Vector3(0f, 0f, -20f)).Transform;
        var creature = house.World.CreateObject("tamsiel");
        creature.SetActive(false);
        var cradle = house.World.CreateObject("teddyInVagga", new Vector3(5f, 0.5f, 5f));
        cradle.AddComponent<BoxCollider>().IsTrigger = true;
        var calmed = EnemyWiring.Cradle(cradle, creature, home);
        bool woken = false;
        house.World.Shared<CreatureWoken>().Listen(calmed, _ => woken = true);

        // The renderer gets this very instance, so a fade that wrote to it directly would show up
        // in its alpha at the end.
        var sharedLook = new Material("teddy", Color.White);
        var teddy = house.World.CreateObject(ObjectNames.TeddyCopy, new Vector3(-5f, 0.5f, -5f));
        teddy.Tag = Tags.Teddy;
        teddy.AddComponent<Rigidbody>().IsKinematic = true;
        teddy.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        MeshRenderer.Attach(teddy, Primitives.Get(PrimitiveType.Cube), sharedLook);
        house.Frames(1);

        // The teddy spends its first frame well away from the cradle, so this move makes it enter
        // the trigger volume during the next frame.
        teddy.Transform.Position = cradle.Transform.Position;
        house.Frames(1);
        Assert.Equal(home.Position, first.Transform.Position);
        Assert.Equal(home.Position, second.Transform.Position);
        Assert.True(woken);
        Assert.Equal(Tags.Untagged, teddy.Tag);

        // The two checks bracket the wait: the creature is still inactive after 3 s and has to be
        // active half a second later.
        house.Seconds(3f);
        Assert.False(creature.ActiveSelf);
        house.Seconds(0.5f);
        Assert.True(creature.ActiveSelf);
        Assert.True(teddy.IsDestroyed);
        Assert.Equal(1, house.World.Preferences.GetInt(PrefKeys.TeddyInCradle));
        Assert.Equal(1f, sharedLook.Color.A); // the template's material keeps its look
    }
}
