using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Tests.Scenes;

/// <summary>What a frame of the house draws: the rooms in sight, lit by the baked lamps.</summary>
public class HouseDrawingTests : IClassFixture<HouseFixture>
{
    private readonly World world;

    public HouseDrawingTests(HouseFixture house) => world = house.World;

    [Fact]
    public void Every_opening_of_the_plan_joins_two_places_but_the_gap_inside_the_loft()
    {
        int holes = new[] { HousePlan.Cellar, HousePlan.Ground, HousePlan.Upper, HousePlan.Attic }.Sum(level => HousePlan.HolesAt(level).Count());

        Assert.Equal(HousePlan.Rooms.Length, world.Rendering.Visibility.CellCount);
        Assert.Equal(HousePlan.Openings.Length - 1 + holes, world.Rendering.Visibility.PortalCount);
    }

    [Fact]
    public void From_the_bed_the_frame_draws_the_bedroom_lit_and_nothing_of_the_floors_below()
    {
        world.Rendering.Prepare();
        var frame = world.Rendering.Frame;
        var drawn = frame.Opaque.ToArray().Concat(frame.Transparent.ToArray()).ToArray();
        var eye = frame.CameraPosition;

        Assert.Equal(HousePlan.Room("SR1").Name, HousePlan.Rooms[world.Rendering.Visibility.CellAt(eye) - 1].Name);
        Assert.InRange(drawn.Length, 10, world.Rendering.StaticBatchCount / 4);
        // Whatever is drawn reaches up to the bedroom's floor: nothing lies wholly on the floors below.
        Assert.All(drawn, item => Assert.True(item.Mesh.Bounds.Transformed(item.World) is var bounds
            && bounds.Center.Y + bounds.Radius > HousePlan.Upper - 0.5f, item.Mesh.Name));
        // The bedroom's walls and floor carry the light of its lamp in their light maps, its small things per vertex.
        var baked = drawn.Where(i => i.Mesh.HasBakedLight).ToArray();
        Assert.NotEmpty(baked);
        Assert.Contains(baked, item => item.Mesh.Lightmap is { } map && LightmapCoding.Decode(map.Pixels.Where((_, i) => i % 4 == 0).Max()) > 0.2f);
        Assert.Contains(baked, item => item.Mesh.BakedLight.ToArray().Max(l => l.X) > 0.2f);
    }
}
