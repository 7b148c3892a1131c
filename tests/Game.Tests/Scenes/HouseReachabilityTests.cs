/*
 * Checks on navigation grids, without moving any character, that the house can be walked as the
 * game needs. Two tests query the world's own navigation for the enemy's patrol points and hiding
 * places. The third bakes a separate grid for each step of Chain, floods it from the bed and,
 * where reached, through the window, and looks up the standing place of each wanted spot. All
 * build the house inside a world.Building() scope that closes before the first query, and collect
 * failures to report them together.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Tests.Scenes;

/// <summary>Walks the winning chain on a crouch-height grid: from the bed, opening each gate only once what
/// opens it can be reached, until every item, fixture and patrol point of every layout variant is reachable.
/// Walks the enemy's own grid from where the enemies start and restart to every patrol point.</summary>
public class HouseReachabilityTests
{
    /// <summary>
    /// Only height and radius differ; the other settings come from the enemy's grid, so changes
    /// there also alter this walk.
    /// </summary>
    private static readonly NavBakeSettings Crouched = HouseBuilder.EnemyGrid with { AgentHeight = 1.8f, AgentRadius = 0.3f };

    /// <summary>Gates in chain order: what blocks (or, for a bridge, what appears), and the tags that open it.</summary>
    private static readonly (string[] Blocks, bool Bridge, string[] OpenedBy)[] Chain =
    {
        (new[] { "garageDoor" }, false, new[] { Tags.GarageButton }),
        (new[] { "secretDoor" }, false, new[] { Tags.SecretDoorButton }),
        (new[] { ObjectNames.AtticPlank1, ObjectNames.AtticPlank2, ObjectNames.AtticPlank3 }, false, new[] { Tags.Hammer, Tags.AtticPlank }),
        (new[] { "fanCollider" }, false, new[] { Tags.Pliers, Tags.Safe, Tags.SafeKey, Tags.Screwdriver, Tags.CableAttic }),
        (new[] { ObjectNames.LaidPlank }, true, new[] { Tags.LoosePlank }),
        (new[] { "playhouseDoor" }, false, new[] { Tags.PlayhouseKey, Tags.PlayhousePadlock }),
        (new[] { "doorCoffinRoom" }, false, Array.Empty<string>()),
    };

    /// <summary>Doors the player never opens: the enemy's back door, the self-locking attic door, the room locked from day 3.</summary>
    private static readonly string[] AlwaysShut = { "backDoor", "atticDoor", "doorLinenRoom" };

    /// <summary>The room each patrol point stands in; null for the backyard.</summary>
    private static readonly (int Number, string? Room)[] Patrol =
    {
        (1, "CellarStairFoot"), (2, "Workshop"), (3, "CageRoom"), (4, "Hall"), (5, "LivingRoom"), (6, "Kitchen"), (7, "RumBV"),
        (8, "Bathroom"), (9, "Hall"), (10, "Corridor"), (11, "SR1"), (12, "SR2"), (13, "SR3"), (14, "AtticLoft"), (15, null), (16, null),
    };

    [Fact]
    public void The_enemy_grid_leads_from_every_start_and_restart_to_every_patrol_point_in_its_room()
    {
        using var world = new World();
        HouseObjects found;
        using (world.Building()) found = HouseBuilder.Build(world);
        // Six starting places: the two enemy starts and restarts 1 to 4. Each patrol point is
        // tested from all of them.
        var starts = new[] { ObjectNames.EnemyStart, ObjectNames.EnemyStart1 }.Concat(Enumerable.Range(1, 4).Select(ObjectNames.EnemyRestart))
            .Select(n => (Name: n, At: found.Get(n).Transform.Position)).ToList();

        var failures = new List<string>();
        foreach (var (number, room) in Patrol)
        {
            var point = found.Get(ObjectNames.PatrolPoint(number)).Transform.Position;
            bool inHouse = Inside(HousePlan.Footprint, point);
            // A point without a room must lie outside the footprint. Any other must lie inside
            // both the footprint and its room, with a height exactly equal to the room's level;
            // there is no tolerance.
            if (room == null ? inHouse : !inHouse || !Inside(HousePlan.Room(room).Area, point) || point.Y != HousePlan.Room(room).Level)
                failures.Add($"Nav{number} at {point} is not in {room ?? "the backyard"}");
            foreach (var (name, at) in starts)
                if (!world.Navigation.IsReachable(at, point))
                    failures.Add($"Nav{number} at {point} cannot be reached from {name} at {at}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Compares on the floor plan only and ignores height. The bounds are strict, so a point
    /// exactly on an edge counts as outside.
    /// </summary>
    private static bool Inside(Area area, Vector3 p) => p.X > area.X0 && p.X < area.X1 && p.Z > area.Z0 && p.Z < area.Z1;

    /// <summary>She inspects a hiding place from its look-at point: it must stand in the place's own room, on open
    /// floor of her grid that she can walk to, with nothing between it and the place.</summary>
    [Fact]
    public void Every_hiding_place_is_looked_into_from_open_floor_of_its_own_room_that_the_enemy_reaches()
    {
        using var world = new World();
        HouseObjects found;
        using (world.Building()) found = HouseBuilder.Build(world);
        var start = found.Get(ObjectNames.EnemyStart1).Transform.Position;
        var failures = new List<string>();
        foreach (var place in Olvira.Game.Enemy.HidingPlace.All(world))
        {
            var at = place.Transform.Position;
            var look = place.LookAtPoint!.Position;
            // RoomAt can give null, which the messages call the grounds. Two nulls compare equal,
            // so a place outside any room may be looked into from outside any room.
            string? room = HousePlan.RoomAt(at)?.Name, lookRoom = HousePlan.RoomAt(look)?.Name;
            if (room != lookRoom) failures.Add($"{place.Name} in {room ?? "the grounds"} is looked into from {lookRoom ?? "the grounds"} at {look}");
            // Walking there is tested only once the point is known to be on open floor, so one
            // misplaced point gives one message, not two.
            if (!world.Navigation.SamplePosition(look, 0.3f, out _)) failures.Add($"{place.Name}: its look-at point {look} is not on open floor");
            else if (!world.Navigation.IsReachable(start, look, 0.3f)) failures.Add($"{place.Name}: its look-at point {look} cannot be walked to");
            var eye = look + new Vector3(0f, 1.8f, 0f);
            var target = at + new Vector3(0f, 1.1f, 0f);
            // Hitting the hiding place itself or one of its children is allowed, since the line
            // ends inside it; anything else in between is a failure.
            if (world.Physics.Linecast(eye, target, out var hit) && !hit.Collider.Transform.IsChildOf(place.Transform))
                failures.Add($"{place.Name}: {hit.Collider.GameObject.Name} stands between it and its look-at point");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_spot_of_every_variant_can_be_walked_to_from_the_bed_through_the_chain()
    {
        using var world = new World();
        HouseObjects found;
        using (world.Building()) found = HouseBuilder.Build(world);
        var bed = found.Get("PlayerSpawn").Transform.Position;
        var windowIn = found.Get(ObjectNames.WindowInPoint).Transform.Position;
        var windowOut = found.Get(ObjectNames.WindowOutPoint).Transform.Position;
        // A copy, so that adding the shut doors leaves the builder's own list alone.
        var boxes = new List<NavBox>(found.NavBoxes);
        boxes.AddRange(AlwaysShut.SelectMany(n => BoxesOf(found.Get(n), NavBoxKind.Blocking)));
        // Kept in the order of Chain, so that gated[g] holds the boxes of Chain[g].
        var gated = Chain.Select(g => g.Blocks.SelectMany(n => BoxesOf(found.Get(n), g.Bridge ? NavBoxKind.Walkable : NavBoxKind.Blocking)).ToList()).ToList();

        var failures = new List<string>();
        // Runs one pass more than there are gates: step 0 has none open, and the last pass has all
        // of them open.
        for (int step = 0; step <= Chain.Length; step++)
        {
            var current = new List<NavBox>(boxes);
            for (int g = 0; g < Chain.Length; g++)
            {
                bool open = g < step;
                // A door's boxes are present while it is shut, a bridge's only once it is open. At
                // step 4 gates 0 to 3 are open, so the laid plank at index 4 is left out and the
                // doors at 5 and 6 block; at step 5 the plank's boxes go in.
                if (Chain[g].Bridge == open) current.AddRange(gated[g]);
            }
            var grid = world.Navigation.Bake(Crouched, current);
            var reached = Reach(grid, bed, windowIn, windowOut);
            // Before the last pass only the spots whose tags open the next gate are wanted. A gate
            // with no tags therefore wants nothing at its step, and the last pass wants every
            // spot.
            var wanted = step < Chain.Length
                ? found.Spots.Where(s => Chain[step].OpenedBy.Contains(s.Target.Tag))
                : found.Spots;
            foreach (var (target, room) in wanted)
                if (!reached.Contains(StandNode(grid, target.Transform.Position, room)))
                    failures.Add($"step {step}: {target.Name} [{target.Tag}] in {room} at {target.Transform.Position}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static HashSet<int> Reach(NavGrid grid, Vector3 bed, Vector3 windowIn, Vector3 windowOut)
    {
        var reached = new HashSet<int>();
        Flood(grid, grid.FindNearestNode(bed, 2f), reached);
        // The window joins two areas the grid does not link: the outside is flooded only if the
        // inside point was reached first.
        if (reached.Contains(grid.FindNearestNode(windowIn, 2f))) Flood(grid, grid.FindNearestNode(windowOut, 2f), reached);
        return reached;
    }

    private static void Flood(NavGrid grid, int start, HashSet<int> reached)
    {
        // A negative index means no node was found. A start already reached needs no second flood.
        if (start < 0 || !reached.Add(start)) return;
        var queue = new Queue<int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            int node = queue.Dequeue();
            for (int d = 0; d < 8; d++)
            {
                int next = grid.Link(node, d);
                // Add returns false for a node already in the set, so each node is queued at most
                // once and the loop ends.
                if (next >= 0 && grid.IsOpen(next) && reached.Add(next)) queue.Enqueue(next);
            }
        }
    }

    /// <summary>Where a player stands to use something: a step from it towards the middle of its room, on the floor.</summary>
    private static int StandNode(NavGrid grid, Vector3 spot, string room)
    {
        var plan = HousePlan.Rooms.FirstOrDefault(r => r.Name == room);
        var at = spot;
        if (plan != null)
        {
            var toMiddle = new Vector3(plan.Area.Center.X - spot.X, 0, plan.Area.Center.Y - spot.Z);
            // Steps at most 1 unit and never past the middle: from 3 away it moves 1, from 0.4
            // away it moves 0.4. A spot almost at the middle stays put, because normalising a zero
            // vector gives NaN.
            if (toMiddle.Length() > 0.01f) at += Vector3.Normalize(toMiddle) * MathF.Min(1f, toMiddle.Length());
            at.Y = plan.Level;
        }
        else at.Y = MathF.Max(0f, at.Y - 1.5f);
        // If no node is found, the negative result is never in the reached set, so the spot is
        // reported as a failure.
        return grid.FindNearestNode(at, 3f);
    }

    private static IEnumerable<NavBox> BoxesOf(GameObject obj, NavBoxKind kind)
    {
        var colliders = new List<BoxCollider>();
        obj.GetComponentsInChildren(colliders, includeInactive: true);
        // NavBox is given half extents: a size of 2 at scale 1.5 gives 1.5. Triggers are skipped
        // because they do not block, while inactive colliders are kept so that a part switched off
        // at the start still yields its box.
        return colliders.Where(c => !c.IsTrigger).Select(c => new NavBox(c.Transform.TransformPoint(c.Center), c.Size * c.Transform.LossyScale * 0.5f, c.Transform.Rotation, kind));
    }
}
