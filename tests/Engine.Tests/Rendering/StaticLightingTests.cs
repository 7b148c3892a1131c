/*
 * Builds small scenes of scaled cubes and lamps and checks the light that arrives on the floor
 * against other points, fixed ranges or the formula in StaticLightBaker.Reach. A test adds boxes
 * and lamps to the world first, then calls Bake or Floor, and reads the result with LightAt from
 * the meshes of the prepared frame. A later change to a lamp shows only after another bake, run
 * through BakeStaticLight or picked up over repeated Prepare calls. xUnit makes a new instance for
 * each test case, so no world carries over.
 */
using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

/// <summary>Static lamps baked into static geometry with their shadows and the ambient light's darkening, moving
/// lights left to the live path.</summary>
public class StaticLightingTests
{
    private readonly World world = new(new WorldOptions { Log = new Log { ConsoleEnabled = false } });
    private readonly Material wall = new("wall");

    public StaticLightingTests()
    {
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.FarClipPlane = 50f;
    }

    /// <summary>
    /// The size is the full extent around the centre: the floor at y = -1 with height 0.1 has its
    /// top at -1 + 0.05 = -0.95.
    /// </summary>
    private GameObject Box(string name, Vector3 at, Vector3 size, bool isStatic = true)
    {
        var box = world.CreateObject(name, at);
        box.Transform.LocalScale = size;
        MeshRenderer.Attach(box, Primitives.Get(PrimitiveType.Cube), wall).Static = isStatic;
        return box;
    }

    /// <summary>A wide static floor ahead of the camera, 10 units by 10, its top at y = -0.95, merged and baked.</summary>
    private Mesh Floor()
    {
        Box("floor", new Vector3(0, -1, 10), new Vector3(10, 0.1f, 10));
        Bake();
        // The callers add only lamps before this, so the floor is the one thing drawn and has
        // index 0.
        return world.Rendering.Frame.Opaque[0].Mesh;
    }

    /// <summary>
    /// Boxes, lamps and their flags must be set before this call. Combining comes first so that the
    /// prepared frame draws, and bakes, the merged meshes.
    /// </summary>
    private void Bake()
    {
        StaticBatching.Combine(world);
        world.Rendering.Prepare();
    }

    private Light Lamp(Vector3 at, bool isStatic, float range = 6f)
    {
        var light = world.CreateObject("lamp", at).AddComponent<Light>();
        light.Range = range;
        light.Static = isStatic;
        return light;
    }

