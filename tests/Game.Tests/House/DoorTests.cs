using Olvira.Engine;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Game.Tests.House;

public class DoorTests
{
    public static TheoryData<string> Kinds => new() { "Inner", "Small", "Fridge", "Drawer1", "Cupboard2", "HallCabinetLeft", "Boot" };

    private static DoorSettings Kind(string name) => (DoorSettings)typeof(DoorSettings).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_open_button_opens_and_closes_a_door_by_its_tag_and_the_door_is_untagged_while_it_moves(string kind)
    {
        var settings = Kind(kind);
        using var w = new DoorWorld();
        var door = w.Door(settings, settings.ClosedTag);
        w.Frames();
        Assert.True(w.Button.ActiveSelf, "no open button on a closed door");

        w.Press();
        w.Frames(2);
        Assert.Equal(GameObject.Untagged, door.Tag);
        Assert.True(door.IsOpen && door.IsMoving);
        // A press while it swings finds nothing to act on.
        w.Press();
        w.Frames(2);
        Assert.False(w.Opener.OpenTheDoor);
        w.Seconds(settings.Seconds + 0.1f);
        Assert.Equal(settings.OpenTag, door.Tag);
        Assert.False(door.IsMoving);
        Assert.Equal(1, w.Sounds);

        w.Press();
        w.Seconds(settings.Seconds + 0.2f);
        Assert.Equal(settings.ClosedTag, door.Tag);
        Assert.False(door.IsOpen);
        Assert.Equal(2, w.Sounds);
    }

    [Fact]
    public void A_locked_door_rattles_once_per_press_even_while_the_ray_stays_on_it()
    {
        using var w = new DoorWorld();
        var door = w.Door(DoorSettings.Inner, Tags.InnerDoorLocked);
        w.Press();
        w.Seconds(3f);
        Assert.Equal(1, w.Sounds);
        w.Press();
        w.Seconds(3f);
        Assert.Equal(2, w.Sounds);
        Assert.Equal(Tags.InnerDoorLocked, door.Tag);
        Assert.True(door.IsLocked);
    }

    [Theory]
    [InlineData("Attic")]
    [InlineData("Back")]
    public void The_attic_and_back_doors_close_by_themselves_three_seconds_after_opening_and_lock_again(string kind)
    {
        using var w = new DoorWorld();
        var door = w.Door(Kind(kind), Tags.InnerDoorLocked);
        // Only an enemy opens these: it plays the opening clip on them.
        door.Open();
        w.Seconds(1.1f);
        Assert.Equal(Tags.InnerDoorOpen, door.Tag);
        w.Seconds(2.8f);
        Assert.True(door.IsOpen, "closed before its three seconds");
        w.Seconds(1.5f);
        Assert.False(door.IsOpen);
        Assert.Equal(Tags.InnerDoorLocked, door.Tag);
    }

    [Fact]
    public void Every_fourth_press_of_the_open_button_asks_for_an_interstitial_whatever_the_ray_is_on()
    {
        using var w = new DoorWorld();
        w.Door(DoorSettings.Inner, Tags.InnerDoorLocked);
        w.World.Ads.SetConsent(true);
        Olvira.Game.Monetisation.RemoteAdvertising.Create(w.World);
        var counts = new List<int>();
        var adverts = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            w.Seconds(2f);
            w.Press();
            counts.Add(w.World.Preferences.GetInt(PrefKeys.OpenDoorCount));
            adverts.Add(w.World.Ads.IsShowing);
            w.World.Objects.FindIncludingInactive("Ad screen")?.GetComponent<Olvira.Engine.Ads.AdScreen>()?.Close();
        }
        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2, 3, 0 }, counts);
        Assert.Equal(new[] { false, false, false, true, false, false, false, true }, adverts);
    }
}
