/*
 * Tests light baked into the vertices of static geometry: how it fades, when it is baked again and
 * which lamps stay live. The scene tests add their lamps first and then call Floor, which combines
 * the static geometry and prepares a frame, so the mesh it returns already carries baked light.
 * Later changes to a lamp show in that same mesh once Prepare has run again. The last theory needs
 * no scene and checks the falloff on StaticLightBaker.Reach alone.
 */
using System.Numerics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Tests.Rendering;

/// <summary>Static lamps baked into static geometry, moving lights left to the live path.</summary>
public class StaticLightingTests
{
    private readonly World world = new();
    private readonly Material wall = new("wall");

    public StaticLightingTests()
    {
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.FarClipPlane = 50f;
    }

    /// <summary>A wide static floor ahead of the camera, 10 units by 10, facing up.</summary>
    private Mesh Floor()
    {
        // The cube is centred at y = -1 and scaled to a height of 0.1, so its top lies at y =
        // -0.95, the height the tests probe.
        var floor = world.CreateObject("floor", new Vector3(0, -1, 10));
        floor.Transform.LocalScale = new Vector3(10, 0.1f, 10);
        MeshRenderer.Attach(floor, Primitives.Get(PrimitiveType.Cube), wall).Static = true;
        // The renderer has to be static before Combine gathers it, and Prepare then fills the
        // frame the mesh is taken from. Opaque[0] relies on the floor being the only thing drawn.
        StaticBatching.Combine(world);
        world.Rendering.Prepare();
        return world.Rendering.Frame.Opaque[0].Mesh;
    }

    private Light Lamp(Vector3 at, bool isStatic, float range = 6f)
    {
        var light = world.CreateObject("lamp", at).AddComponent<Light>();
        light.Range = range;
        light.Static = isStatic;
        return light;
    }

    /// <summary>The baked light of the vertex of the floor's top nearest a point.</summary>
    private static Vector3 LightNear(Mesh mesh, Vector3 point)
    {
        // Only a vertex whose normal points up can replace the starting vertex 0, which keeps the
        // cube's sides and underside out. The strict comparison keeps the first of several equally
        // near vertices.
        int best = 0;
        for (int i = 1; i < mesh.Vertices.Length; i++)
            if (mesh.Normals[i].Y > 0.9f && Vector3.DistanceSquared(mesh.Vertices[i], point) < Vector3.DistanceSquared(mesh.Vertices[best], point)) best = i;
        return mesh.BakedLight[best];
    }

    [Fact]
    public void A_static_lamp_pools_on_the_floor_under_it_and_fades_with_distance()
    {
        Lamp(new Vector3(0, 1, 10), isStatic: true);
        var floor = Floor();

        var under = LightNear(floor, new Vector3(0, -0.95f, 10));
        var aside = LightNear(floor, new Vector3(3, -0.95f, 10));
        // This corner is sqrt(5² + 1.95² + 5²), about 7.3 units, from the lamp, past its range of
        // 6. The point three units aside is about 3.6 away and still lit.
        var beyond = LightNear(floor, new Vector3(5, -0.95f, 15));

        Assert.True(under.X > aside.X * 1.5f, $"under the lamp {under.X}, three units aside {aside.X}");
        Assert.True(aside.X > 0f);
        Assert.Equal(Vector3.Zero, beyond); // out of reach
        // The floor was split near the lamp, so the pool is not smeared over the whole floor.
        Assert.True(floor.Vertices.Length > 24, $"{floor.Vertices.Length} vertices");
    }

    [Fact]
    public void Moving_lights_stay_live_and_light_the_baked_floor_through_the_frame()
    {
        var staticLamp = Lamp(new Vector3(0, 1, 10), isStatic: true);
        Lamp(new Vector3(0, 1, 8), isStatic: false);
        var floor = Floor();

        var frame = world.Rendering.Frame;
        Assert.Equal(2, frame.Lights.Length); // moving things are lit by both
        // The live list for baked geometry must leave the static lamp out, or the floor would get
        // its light twice.
        Assert.Equal(new Vector3(0, 1, 8), Assert.Single(frame.DynamicLights.ToArray()).Position);
        // The moving lamp is also within reach of this spot, so a match with the static lamp's
        // share alone shows that it added nothing to the bake.
        Assert.Equal(StaticLightBaker.Reach(staticLamp.Data, new Vector3(0, -0.95f, 10), Vector3.UnitY, false).X,
            LightNear(floor, new Vector3(0, -0.95f, 10)).X, 3);
    }

    [Fact]
    public void Switching_moving_or_dimming_a_static_lamp_bakes_again()
    {
        var lamp = Lamp(new Vector3(0, 1, 10), isStatic: true);
        var floor = Floor();
        var spot = new Vector3(0, -0.95f, 10);
        float lit = LightNear(floor, spot).X;

        lamp.GameObject.SetActive(false);
        world.Rendering.Prepare();
        // The mesh fetched before the change is read again, so the new bake has to land in that
        // same mesh object.
        Assert.Equal(0f, LightNear(floor, spot).X);

        lamp.GameObject.SetActive(true);
        lamp.Transform.Position = new Vector3(4, 1, 10);
        world.Rendering.Prepare();
        Assert.True(LightNear(floor, spot).X < lit * 0.7f);

        // Back at its first place, the lamp differs from the start only in intensity, and the
        // baked light must follow that in proportion: half the intensity, half the light.
        lamp.Transform.Position = new Vector3(0, 1, 10);
        lamp.Intensity = 0.5f;
        world.Rendering.Prepare();
        Assert.Equal(lit * 0.5f, LightNear(floor, spot).X, 3);
    }

    [Fact]
    public void A_steady_frame_with_baked_light_allocates_nothing()
    {
        for (int i = 0; i < 6; i++) Lamp(new Vector3(i * 2 - 5, 1, 10), isStatic: i % 2 == 0);
        Floor();
        // One more Prepare before measuring keeps first-time work, such as baking and growing
        // buffers, out of the count.
        world.Rendering.Prepare();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) world.Rendering.Prepare();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The lamp's range is 8, so at 2 units it keeps (1 - 2/8)² = 0.5625 of its colour, and at 9
    /// units nothing. A surface turned side-on or away still gets 0.15 of the faded light. The size
    /// of the cone value is an angle in degrees, and its sign picks the direction: positive shines
    /// down, negative up.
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
        // For a point light the cone cosine is -1, the cosine of 180 degrees, so no direction
        // falls outside the cone.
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