    /// <summary>The baked light (xyz) and openness (w) of the upward face of a drawn batch at a point of it, from its
    /// light map where the face has one, else from the nearest vertex.</summary>
    private Vector4 LightAt(Vector3 point)
    {
        Mesh? nearest = null;
        int best = -1;
        foreach (var item in world.Rendering.Frame.Opaque.ToArray())
        {
            var mesh = item.Mesh;
            if (!mesh.HasBakedLight) continue;
            var indices = mesh.Indices;
            for (int t = 0; t < indices.Length; t += 3)
            {
                int a = indices[t], b = indices[t + 1], c = indices[t + 2];
                // One corner is enough for the flat faces of a box. The height limit tells the
                // floor from the bed's top, 0.23 above it.
                if (mesh.Normals[a].Y < 0.9f || MathF.Abs(mesh.Vertices[a].Y - point.Y) > 0.01f) continue;
                var (pa, pb, pc) = (mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c]);
                float area = Cross(pb - pa, pc - pa);
                // The weights of corners a, b and c at the point, seen from above. Dividing by the
                // signed area makes them positive inside for either winding, and a point on an
                // edge has a weight of 0 and still counts.
                float u = Cross(pc - pb, point - pb) / area, v = Cross(pa - pc, point - pc) / area, w = 1f - u - v;
                if (u < 0 || v < 0 || w < 0) continue;
                // Zero uvs mark a face without texels in the map. Its nearest corner is only
                // remembered, because a mapped face found later in the search still wins by
                // returning at once.
                if (mesh.LightmapUvs.IsEmpty || mesh.LightmapUvs[a] == Vector2.Zero)
                {
                    foreach (int corner in new[] { a, b, c })
                        if (nearest == null || Vector3.DistanceSquared(mesh.Vertices[corner], point) < Vector3.DistanceSquared(nearest.Vertices[best], point))
                            (nearest, best) = (mesh, corner);
                    continue;
                }
                var map = mesh.Lightmap!;
                var uv = (mesh.LightmapUvs[a] * u + mesh.LightmapUvs[b] * v + mesh.LightmapUvs[c] * w) * new Vector2(map.Width, map.Height);
                // Four bytes per texel, row by row: texel (3, 2) of a map 64 wide starts at (2 *
                // 64 + 3) * 4 = 524.
                int i = ((int)uv.Y * map.Width + (int)uv.X) * 4;
                return new Vector4(LightmapCoding.Decode(map.Pixels[i]), LightmapCoding.Decode(map.Pixels[i + 1]),
                    LightmapCoding.Decode(map.Pixels[i + 2]), map.Pixels[i + 3] / 255f);
            }
        }
        return nearest!.BakedLight[best];
    }

    /// <summary>
    /// Twice the signed area of the triangle that a and b span in the xz plane; height is ignored
    /// and the sign follows the winding.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    [Fact]
    public void A_static_lamp_pools_on_the_floor_under_it_without_adding_a_triangle()
    {
        Lamp(new Vector3(0, 1, 10), isStatic: true);
        var floor = Floor();

        // The lamp is 1.95 above the floor, so these points are 1.95, about 3.58 and about 7.06
        // from it; the last exceeds the range of 6.
        var under = LightAt(new Vector3(0, -0.95f, 10));
        var aside = LightAt(new Vector3(3, -0.95f, 10));
        var beyond = LightAt(new Vector3(4.8f, -0.95f, 14.8f));

        Assert.True(under.X > aside.X * 1.5f, $"under the lamp {under.X}, three units aside {aside.X}");
        Assert.True(aside.X > 0f);
        Assert.Equal(0f, beyond.X); // out of reach
        Assert.Equal(Primitives.Get(PrimitiveType.Cube).Indices.Length, floor.Indices.Length);
        Assert.NotNull(floor.Lightmap);
    }

    public static TheoryData<string, bool, bool, bool> Walls => new()
    {
        // what stands between, static, casts a baked shadow, keeps the light out
        { "a static wall", true, false, true },
        { "a shut door", false, true, true },
        { "a moving box", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_wall_keeps_a_lamp_out_of_the_room_behind_it(string what, bool isStatic, bool castsShadow, bool keepsOut)
    {
        Box("floor", new Vector3(0, -1, 10), new Vector3(10, 0.1f, 10));
        // The wall spans y = -1 to 2, and the line from the lamp to the point behind crosses x = 0
        // at y = 0.025, inside it.
        var between = Box("wall", new Vector3(0, 0.5f, 10), new Vector3(0.2f, 3f, 10), isStatic);
        between.GetComponent<MeshRenderer>()!.CastsBakedShadow = castsShadow;
        var lamp = Lamp(new Vector3(-1.5f, 1, 10), isStatic: true);
        Bake();
        var behind = new Vector3(1.5f, -0.95f, 10);

        float near = LightAt(new Vector3(-1.5f, -0.95f, 10)).X;
        float beyond = LightAt(behind).X;

        Assert.True(near > 0.3f, $"{what}: under the lamp {near}");
        // Where the light should pass, the expected value is the formula without obstacles, so
        // even a partial shadow from the moving box would fail.
        float unshadowed = StaticLightBaker.Reach(lamp.Data, behind, Vector3.UnitY, doubleSided: false).X;
        Assert.True(MathF.Abs(beyond - (keepsOut ? 0f : unshadowed)) < 0.03f, $"{what}: behind it {beyond}, unshadowed {unshadowed}");
    }

    [Fact]
    public void Corners_and_the_floor_under_a_bed_are_shut_off_from_part_of_the_ambient_light()
    {
        // No lamp is needed, since only openness is read. The corner point is 0.1 from the wall's
        // face, and the bed's underside is 0.17 above the floor.
        Box("floor", new Vector3(0, -1, 10), new Vector3(10, 0.1f, 10));
        Box("wall", new Vector3(4.9f, 0.5f, 10), new Vector3(0.2f, 3f, 10));
        Box("bed", new Vector3(-2, -0.75f, 10), new Vector3(1.5f, 0.06f, 2f));
        Bake();

        float open = LightAt(new Vector3(0, -0.95f, 10)).W;
        float corner = LightAt(new Vector3(4.7f, -0.95f, 10)).W;
        float underBed = LightAt(new Vector3(-2, -0.95f, 10)).W;

        Assert.Equal(1f, open, 2);
        Assert.InRange(corner, 0.4f, 0.9f);
        Assert.True(underBed < corner, $"under the bed {underBed}, in the corner {corner}");
    }

    [Fact]
    public void Moving_lights_stay_live_and_light_the_baked_floor_through_the_frame()
    {
        var staticLamp = Lamp(new Vector3(0, 1, 10), isStatic: true);
        Lamp(new Vector3(0, 1, 8), isStatic: false);
        Floor();

        var frame = world.Rendering.Frame;
        Assert.Equal(2, frame.Lights.Length); // moving things are lit by both
        Assert.Equal(new Vector3(0, 1, 8), Assert.Single(frame.DynamicLights.ToArray()).Position);
        // The bake's light is the live formula's, to the precision of the light map.
        float live = StaticLightBaker.Reach(staticLamp.Data, new Vector3(0, -0.95f, 10), Vector3.UnitY, false).X;
        // The moving lamp is about 2.8 from this spot and within its range, so if it were baked as
        // well the value would rise above the static lamp's own light.
        Assert.InRange(LightAt(new Vector3(0, -0.95f, 10)).X, live - 0.03f, live + 0.03f);
    }

    [Fact]
    public void Switching_moving_or_dimming_a_static_lamp_bakes_again()
    {
        var lamp = Lamp(new Vector3(0, 1, 10), isStatic: true);
        Floor();
        var spot = new Vector3(0, -0.95f, 10);
        float lit = LightAt(spot).X;

        lamp.GameObject.SetActive(false);
        world.Rendering.BakeStaticLight();
        Assert.Equal(0f, LightAt(spot).X);

        lamp.GameObject.SetActive(true);
        lamp.Transform.Position = new Vector3(4, 1, 10);
        world.Rendering.BakeStaticLight();
        Assert.True(LightAt(spot).X < lit * 0.7f);

        // The lamp returns to its first place before it is dimmed, so intensity is the only
        // difference from the first reading and half of it must give half the light.
        lamp.Transform.Position = new Vector3(0, 1, 10);
        lamp.Intensity = 0.5f;
        world.Rendering.BakeStaticLight();
        Assert.InRange(LightAt(spot).X, lit * 0.5f - 0.02f, lit * 0.5f + 0.02f);
    }

    [Fact]
    public void A_lamp_moved_during_play_is_baked_again_in_the_background_while_frames_go_on()
    {
        var lamp = Lamp(new Vector3(0, 1, 10), isStatic: true);
        Floor();
        var spot = new Vector3(0, -0.95f, 10);
        float lit = LightAt(spot).X;

        lamp.Transform.Position = new Vector3(4, 1, 10);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // No bake is asked for here: Prepare alone has to notice the move and later show the new
        // light. An unchanged map gives exactly the same number, so equality means still waiting,
        // and the time limit turns a bake that never arrives into a failed assertion.
        while (LightAt(spot).X == lit && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            world.Rendering.Prepare();
            Thread.Sleep(5);
        }

        Assert.True(LightAt(spot).X < lit * 0.7f, $"the old light {lit} is still there after {clock.Elapsed.TotalSeconds:0.0} s");
    }

    [Fact]
    public void A_steady_frame_with_baked_light_allocates_nothing()
    {
        for (int i = 0; i < 6; i++) Lamp(new Vector3(i * 2 - 5, 1, 10), isStatic: i % 2 == 0);
        Floor();
        // One more frame before counting lets first-time work finish. The counter covers the
        // calling thread only, so the readings and the Prepare calls belong on the same thread.
        world.Rendering.Prepare();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) world.Rendering.Prepare();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The lit point is the origin and the range is 8. At distance 2 the share is 0.5625, which
    /// equals (1 - 2/8) squared; a surface turned away keeps 0.15 of that, 0.084375, so red 2
    /// arrives as 0.16875.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float> Reaches => new()
    {
        // what, lamp position, surface normal, spot cone (0 = a point light), expected share of the lamp's colour
        { "straight above, a quarter of its reach away", new Vector3(0, 2, 0), Vector3.UnitY, 0f, 0.5625f },
        { "beside a wall it does not face: only the wrap", new Vector3(0, 2, 0), Vector3.UnitX, 0f, 0.5625f * 0.15f },
        { "behind the surface: only the wrap", new Vector3(0, -2, 0), Vector3.UnitY, 0f, 0.5625f * 0.15f },
        { "out of reach", new Vector3(0, 9, 0), Vector3.UnitY, 0f, 0f },
        { "a spot pointing straight down at it", new Vector3(0, 2, 0), Vector3.UnitY, 40f, 0.5625f },
        { "a spot pointing away", new Vector3(0, 2, 0), Vector3.UnitY, -40f, 0f },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_lamp_reaches_a_point_as_the_live_shader_would(string what, Vector3 at, Vector3 normal, float cone, float share)
    {
        // The sign of the cone only chooses the direction, down for positive and up for negative;
        // its size gives the cosine. A point light gets -1, the cosine of 180 degrees, which shuts
        // out no direction. The unequal colour channels would reveal a mix-up.
        var lamp = new LightData
        {
            Type = cone == 0f ? LightType.Point : LightType.Spot,
            Position = at,
            Direction = cone >= 0f ? -Vector3.UnitY : Vector3.UnitY,
            Color = new Vector3(2f, 1f, 0.5f),
            Range = 8f,
            SpotCosine = cone == 0f ? -1f : MathF.Cos(MathF.Abs(cone) * MathF.PI / 180f),
        };

        var light = StaticLightBaker.Reach(lamp, Vector3.Zero, normal, doubleSided: false);

        Assert.True(MathF.Abs(light.X - 2f * share) < 1e-4f && MathF.Abs(light.Z - 0.5f * share) < 1e-4f, $"{what}: {light}");
    }
}
