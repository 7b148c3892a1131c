using System.Numerics;
using BenchmarkDotNet.Attributes;
using Olvira.Engine;
using Olvira.Engine.Physics;

namespace Olvira.Bench;

/// <summary>A house-sized scene: 2,000 static boxes (walls, furniture, some turned) over three floors of
/// 60 x 60 units, 200 trigger volumes, 30 kinematic bodies gliding through them, a few dropped boxes and a
/// walking controller. Measures 10,000 ray casts, one trigger step, and a whole physics step as the house
/// runs it (a camera ray, two enemy sight lines and two ground probes, the controller's move, triggers and bodies).</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const int RayCount = 10_000;
    private readonly Vector3[] rayOrigins = new Vector3[RayCount];
    private readonly Vector3[] rayDirections = new Vector3[RayCount];
    private readonly List<Transform> movers = new();
    private World world = null!;
    private CharacterController player = null!;
    private Random random = null!;
    private float clock;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 1 });
        random = new Random(7);
        for (int floor = 0; floor < 3; floor++)
        {
            Box("Floor", new Vector3(30f, floor * 4.5f - 0.1f, 30f), new Vector3(60f, 0.2f, 60f), 0f);
            for (int i = 0; i < 666; i++)
            {
                var size = new Vector3(Range(0.2f, 3f), Range(0.3f, 3f), Range(0.2f, 3f));
                var at = new Vector3(Range(0f, 60f), floor * 4.5f + size.Y / 2f, Range(0f, 60f));
                Box("Prop", at, size, i % 5 == 0 ? Range(0f, 90f) : 0f);
            }
        }
        for (int i = 0; i < 200; i++)
            Box("Volume", new Vector3(Range(0f, 60f), Range(0f, 3) * 4.5f + 1f, Range(0f, 60f)), new Vector3(Range(1f, 4f), 2f, Range(1f, 4f)), 0f).IsTrigger = true;
        for (int i = 0; i < 30; i++)
        {
            var body = world.CreateObject("Mover", new Vector3(Range(0f, 60f), Range(0f, 3) * 4.5f + 1f, Range(0f, 60f)));
            body.AddComponent<SphereCollider>().Radius = 0.4f;
            body.AddComponent<Rigidbody>().IsKinematic = true;
            movers.Add(body.Transform);
        }
        for (int i = 0; i < 5; i++)
        {
            var crate = Box("Crate", new Vector3(10f + i * 8f, 2f, 10f), new Vector3(0.4f), 0f);
            crate.GameObject.AddComponent<Rigidbody>();
        }
        player = world.CreateObject("Player", new Vector3(30f, 0f, 30f)).AddComponent<CharacterController>();
        player.Center = new Vector3(0f, 1f, 0f);
        for (int i = 0; i < RayCount; i++)
        {
            rayOrigins[i] = new Vector3(Range(0f, 60f), Range(0.2f, 12f), Range(0f, 60f));
            rayDirections[i] = Vector3.Normalize(new Vector3(Range(-1f, 1f), Range(-0.3f, 0.3f), Range(-1f, 1f)));
        }
        for (int i = 0; i < 200; i++) HouseStep();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>10,000 rays of up to 30 units against the 2,000 boxes.</summary>
    [Benchmark]
    public int TenThousandRays()
    {
        int hits = 0;
        for (int i = 0; i < RayCount; i++)
            if (world.Physics.Raycast(rayOrigins[i], rayDirections[i], out _, 30f)) hits++;
        return hits;
    }

    /// <summary>One trigger step: the 30 bodies glide on, then every pair is found and told.</summary>
    [Benchmark]
    public void TriggerStep()
    {
        MoveBodies();
        world.Physics.UpdateTriggers();
    }

    /// <summary>A whole physics step of the house.</summary>
    [Benchmark]
    public int HouseStep()
    {
        MoveBodies();
        world.Physics.UpdateTriggers();
        player.Move(new Vector3(MathF.Sin(clock) * 0.08f, -0.1f, MathF.Cos(clock) * 0.08f));
        var eye = player.Transform.Position + new Vector3(0f, 2.5f, 0f);
        int hits = 0;
        if (world.Physics.Raycast(eye, new Vector3(MathF.Cos(clock), -0.2f, MathF.Sin(clock)), out _, 5f)) hits++;
        for (int enemy = 0; enemy < 2; enemy++)
        {
            var at = movers[enemy].Position;
            if (world.Physics.Linecast(at, eye, out _, ~(1 << 10))) hits++;
            if (world.Physics.Raycast(at, -Vector3.UnitY, out _, 5f)) hits++;
        }
        world.Physics.StepBodies(Step);
        return hits;
    }

    private void MoveBodies()
    {
        clock += Step;
        for (int i = 0; i < movers.Count; i++)
        {
            var t = movers[i];
            float angle = clock * 0.5f + i;
            t.Position += new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.06f;
        }
    }

    private BoxCollider Box(string name, Vector3 at, Vector3 size, float yaw)
    {
        var obj = world.CreateObject(name, at);
        obj.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    private int Range(int min, int max) => random.Next(min, max);
}
