/*
 * Checks the path and sampling queries of a world's navigation directly, without an agent, on the
 * two-lane floor.
 */
using System.Numerics;
using Olvira.Engine.Navigation;

namespace Olvira.Engine.Tests.Navigation;

public class NavigationQueryTests
{
    [Fact]
    public void Find_path_pulls_the_corners_tight_and_reports_an_unreachable_goal()
    {
        var world = new World();
        var boxes = NavTestHouse.TwoLanes();
        boxes.Add(NavBox.FromMinMax(new(30, -0.3f, 0), new(34, 0, 4)));   // an island
        world.Navigation.Bake(NavTestHouse.Settings, boxes);
        var corners = new List<Vector3>();

        Assert.True(world.Navigation.FindPath(new(2, 0, 2.5f), new(18, 0, 2.5f), corners));
        // Nothing stands in the lower lane, so the path is reduced to its start and its end.
        Assert.Equal(2, corners.Count);

        Assert.True(world.Navigation.FindPath(new(10, 0, 2.5f), new(10, 0, 7.5f), corners));
        // Round the wall's end (x 17): within a few percent of the taut string's 16.9.
        Assert.True(corners.Count is >= 3 and <= 6, string.Join(" ", corners));
        Assert.InRange(NavTestHouse.PathLength(corners), 16.5f, 17.5f);

        // The floor ends at x 20 and the island begins at x 30, so no link can join them.
        Assert.False(world.Navigation.FindPath(new(2, 0, 2.5f), new(32, 0, 2), corners));
        Assert.False(world.Navigation.IsReachable(new(2, 0, 2.5f), new(32, 0, 2)));
        Assert.True(world.Navigation.IsReachable(new(2, 0, 2.5f), new(18, 0, 7.5f)));
    }

    [Fact]
    public void Sample_position_finds_the_nearest_walkable_point_within_reach()
    {
        var world = new World();
        world.Navigation.Bake(NavTestHouse.Settings, NavTestHouse.TwoLanes());
        Assert.True(world.Navigation.SamplePosition(new(10, 1, 2), 2f, out var hit));
        // The query point hangs 1 above open floor, so only its height changes.
        Assert.Equal(new Vector3(10, 0, 2), hit);
        Assert.True(world.Navigation.SamplePosition(new(10, 0, 5), 1f, out hit));
        // Half the wall's thickness (0.2) plus the agent's radius (0.4) puts the nearest walkable
        // cells about 0.6 away.
        Assert.InRange(MathF.Abs(hit.Z - 5), 0.5f, 1f);
        // The floor ends at z 10, which is 4 away and beyond the reach of 1.
        Assert.False(world.Navigation.SamplePosition(new(10, 0, 14), 1f, out _));
    }
}
