/*
 * Inspects the built house without playing it: references, object names, tags, cameras, layout
 * groups, doors and button positions. The tests share one world from HouseFixture, loaded once for
 * the class and never stepped here, so they see the state right after loading and must not change
 * it. Most of them collect all offenders into a list first, so that a failure names each one. The
 * door test builds a second house, because it needs the result that the builder returns.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.House;
using Olvira.Game.Foundation;

namespace Olvira.Game.Tests.Scenes;

/// <summary>The house as a scene editor would check it: every reference set, every looked-up name present
/// once, every tag one the game knows.</summary>
public class HouseLintTests : IClassFixture<HouseFixture>
{
    private readonly World world;

    /// <summary>
    /// xUnit makes a new instance for each test but hands every one the same fixture, so a change
    /// to this world would leak into the other tests.
    /// </summary>
    public HouseLintTests(HouseFixture house) => world = house.World;

    [Fact]
    public void Every_public_reference_of_every_game_component_is_set()
    {
        var missing = SceneLint.UnsetReferences(world);
        Assert.True(missing.Count == 0, "Unset references:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Names_looked_up_at_run_time_exist_once_among_the_active_objects()
    {
        // Adding a name that the game looks up at run time to this list puts it under the check. A
        // rename in the builder that misses the lookup then fails here.
        var names = new List<string>
        {
            ObjectNames.GameController, ObjectNames.PlayerSpawn, ObjectNames.FirstEnemy, ObjectNames.SecondEnemy, ObjectNames.ObjectResetPoint, ObjectNames.AlarmLamp, ObjectNames.CageDoor, ObjectNames.CagePin1, ObjectNames.CagePin2,
            ObjectNames.AtticPlank1, ObjectNames.AtticPlank2, ObjectNames.AtticPlank3, ObjectNames.CreakingFloor, ObjectNames.ClockTrigger,
        };
        // Range takes a start and a count, so this gives patrol points 1 to 16.
        names.AddRange(Enumerable.Range(1, 16).Select(ObjectNames.PatrolPoint));
        names.AddRange(new[] { "LitetBordVR", "LampaVR", "TavlaVR", "RumBVTavla", "RumBVLampa", "LjusstakeHall", "LjusstakeHall2", "LjusstakeCellar",
            "LitenTavla1", "LitenTavla2", "LitenTavla3", "TavlaSR1", "ChairSR1", "Galge", "LampaSR2", "LitetBordSR3", "TavlaSR3", "TavlaKitchen",
            "Tallrik1", "Tallrik2", "Tallrik3", "GallerDoor", "WoodenBox", "Pedistal", "ManikinDoll", "MetalCanOuthouse" });
        // Counts only objects active in the hierarchy, so a switched-off twin is allowed; both
        // none and two or more are wrong.
        var wrong = names.Where(n => world.Objects.All.Count(o => o.Name == n && o.ActiveInHierarchy) != 1).ToList();
        Assert.True(wrong.Count == 0, "Not exactly once: " + string.Join(", ", wrong));
    }

    [Fact]
    public void Switched_off_groups_and_places_exist_once_each()
    {
        // These groups and places must start switched off. One that is already on would show
        // beside the variant picked for the game.
        var names = ObjectNames.LayoutGroups.SelectMany(g => g)
            .Concat(Enumerable.Range(1, 3).Select(ObjectNames.PieceSet))
            .Concat(Enumerable.Range(1, 5).Select(ObjectNames.CodeNotePlace))
            .Concat(Enumerable.Range(1, 5).Select(ObjectNames.BatteryPlace))
            .Concat(new[] { ObjectNames.CreakingFloorExtreme, ObjectNames.Painting });
        // Counts inactive objects too. The count comes first because Single throws on anything but
        // one match. ActiveSelf reads the object's own switch, so being hidden by a parent is not
        // enough.
        var wrong = names.Where(n => world.Objects.All.Count(o => o.Name == n) != 1 || world.Objects.All.Single(o => o.Name == n).ActiveSelf).ToList();
        Assert.True(wrong.Count == 0, "Missing, repeated or already on: " + string.Join(", ", wrong));
    }

    [Fact]
    public void The_house_opens_in_bed_with_one_walking_player_switched_off()
    {
        // The bed and walking players are separate objects, and exactly one of them may be on when
        // the house opens.
        Assert.True(world.Objects.All.Single(o => o.Name == ObjectNames.PlayerInBed).ActiveSelf);
        var player = world.Objects.All.Single(o => o.Name == ObjectNames.Player);
        Assert.False(player.ActiveSelf);
        foreach (var name in new[] { ObjectNames.MainCamera, ObjectNames.PlayerHead })
            Assert.Single(world.Objects.All, o => o.Name == name);
        // As a child of the switched-off player, the main camera is off too until the player is
        // switched on.
        Assert.True(world.Objects.All.Single(o => o.Name == ObjectNames.MainCamera).Transform.IsChildOf(player.Transform));
    }

    [Fact]
    public void The_game_over_sets_wait_out_of_sight_with_cameras_that_outrank_the_house()
    {
        var dead = world.Objects.Find(ObjectNames.GameController)!.GetComponent<Olvira.Game.Days.GameOverSequences>()!;
        // The guillotine's camera sits somewhere below its set and is switched off, so the search
        // has to include inactive children.
        var setCameras = new[] { dead.DoorCamera!, dead.PillowCamera!, dead.GuillotineSet!.GetComponentInChildren<Camera>(includeInactive: true)!.GameObject };
        // All other cameras, inactive ones included, because a camera that is off now may be on
        // when the game is lost.
        var houseCameras = world.Objects.All.Select(o => o.GetComponent<Camera>()).OfType<Camera>().Where(c => !setCameras.Contains(c.GameObject)).ToList();
        float sight = world.Objects.FindIncludingInactive(ObjectNames.MainCamera)!.GetComponent<Camera>()!.FarClipPlane;
        foreach (var cam in setCameras)
        {
            Assert.False(cam.ActiveInHierarchy, cam.Name + " is on before the game is lost");
            // The camera with the higher depth draws on top, so a tie would not do: the game-over
            // view must be strictly above every house camera.
            Assert.All(houseCameras, house => Assert.True(cam.GetComponent<Camera>()!.Depth > house.Depth, $"{house.GameObject.Name} outranks {cam.Name}"));
            // Twice the far clip distance leaves room for a player who strays from the patrol
            // points: one standing a full sight range away is still more than a sight range from
            // the set.
            for (int i = 1; i <= 16; i++)
                Assert.True(Vector3.Distance(cam.Transform.Position, world.Objects.Find(ObjectNames.PatrolPoint(i))!.Transform.Position) > 2 * sight, $"{cam.Name} is within sight of Nav{i}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_layout_variant_holds_every_moving_item_exactly_once(int variant)
    {
        // Variants count from 1 and the array from 0, so variant 3 reads index 2. One variant may
        // consist of several groups.
        var groups = ObjectNames.LayoutGroups[variant - 1].Select(n => world.Objects.All.Single(o => o.Name == n)).ToList();
        var tags = groups.SelectMany(g => Descendants(g.Transform)).Select(t => t.GameObject.Tag).Where(t => t != Tags.Untagged).ToList();
        string[] expected = { Tags.Hammer, Tags.Screwdriver, Tags.Teddy, Tags.Vase, Tags.Vase2, Tags.Dart,
            Tags.ShotgunPart1, Tags.ShotgunPart2, Tags.ShotgunPart3 };
        // Both sides are sorted, so order does not matter but number does: a second hammer or a
        // missing vase makes the lists differ.
        Assert.Equal(expected.OrderBy(t => t), tags.OrderBy(t => t));
    }

    [Fact]
    public void Every_tag_in_the_house_is_one_the_game_knows()
    {
        // Untagged objects are not filtered out here, so the list of known tags has to contain
        // that tag as well.
        var unknown = world.Objects.All.Select(o => o.Tag).Where(t => !Tags.All.Contains(t)).Distinct().ToList();
        Assert.Empty(unknown);
    }

    [Fact]
    public void The_reset_closes_33_doors_that_carry_their_closing_clips()
    {
        // Built in a world of its own, since the shared fixture offers only the finished scene and
        // not the builder's lists.
        var found = HouseBuilder.Build(new World());
        Assert.Equal(33, found.ResetDoors.Count);
        Assert.Equal(26, found.Furniture.Count);
        // The same door listed twice would keep the count at 33 while another door stayed open;
        // counting distinct doors catches that.
        Assert.Equal(33, found.ResetDoors.Select(d => d.Door).Distinct().Count());
        foreach (var (door, clip) in found.ResetDoors)
        {
            var animation = door.GetComponent<Olvira.Engine.Animation.Animation>();
            // A door without an Animation component gives null here and fails with its name, the
            // same as one whose clip is missing.
            Assert.True(clip.EndsWith("Close") && animation?.GetClip(clip) != null, $"{door.Name} lacks its closing clip {clip}");
        }
    }

    /// <summary>A click lands on every picture under it, so a fire button must not lie where a load is pressed.</summary>
    [Fact]
    public void The_fire_buttons_share_no_spot_with_the_buttons_of_the_hand()
    {
        // Finds hidden buttons too, as many are shown only when they can be used, and measures
        // them in window coordinates.
        Rect At(string name) => world.Objects.FindIncludingInactive(name)!.GetComponent<Engine.UI.ScreenRect>()!.GetWindowRect();
        var hand = new[] { "PickUpButton", "DropButton", "PlaceButton", "openDoorButton", HouseControls.TrapButtonGui, HouseControls.WellButton };
        foreach (var fire in new[] { HouseControls.ArrowButton, HouseControls.ShootButton })
            foreach (var other in hand)
            {
                var (a, b) = (At(fire), At(other));
                // Two rectangles overlap only if they do so on both axes. Shared edges pass: spans
                // of 0 to 100 and 100 to 200 do not count as overlapping.
                Assert.False(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax, $"{fire} lies over {other}");
            }
    }

    private static string ClosingClip(string field) => field switch
    {
        "door1" or "door2" or "door3" or "door4" => ClipNames.InnerDoorClose,
        "door5" or "door6" or "door10" => ClipNames.SmallDoorClose,
        "door7" or "door8" or "door9" => ClipNames.WardrobeClose,
        "loda1" or "loda2" or "loda11" or "loda12" => ClipNames.Drawer1Close,
        _ when field.StartsWith("loda") => ClipNames.Drawer2Close,
        "kylDoor" => ClipNames.FridgeClose,
        "kitchenDoor5" or "kitchenDoor6" => ClipNames.Cupboard2Close,
        _ when field.StartsWith("kitchenDoor") => ClipNames.Cupboard1Close,
        "vitrinDoor1" => ClipNames.LivingCabinetLeftClose,
        "vitrinDoor2" => ClipNames.LivingCabinetRightClose,
        "vitrinDoor3" => ClipNames.HallCabinetLeftClose,
        _ => ClipNames.HallCabinetRightClose,
    };

    /// <summary>
    /// Walks the tree depth first, each child before its own children. The starting transform is
    /// left out, so a tag on the group itself is not counted.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t) => t.Children.SelectMany(c => new[] { c }.Concat(Descendants(c)));
}
