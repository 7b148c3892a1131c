using System.Numerics;
using Olvira.Engine.Navigation;

namespace Olvira.Engine.Tests.Navigation;

public class NavGridBakerTests
{
    private static readonly NavGrid House = NavGridBaker.Bake(NavTestHouse.ThreeFloors(), NavTestHouse.Settings);

    [Theory]
    [InlineData(2f, 0f, 4f, 0f)]       // cellar
    [InlineData(2f, 4.5f, 4f, 4.5f)]   // ground floor above it
    [InlineData(2f, 9f, 2f, 9f)]       // attic above both
    [InlineData(10f, 2f, 1f, 1.8f)]    // on the sixth step
    [InlineData(8f, 7f, 7f, 6.68f)]    // half-way up the ramp (cell centre x 8.125)
    public void A_column_holds_each_floor_at_its_height(float x, float y, float z, float expected)
    {
        int node = House.FindNode(new Vector3(x, y, z));
        Assert.True(node >= 0);
        Assert.Equal(expected, House.NodeHeight(node), 1);
    }

    [Theory]
    [InlineData(10f, 4.5f, 4f)]   // inside the ground-floor wall
    [InlineData(10f, 4.5f, 4.4f)] // beside it, within the agent's radius
    [InlineData(10f, 0f, 1f)]     // cellar floor buried under the steps
    [InlineData(11f, 4.5f, 7f)]   // ground floor under the low end of the ramp: no headroom
    [InlineData(0.1f, 0f, 4f)]    // at the outer edge, within the radius
    public void Walls_low_ceilings_buried_floors_and_edges_leave_no_walkable_cell(float x, float y, float z)
    {
        int node = House.FindNode(new Vector3(x, y, z));
        Assert.True(node < 0 || MathF.Abs(House.NodeHeight(node) - y) > 0.5f,
            $"walkable at {House.NodePosition(Math.Max(node, 0))}");
    }

    [Fact]
    public void Steps_within_the_climb_link_and_a_higher_ledge_does_not()
    {
        var boxes = new List<NavBox>
        {
            NavBox.FromMinMax(new(0, -0.3f, 0), new(10, 0, 4)),
            NavBox.FromMinMax(new(4, 0, 0), new(6, 0.4f, 4)),  // climbable
            NavBox.FromMinMax(new(6, 0, 0), new(8, 1.0f, 4)),  // a 0.6 ledge above it: too high
        };
        var grid = NavGridBaker.Bake(boxes, NavTestHouse.Settings);
        var navigation = new World().Navigation;
        navigation.Bake(NavTestHouse.Settings, boxes);
        Assert.True(navigation.IsReachable(new(1, 0, 2), new(5, 0.4f, 2)));
        Assert.False(navigation.IsReachable(new(1, 0, 2), new(7, 1f, 2)));
        Assert.True(grid.NodeCount > 0);
    }

    /// <summary>Thin treads reaching a little over each other's edges, with a row of cell centres in every
    /// overlap: those columns see two treads a rise apart, and the lower one must not cut the stair.</summary>
    [Fact]
    public void Treads_that_overlap_at_their_edges_make_a_stair_that_leads_up_and_back_down()
    {
        const float Rise = 0.3f, Depth = 0.5f, Foot = 4.125f, Overlap = 0.01f; // 4.125 + 0.5 i are cell centres
        var boxes = new List<NavBox>
        {
            NavBox.FromMinMax(new(0, -0.3f, 0), new(4, 0, Foot + Overlap)),
            NavBox.FromMinMax(new(0, 10 * Rise - 0.1f, Foot + 10 * Depth - Overlap), new(4, 10 * Rise, 13)),
        };
        for (int i = 0; i < 10; i++)
            boxes.Add(NavBox.FromMinMax(new(0, Rise * (i + 1) - 0.1f, Foot + Depth * i - Overlap), new(4, Rise * (i + 1), Foot + Depth * (i + 1) + Overlap)));
        var navigation = new World().Navigation;
        navigation.Bake(NavTestHouse.Settings, boxes);

        Assert.True(navigation.IsReachable(new(2, 0, 2), new(2, 3, 11)));
        Assert.True(navigation.IsReachable(new(2, 3, 11), new(2, 0, 2)));
        int covered = navigation.Grid!.FindNode(new(2, 0.6f, Foot + Depth));
        Assert.Equal(2 * Rise, navigation.Grid.NodeHeight(covered), 3);
    }

    [Fact]
    public void A_ramp_steeper_than_the_slope_limit_is_not_walkable()
    {
        var steep = NavTestHouse.Ramp(new(2, 0), new(4, 3), 0, 4);
        var grid = NavGridBaker.Bake(new[] { steep }, NavTestHouse.Settings);
        Assert.Equal(0, grid.NodeCount);
    }
}
