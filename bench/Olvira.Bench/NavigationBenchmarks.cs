using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Engine.Navigation;

namespace Olvira.Bench;

/// <summary>Two agents on a three-floor grid (60 x 60 units a floor, 0.25 unit cells, walls that make the
/// way along each floor a zigzag, ramps between floors), re-targeted every physics step as the enemy does;
/// a fresh path from the bottom floor to the top one; and the bake of that grid.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const float Step = 0.02f;
    private static readonly NavBakeSettings Settings = new() { CellSize = 0.25f, AgentRadius = 0.4f, AgentHeight = 2f };
    private readonly List<NavBox> house = House();
    private readonly List<Vector3> corners = new();
    private World world = null!;
    private NavMeshAgent first = null!, second = null!;
    private Vector3 firstStart, firstGoal, secondStart, secondGoal;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 1 });
        world.Navigation.Bake(Settings, house);
        // Goals at cell centres, so that the jitter stays within their cells.
        (firstStart, firstGoal) = (new Vector3(2, 0, 30), new Vector3(2.125f, 9, 30.125f));
        (secondStart, secondGoal) = (new Vector3(5, 9, 50), new Vector3(5.125f, 0, 10.125f));
        first = Agent("first", firstStart);
        second = Agent("second", secondStart);
        world.Step(Step);
        for (int i = 0; i < 50; i++) AgentsStep();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>What navigation costs per physics step: both agents get their destination again (a few
    /// centimetres off, in the same cell) and move. An agent that arrives starts over, which costs a search.</summary>
    [Benchmark]
    public void AgentsStep()
    {
        tick++;
        var jitter = new Vector3(MathF.Sin(tick) * 0.05f, 0, MathF.Cos(tick) * 0.05f);
        Retarget(first, firstStart, firstGoal + jitter);
        Retarget(second, secondStart, secondGoal + jitter);
        world.Navigation.FixedStep(Step);
    }

    [Benchmark]
    public int LongPathAcrossThreeFloors()
    {
        world.Navigation.FindPath(new Vector3(2, 0, 30), new Vector3(2, 9, 30), corners);
        return corners.Count;
    }

    /// <summary>The worst pair of a random sample: top floor down to the bottom one, where the landmark bound
    /// falls short by a few units and a band of each zigzag section ties.</summary>
    [Benchmark]
    public int HardPathAcrossThreeFloors()
    {
        world.Navigation.FindPath(new Vector3(35.875f, 9, 5.875f), new Vector3(42.375f, 0, 2.875f), corners);
        return corners.Count;
    }

    [Benchmark]
    public int BakeThreeFloors() => NavGridBaker.Bake(house, Settings).NodeCount;

    private static void Retarget(NavMeshAgent agent, Vector3 start, Vector3 goal)
    {
        if (agent.HasPath && agent.RemainingDistance < 0.5f) agent.Warp(start);
        agent.SetDestination(goal);
    }

    private NavMeshAgent Agent(string name, Vector3 position)
    {
        var agent = world.CreateObject(name, position).AddComponent<NavMeshAgent>();
        agent.Speed = 3.5f;
        return agent;
    }

    /// <summary>Floors at 0, 4.5 and 9; each with four walls across it whose doorways alternate ends; a ramp
    /// up from the ground at x 48-56, z 54-58 and one from the middle floor at x 56-48, z 2-6.</summary>
    private static List<NavBox> House()
    {
        var boxes = new List<NavBox>();
        Slab(boxes, 0f, null);
        Slab(boxes, 4.5f, (54, 58));
        Slab(boxes, 9f, (2, 6));
        foreach (float floor in new[] { 0f, 4.5f, 9f })
            for (int w = 1; w <= 4; w++)
            {
                float x = w * 10;
                bool doorLow = w % 2 == 1;
                float z0 = doorLow ? 4 : 0, z1 = doorLow ? 60 : 56;
                boxes.Add(NavBox.FromMinMax(new(x - 0.1f, floor, z0), new(x + 0.1f, floor + 4.2f, z1), NavBoxKind.Blocking));
            }
        boxes.Add(Ramp(new Vector2(48, 0), new Vector2(56, 4.5f), 54, 58));
        boxes.Add(Ramp(new Vector2(56, 4.5f), new Vector2(48, 9f), 2, 6));
        return boxes;
    }

    private static void Slab(List<NavBox> boxes, float top, (float Z0, float Z1)? hole)
    {
        const float Thickness = 0.3f;
        if (hole is not { } h)
        {
            boxes.Add(NavBox.FromMinMax(new(0, top - Thickness, 0), new(60, top, 60)));
            return;
        }
        boxes.Add(NavBox.FromMinMax(new(0, top - Thickness, 0), new(48, top, 60)));
        boxes.Add(NavBox.FromMinMax(new(56, top - Thickness, 0), new(60, top, 60)));
        boxes.Add(NavBox.FromMinMax(new(48, top - Thickness, 0), new(56, top, h.Z0)));
        boxes.Add(NavBox.FromMinMax(new(48, top - Thickness, h.Z1), new(56, top, 60)));
    }

    private static NavBox Ramp(Vector2 a, Vector2 b, float z0, float z1)
    {
        const float Thickness = 0.3f, Overhang = 0.3f;
        var along = Vector2.Normalize(b - a);
        if (along.X < 0) along = -along;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var middle = (a + b) * 0.5f;
        var center = new Vector3(middle.X, middle.Y, (z0 + z1) * 0.5f) - up * (Thickness * 0.5f);
        float length = Vector2.Distance(a, b) + 2 * Overhang;
        return new NavBox(center, new Vector3(length * 0.5f, Thickness * 0.5f, (z1 - z0) * 0.5f), rotation, NavBoxKind.Walkable);
    }
}
