/*
 * Follows the ghostly figure from its activation to its removal, and the trigger volume that can
 * send it away early. The helper builds the figure inactive with its own see-through materials,
 * and a test starts its life by activating it. Fading is read from the alpha of the body material,
 * and the end from whether the object is hidden or destroyed.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Enemy;

namespace Olvira.Game.Tests.Enemy;

public class ApparitionTests
{
    [Fact]
    public void The_apparition_fades_in_and_out_and_is_gone_21_seconds_after_it_appeared()
    {
        using var house = new EnemyWorld();
        var (apparition, look) = Apparition(house);
        apparition.GameObject.SetActive(true);
        house.Seconds(5f);
        float shown = look.Color.A;
        Assert.True(shown > 0.5f, $"alpha {shown} after fading in");
        house.Seconds(4f);
        // Compared with the alpha at 5 s, so the exact peak need not be known.
        Assert.True(look.Color.A < shown - 0.5f, "the figure did not fade out");
        // This brings the time to 20.8 s, just short of the end: the motes must already be off
        // while the figure still exists. Another 0.3 s passes the 21 s limit.
        house.Seconds(11.8f);
        Assert.False(apparition.GameObject.IsDestroyed);
        Assert.False(apparition.Motes!.ActiveSelf);
        house.Seconds(0.3f);
        Assert.True(apparition.GameObject.IsDestroyed);
    }

    [Fact]
    public void Walking_into_the_dismissal_volume_hides_the_figure_at_once_and_the_volume_is_gone()
    {
        using var house = new EnemyWorld();
        var (apparition, _) = Apparition(house);
        var volume = house.World.CreateObject("deactivateTamsiel", new Vector3(0f, 1.5f, 10f));
        var box = volume.AddComponent<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, new Vector3(3f, 3f, 3f));
        volume.AddComponent<ApparitionDismissal>().Apparition = apparition.GameObject;
        apparition.GameObject.SetActive(true);
        house.Seconds(2f);

        // The volume spans Z 8.5 to 11.5, so the player is put straight into its middle; two
        // frames are allowed for the contact to be noticed.
        house.Player.Transform.Position = new Vector3(0f, EnemyWorld.PlayerHeight, 10f);
        house.Frames(2);
        Assert.False(apparition.GameObject.ActiveSelf);
        Assert.True(volume.IsDestroyed);
    }

    /// <summary>
    /// The look is returned as well because its alpha, starting at 0, is what shows the fade.
    /// </summary>
    private static (Apparition Apparition, Material Look) Apparition(EnemyWorld house)
    {
        var figure = house.World.CreateObject("tamsiel", new Vector3(0f, 0f, 5f));
        var look = new Material("ghost", new Color(1f, 1f, 1f, 0f)) { Transparent = true };
        var apparition = figure.AddComponent<Apparition>();
        (apparition.BodyLook, apparition.HairLook, apparition.Motes) = (look, new Material("hair", new Color(0f, 0f, 0f, 0f)), figure.CreateChild("motes"));
        figure.SetActive(false);
        return (apparition, look);
    }
}
