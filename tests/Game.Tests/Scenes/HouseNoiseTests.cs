/*
 * Makes things fall in the real house scene and checks two traces of each fall: the clips started
 * on world.Audio and the HeardNoise flag on the enemies. House builds the world and hands back a
 * list that keeps filling with clip names while the world runs; the test that receives them
 * disposes the world. Each test causes a fall by instantiating an item, activating an object or
 * moving the player, advances simulated time, then inspects the list and the flags. Tests that
 * move the player first run the world until the player is active and every roster enemy is
 * enabled.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes;

namespace Olvira.Game.Tests.Scenes;

/// <summary>What falls in the real house is heard: dropped items by their kind, and the cage room's noise objects.</summary>
public class HouseNoiseTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The list is the same instance the
    /// event handler appends to, so it stays live, and clearing it restarts the record without
    /// subscribing again.
    /// </summary>
    private static (World World, List<string> Heard) House()
    {
        var world = new World(new WorldOptions { Seed = 7 });
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.House);
        var heard = new List<string>();
        // Subscribed after the scene has loaded, so clips started during loading are not in the
        // list.
        world.Audio.VoiceStarted += (clip, _) => heard.Add(clip.Name);
        return (world, heard);
    }

    [Theory]
    [InlineData("newvas", "vaseBreak")]
    [InlineData("newhammer", "objectThud")]
    [InlineData("newplankawalk", "woodThud")]
    [InlineData("newmessage", "paperRustle")]
    [InlineData("newdpadlockCode", "paperRustle")]
    [InlineData(ObjectNames.Teddy, "softThump")]
    public void A_dropped_item_lands_with_the_noise_of_its_kind(string template, string noise)
    {
        var (world, heard) = House();
        using var _ = world;
        var copy = world.Instantiate(world.Objects.FindIncludingInactive(template)!, new Vector3(5f, 1.2f, 11.5f), Quaternion.Identity);
        world.RunFor(2f);
        // A copy that was destroyed counts as landed. One still at 0.5 or higher after two seconds
        // fails here, which tells an item that never fell from one that fell silently.
        Assert.True(copy.IsDestroyed || copy.Transform.Position.Y < 0.5f, $"{template} hangs at {copy.Transform.Position}: {string.Join(",", heard)}");
        Assert.True(EnemyRoster.All(world).All(e => e.Perception.HeardNoise), $"{template} landed unheard");
        Assert.Contains(noise, heard);
    }

    /// <summary>
    /// Runs all tags through one world and gathers the failures, so a single run names every silent
    /// item instead of stopping at the first.
    /// </summary>
    [Fact]
    public void Every_item_that_can_be_dropped_is_heard_by_both_enemies_when_it_lands()
    {
        var (world, heard) = House();
        using var _ = world;
        var enemies = EnemyRoster.All(world).ToList();
        var unheard = new List<string>();
        foreach (var (tag, template) in Olvira.Game.Scenes.House.HouseBuilder.ItemTags.Select(t => (t, world.Objects.FindIncludingInactive(Template(t))!)))
        {
            // Both traces are reset before each drop. Otherwise the noise of one item would make
            // the next one pass.
            foreach (var enemy in enemies) enemy.Perception.HeardNoise = false;
            heard.Clear();
            var copy = world.Instantiate(template, new Vector3(5f, 1.2f, 11.5f), Quaternion.Identity);
            world.RunFor(1.5f);
            // Either trace missing is enough to report the tag: an enemy whose flag stayed false,
            // or no clip started at all.
            if (!enemies.All(e => e.Perception.HeardNoise) || heard.Count == 0) unheard.Add(tag);
            // The copy is removed and a frame stepped before the next one is dropped at the same
            // point.
            world.Destroy(copy);
            world.Step(1f / 60f);
        }
        Assert.True(unheard.Count == 0, "Landed unheard: " + string.Join(", ", unheard));
    }

    /// <summary>
    /// Templates are named by prefixing the tag, so a tag "vas" would look up "newvas"; the teddy
    /// is the exception and has its own object name.
    /// </summary>
    private static string Template(string tag) => tag == Tags.Teddy ? ObjectNames.Teddy : "new" + tag;

    [Fact]
    public void A_cage_room_noise_object_falls_as_it_comes_alive_is_heard_by_both_enemies_and_is_cleared_away()
    {
        var (world, heard) = House();
        using var _ = world;
        var tin = world.Objects.FindIncludingInactive("noiceObject1")!;
        Assert.Equal(Tags.NoiseObject, tin.Tag);
        // Activation alone has to start the fall: nothing is instantiated or pushed here.
        tin.SetActive(true);
        Assert.True(world.RunUntil(() => heard.Contains("glassBreak"), 3f), $"the noise object landed unheard at {tin.Transform.Position}: {string.Join(",", heard)}");
        Assert.All(EnemyRoster.All(world), e => Assert.True(e.Perception.HeardNoise));
        Assert.NotNull(world.Objects.Find(ObjectNames.NoiseMarker));
        // The wait follows the removal setting with half a second to spare, so a changed setting
        // needs no change here.
        world.RunFor(FallingNoiseSettings.CageRoomObject.RemoveAfterSeconds + 0.5f);
        Assert.True(tin.IsDestroyed, "the fallen noise object stayed");
    }

    [Fact]
    public void The_weak_floor_boards_are_heard_as_they_crash_into_the_kitchen()
    {
        var (world, heard) = House();
        using var _ = world;
        var hole = Game.Scenes.House.HousePlan.WeakFloor;
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        // The player is looked up with inactive objects included because it may still be switched
        // off; up to 60 simulated seconds are allowed for it and the enemies to come on.
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemyRoster.All(world).All(e => e.Enabled), 60f), "the day never handed over");
        // The hole's centre is a point on the floor plan, so its Y is the world's Z. The height
        // comes from the upper floor's level plus 1.43 for the player's own position above the
        // floor.
        player.Transform.Position = new Vector3(hole.Center.X, Game.Scenes.House.HousePlan.Upper + 1.43f, hole.Center.Y);
        Assert.True(world.RunUntil(() => heard.Contains("woodThud"), 4f), "the boards fell silently");
        Assert.All(EnemyRoster.All(world), e => Assert.True(e.Perception.HeardNoise));
    }

    [Fact]
    public void Walking_into_the_chair_knocks_it_over_both_enemies_hear_it_and_it_is_left_for_the_reset()
    {
        var (world, heard) = House();
        using var _ = world;
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemyRoster.All(world).All(e => e.Enabled), 60f), "the day never handed over");
        // Proves the flags start out false, so the later check can only pass through something
        // that happened after the player was moved.
        Assert.All(EnemyRoster.All(world), e => Assert.False(e.Perception.HeardNoise, "something was heard before anything fell"));

        var chair = world.Objects.Find("ChairSR1")!;
        var foot = chair.Transform.Position;
        // From the corner side, so it falls into the room.
        player.Transform.Position = foot + new Vector3(0.55f, 1.43f, -0.55f);
        Assert.True(world.RunUntil(() => heard.Contains("woodThud"), 2f), $"the chair went over silently: kinematic {chair.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic}, at {chair.Transform.Position}, player {player.Transform.Position}");
        Assert.All(EnemyRoster.All(world), e => Assert.True(e.Perception.HeardNoise));
        world.RunFor(FallingNoise.RestAgainDelay + 0.5f);
        // The reference was taken before the fall, so this checks that the same object was
        // renamed, not that a copy appeared.
        Assert.Equal("ChairSR1(Clone)", chair.Name);
        // The dot product of two unit vectors is the cosine of the tilt: 1 is upright, and below
        // 0.7 means leaning more than about 45 degrees.
        Assert.True(Vector3.Dot(chair.Transform.Up, Vector3.UnitY) < 0.7f, $"the chair still stands, up is {chair.Transform.Up}");
    }

    /// <summary>
    /// Each name needs an object of that name carrying a FallingNoise, and a second object named
    /// with "Bump" appended whose collider marks where the player must walk.
    /// </summary>
    public static TheoryData<string> Furniture => new(
        "LitetBordVR", "LampaVR", "TavlaVR", "RumBVTavla", "RumBVLampa", "LjusstakeHall", "LjusstakeHall2", "LjusstakeCellar",
        "LitenTavla1", "LitenTavla2", "LitenTavla3", "TavlaSR1", "ChairSR1", "Galge", "LampaSR2", "LitetBordSR3", "TavlaSR3", "TavlaKitchen",
        "Tallrik1", "Tallrik2", "Tallrik3", "GallerDoor", "WoodenBox", "Pedistal", "ManikinDoll", "MetalCanOuthouse");

    [Theory]
    [MemberData(nameof(Furniture))]
    public void Walking_into_a_piece_of_furniture_knocks_it_it_is_heard_once_and_left_for_the_reset(string name)
    {
        var (world, _) = House();
        using var _w = world;
        var player = world.Objects.FindIncludingInactive(ObjectNames.Player)!;
        Assert.True(world.RunUntil(() => player.ActiveSelf && EnemyRoster.All(world).All(e => e.Enabled), 60f), "the day never handed over");
        var piece = world.Objects.Find(name)!;
        var noise = piece.GetComponent<FallingNoise>();
        Assert.NotNull(noise);
        var clips = noise.Clips.Select(c => c.Name).ToHashSet();
        Assert.NotEmpty(clips);
        // Its neighbours on the same table or sideboard may go too: only its own voice, where it is, counts.
        int sounded = 0;
        // Pieces may share a clip, so the name alone does not identify the source; the voice must
        // also start within 0.05 of this piece's position at that moment.
        world.Audio.VoiceStarted += (clip, place) => { if (clips.Contains(clip.Name) && Vector3.Distance(place, piece.Transform.Position) < 0.05f) sounded++; };

        // Onto the floor in the middle of the volume that knocks it.
        var reach = world.Objects.Find(name + "Bump")!.GetComponent<Engine.Physics.Collider>()!.Bounds.Center;
        // Triggers are ignored so that the ray from the volume's centre finds solid floor and not
        // a trigger volume on the way down.
        Assert.True(world.Physics.Raycast(reach, -Vector3.UnitY, out var floor, 4f, queryTriggers: Engine.Physics.QueryTriggers.Ignore));
        player.Transform.Position = floor.Point + new Vector3(0f, 1.43f, 0f);
        Assert.True(world.RunUntil(() => sounded > 0, 4f), $"{name} went silently: at {piece.Transform.Position}, player {player.Transform.Position}");
        Assert.True(EnemyRoster.All(world).First().Perception.HeardNoise, "the first enemy heard nothing");
        world.RunFor(FallingNoise.RestAgainDelay + 1f);
        // The counter went on running through the rest delay, so a second sound while the piece
        // settles fails the test.
        Assert.Equal(1, sounded);
        Assert.Equal(name + "(Clone)", piece.Name);
    }
}
