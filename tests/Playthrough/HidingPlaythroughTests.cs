/*
 * Tries the hiding place by the bed both ways, with HouseDriver supplying the house and the H key.
 * The two tests share a seed and a starting spot and differ in when H is pressed: at once, or only
 * after an enemy has seen the player. The outcome is read from the player's active flag, the
 * enemies' inspection state and the day counter.
 */
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Playthrough;

/// <summary>The real house with both enemies on: the player, awake by his bed, crawls under it with H.</summary>
public class HidingPlaythroughTests
{
    private const float NearBed = 5f;

    [Fact]
    public void Hidden_before_she_comes_in_she_walks_past_the_bed_and_the_day_goes_on()
    {
        using var house = new HouseDriver(seed: 5);
        var (bed, button) = Bed(house);
        Assert.True(button.ActiveSelf, "no hide button by the bed");
        house.Hold(Key.H, 0.1f);
        Assert.False(house.Player.ActiveSelf, "H did not hide the player");

        Assert.True(house.World.RunUntil(() => NearestEnemy(house, bed) < NearBed, 600f, HouseDriver.Frame), "no enemy came by the bed");
        // Leaving takes twice the distance of arriving, 10 against 5, so an enemy pacing at the
        // edge does not count as gone. As the nearest one is measured, both must be that far off.
        Assert.True(house.World.RunUntil(() => NearestEnemy(house, bed) > 2 * NearBed, 120f, HouseDriver.Frame), "she never left the bed");
        Assert.DoesNotContain(house.Enemies, e => e.Inspection.LookingIntoHidingPlace);
        Assert.Equal(1f, Days(house).DaysCounter);
        house.Hold(Key.H, 0.1f);
        Assert.True(house.Player.ActiveSelf, "H did not bring the player out");
    }

    [Fact]
    public void Seen_crawling_under_the_bed_he_is_found_and_the_day_ends()
    {
        using var house = new HouseDriver(seed: 5);
        var (bed, _) = Bed(house);
        // H must wait for this: being seen first is what makes her look under the bed.
        Assert.True(house.World.RunUntil(() => house.Enemies.Any(e => e.Perception.SeesPlayer), 600f, HouseDriver.Frame), "no enemy ever saw him");
        house.Hold(Key.H, 0.1f);
        Assert.False(house.Player.ActiveSelf);
        Assert.True(house.World.RunUntil(() => house.Enemies.Any(e => e.Inspection.LookingIntoHidingPlace), 8f, HouseDriver.Frame), "she never looked under the bed");
        Assert.True(house.World.RunUntil(() => Days(house).DaysCounter == 2f, 30f, HouseDriver.Frame), "the day did not end");
    }

    private static (Vector3 Bed, Olvira.Engine.GameObject Button) Bed(HouseDriver house)
    {
        var bed = house.World.Objects.Find(ObjectNames.Bed2)!;
        var button = bed.GetComponent<HidingPlace>()!.Button!;
        return (bed.Transform.Position, button);
    }

    /// <summary>
    /// Distance over the floor plus the full height difference, so an enemy on another storey
    /// counts as farther. One 3 across and 3 below gives 6, outside NearBed, where the straight
    /// line would give 4.2.
    /// </summary>
    private static float NearestEnemy(HouseDriver house, Vector3 at) =>
        house.Enemies.Min(e => Vector3.Distance(new Vector3(e.Transform.Position.X, at.Y, e.Transform.Position.Z), at) + MathF.Abs(e.Transform.Position.Y - at.Y));

    private static DayCycle Days(HouseDriver house) => house.World.Objects.Find(ObjectNames.GameController)!.GetComponent<DayCycle>()!;
}
