/*
 * Walks a NavMeshAgent through the worlds of NavTestHouse and checks its route, its replanning,
 * its braking and turning, and how it snaps to the surface. WorldWithAgent bakes the grid and
 * places the agent; a test then sets a destination and steps the world, reading the transform and
 * the corners as it goes. The agent moves only while the world runs, but SetDestination has its
 * corners ready at once, so some tests read them without a step in between.
 */
using System.Numerics;
using Olvira.Engine.Navigation;

namespace Olvira.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    private static (World World, NavMeshAgent Agent) WorldWithAgent(List<NavBox> boxes, Vector3 start)
    {
        var world = new World();
        world.Navigation.Bake(NavTestHouse.Settings, boxes);
        var agent = world.CreateObject("walker", start).AddComponent<NavMeshAgent>();
        return (world, agent);
    }

    [Fact]
    public void Walks_from_the_cellar_up_the_steps_across_the_ground_floor_and_up_the_ramp_to_the_attic()
    {
        var goal = new Vector3(8, 9, 2);
        var (world, agent) = WorldWithAgent(NavTestHouse.ThreeFloors(), new Vector3(2, 0, 4));
        agent.StoppingDistance = 0.5f;
        float highest = 0f;
        var route = new List<Vector3>();
        bool arrived = world.RunUntil(() =>
        {
            // The destination is set again at every check, so the walk must survive constant
            // retargeting; the positions kept here are tested against the walls afterwards.
            agent.SetDestination(goal);
            route.Add(agent.Transform.Position);
            return agent.HasPath && !agent.IsMoving && Vector3.Distance(agent.Transform.Position, goal) <= agent.StoppingDistance + 0.05f;
        }, 60f);
        Assert.True(arrived, $"stuck at {agent.Transform.Position}");
        Assert.True(agent.PathComplete);
        // Some point at the ground floor's height of 4.5 shows that the agent came by way of that
        // floor.
        Assert.Contains(route, p => MathF.Abs(p.Y - 4.5f) < 0.05f);
        foreach (var p in route)
        {
            // The margin of 0.3 is a little under the baked agent radius of 0.4, which leaves 0.1
            // of slack for cutting corners.
            Assert.False(NavTestHouse.Inside(p, NavTestHouse.GroundWall, 0.3f), $"through the ground wall at {p}");
            Assert.False(NavTestHouse.Inside(p, NavTestHouse.AtticWall, 0.3f), $"through the attic wall at {p}");
            highest = MathF.Max(highest, p.Y);
        }
        Assert.InRange(highest, 8.9f, 9.2f);
    }

    [Fact]
    public void Carving_across_a_lane_reroutes_and_removing_it_restores_the_short_path()
    {
        var goal = new Vector3(18, 0, 2.5f);
        var (world, agent) = WorldWithAgent(NavTestHouse.TwoLanes(), new Vector3(1.5f, 0, 2.5f));
        // The crate covers x 9.75-10.25 and z 0-4.8, the full width of the lower lane. It does not
        // carve yet, so the first path runs straight past x 10 and is about 18 - 1.5 = 16.5 long.
        var block = world.CreateObject("crate", new Vector3(10, 1, 2.4f)).AddComponent<NavMeshObstacle>();
        block.Size = new Vector3(0.5f, 2f, 4.8f);
        world.Step(0.02f);
        agent.SetDestination(goal);
        float direct = NavTestHouse.PathLength(agent.Corners);
        Assert.InRange(direct, 16f, 16.6f);

        block.Carving = true;
        world.Step(0.02f);
        Assert.True(block.CarvedNodeCount > 0);
        // The wall's far side is at z 5.2, so a corner beyond it means the path now uses the other
        // lane. SetDestination was not called again: the agent replanned by itself.
        Assert.Contains(agent.Corners, c => c.Z > 5.2f);
        Assert.True(NavTestHouse.PathLength(agent.Corners) > direct + 3f);

        world.RunFor(0.1f);
        block.Carving = false;
        world.Step(0.02f);
        Assert.Equal(0, block.CarvedNodeCount);
        Assert.All(agent.Corners, c => Assert.True(c.Z < 4.8f, $"corner {c} still goes round"));
        // The agent has walked for 0.1 s by now, so the restored path may be somewhat shorter than
        // the first one.
        Assert.InRange(NavTestHouse.PathLength(agent.Corners), direct - 0.5f, direct + 0.1f);

        block.Carving = true;
        var blockedArea = (Min: new Vector3(9.75f, -1, 0), Max: new Vector3(10.25f, 2, 4.8f));
        Assert.True(world.RunUntil(() =>
        {
            agent.SetDestination(goal);
            Assert.False(NavTestHouse.Inside(agent.Transform.Position, blockedArea, 0.3f));
            return Vector3.Distance(agent.Transform.Position, goal) < 0.05f;
        }, 30f));
    }

    [Fact]
    public void Retargeting_within_the_same_cell_keeps_the_path_and_allocates_nothing()
    {
        var (world, agent) = WorldWithAgent(NavTestHouse.ThreeFloors(), new Vector3(2, 0, 4));
        var goal = new Vector3(8.1f, 9, 2.1f);
        agent.SetDestination(goal);
        world.Step(0.02f);
        int searches = world.Navigation.SearchCount;
        int corners = agent.Corners.Count;

        // The first search and a step come before the count starts, so only the repeated calls are
        // measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            agent.SetDestination(goal + new Vector3(MathF.Sin(i) * 0.1f, 0, MathF.Cos(i) * 0.1f));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(searches, world.Navigation.SearchCount);
        Assert.Equal(corners, agent.Corners.Count);
        Assert.Equal(0, allocated);
        // The exact target is still followed inside the cell; the last pass had i = 199.
        Assert.Equal(goal.X + MathF.Sin(199) * 0.1f, agent.Destination.X, 3);

        agent.SetDestination(goal + new Vector3(0.5f, 0, 0));    // next cells, in sight of the last leg
        Assert.Equal(searches, world.Navigation.SearchCount);
        Assert.Equal(goal.X + 0.5f, agent.Corners[^1].X, 3);
        agent.SetDestination(new Vector3(2, 4.5f, 6));            // down on the ground floor
        Assert.Equal(searches + 1, world.Navigation.SearchCount);
    }

    [Fact]
    public void Stops_within_its_stopping_distance_and_brakes_to_a_standstill()
    {
        var (world, agent) = WorldWithAgent(NavTestHouse.TwoLanes(), new Vector3(1.5f, 0, 2.5f));
        agent.StoppingDistance = 2f;
        agent.SetDestination(new Vector3(12, 0, 2.5f));
        // The agent also stands still before it sets off, so the check on x keeps the run from
        // ending at the start.
        Assert.True(world.RunUntil(() => agent.Transform.Position.X > 5f && !agent.IsMoving, 20f));
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // A goal at x 12 less the stopping distance of 2 gives 10.
        Assert.InRange(agent.Transform.Position.X, 9.8f, 10.05f);
        Assert.InRange(agent.RemainingDistance, 1.95f, 2.2f);
    }

    [Fact]
    public void Faces_its_motion_at_its_turning_rate()
    {
        var (world, agent) = WorldWithAgent(NavTestHouse.TwoLanes(), new Vector3(1.5f, 0, 2.5f));
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(18, 0, 2.5f));
        world.RunFor(0.5f);
        // Half a second at 90 degrees a second turns it 45 degrees; another second would allow
        // 135, but the turn ends at 90, the heading along +X.
        Assert.InRange(agent.Transform.EulerAngles.Y, 40f, 50f);
        world.RunFor(1f);
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_destination_off_the_grid_snaps_to_the_nearest_walkable_point_and_a_moved_transform_is_followed()
    {
        var (world, agent) = WorldWithAgent(NavTestHouse.TwoLanes(), new Vector3(1.5f, 0, 2.5f));
        Assert.True(agent.SetDestination(new Vector3(10, 0, 5f)));   // inside the wall
        // From the wall's middle at z 5 it is 0.2 to its face and 0.4 more for the agent's radius,
        // so the nearest walkable cells start about 0.6 away.
        Assert.InRange(MathF.Abs(agent.Destination.Z - 5f), 0.5f, 0.9f);
        Assert.False(agent.SetDestination(new Vector3(100, 0, 100)));

        agent.Transform.Position = new Vector3(15, 0, 8);            // moved by a script, not by the agent
        agent.SetDestination(new Vector3(17, 0, 8));
        world.RunFor(2f);
        Assert.Equal(17f, agent.Transform.Position.X, 1);
        Assert.Equal(8f, agent.Transform.Position.Z, 1);
    }

    [Fact]
    public void Warp_places_on_the_surface_with_the_base_offset()
    {
        var (_, agent) = WorldWithAgent(NavTestHouse.ThreeFloors(), new Vector3(2, 0, 4));
        agent.BaseOffset = 1f;
        Assert.True(agent.Warp(new Vector3(2, 5.2f, 4)));
        // The point snaps down from 5.2 to the ground floor at 4.5, and the base offset of 1 is
        // added: 5.5.
        Assert.Equal(5.5f, agent.Transform.Position.Y, 2);
        Assert.False(agent.HasPath);
    }
}
