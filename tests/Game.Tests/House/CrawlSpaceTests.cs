/*
 * Moves a player into and out of a trigger volume and checks what the volume does to two enemies
 * and the crouch button. With FirstEnemyOnly set, just the first enemy is held back and its eye is
 * switched off; otherwise both are held back and the first one's eye stays on. Leaving must undo
 * the holding back, the hiding and the switched-off objects.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;
using Olvira.Game.Tests.Enemy;

namespace Olvira.Game.Tests.House;

public class CrawlSpaceTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Inside_a_crawl_space_the_player_is_hidden_from_the_enemies_it_holds_back(bool duct, bool secondHeldBack)
    {
        using var w = new EnemyWorld(playerAt: new Vector3(0f, EnemyWorld.PlayerHeight, 0f));
        var first = w.AddEnemy(new Vector3(20f, 0f, 0f), walks: false);
        var second = w.AddEnemy(new Vector3(-20f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        var crouchGroup = w.World.CreateObject("CrouchButtonParent");
        var volume = w.World.CreateObject("crawl", new Vector3(0f, 1f, 6f));
        // The box reaches from z 5 to 7, so the player is outside it at z 0 and in its middle at z
        // 6.
        var box = volume.AddComponent<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, new Vector3(2f, 2f, 2f));
        var space = volume.AddComponent<CrawlSpace>();
        (space.FirstEnemyOnly, space.CrouchButton) = (duct, crouchGroup);
        if (duct) (space.Enemy, space.EnemyEye) = (first.GameObject, first.EnemyEye!.GameObject);
        // Sight is set beforehand, so a false after entering shows that it was lost on the way in.
        first.Perception.SeesPlayer = second.Perception.SeesPlayer = true;
        w.Frames(2);

        w.Player.Transform.Position = new Vector3(0f, EnemyWorld.PlayerHeight, 6f);
        w.Frames(2);
        Assert.True(first.Perception.PlayerInHole && first.Perception.PlayerHiding);
        Assert.False(first.Perception.SeesPlayer);
        Assert.Equal(secondHeldBack, second.Perception.PlayerInHole);
        Assert.Equal(!duct, first.EnemyEye!.GameObject.ActiveSelf);
        Assert.False(crouchGroup.ActiveSelf, "the player could stand up inside");

        w.Player.Transform.Position = new Vector3(0f, EnemyWorld.PlayerHeight, 0f);
        w.Frames(2);
        Assert.False(first.Perception.PlayerInHole || second.Perception.PlayerInHole || first.Perception.PlayerHiding);
        Assert.True(first.EnemyEye!.GameObject.ActiveSelf && crouchGroup.ActiveSelf);
    }
}
