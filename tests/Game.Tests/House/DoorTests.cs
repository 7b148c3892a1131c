/*
 * Presses the open button on doors and other tagged objects in a headless world and checks what
 * the door opener makes of them. Each test builds its own DoorWorld, puts its target two units
 * ahead on the opener's ray, presses F and steps time by hand. The state of a target is mostly
 * read from its tag, which changes as it opens, shuts or locks. Sounds counts voices of one clip
 * that outlasts these tests, so it serves as a running total of the sounds started.
 */
using Olvira.Engine;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Game.Tests.House;

public class DoorTests
{
    public static TheoryData<string> Kinds => new() { "Inner", "Small", "Fridge", "Drawer1", "Cupboard2", "HallCabinetLeft", "Boot" };

    /// <summary>
    /// Finds the settings by field name through reflection, so a name in the test data must match a
    /// public static field of DoorSettings exactly; otherwise GetField gives null and the test
    /// throws.
    /// </summary>
    private static DoorSettings Kind(string name) => (DoorSettings)typeof(DoorSettings).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_open_button_opens_and_closes_a_door_by_its_tag_and_the_door_is_untagged_while_it_moves(string kind)
    {
        var settings = Kind(kind);
        using var w = new DoorWorld();
        var door = w.Door(settings, settings.ClosedTag);
        // The button appears only after a frame has run with the door on the ray.
        w.Frames();
        Assert.True(w.Button.ActiveSelf, "no open button on a closed door");

        w.Press();
        // Press itself steps two frames, so this looks at the door 0.08 s after the key went down,
        // early in its swing.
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
        // Two presses but one sound: the press in mid-swing started nothing.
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
        // Three seconds with the ray resting on the door must add no second rattle; only the next
        // press does.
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
        // IsOpen is still true 3.9 s after the call to Open and false by 5.4 s. These two readings
        // bracket the swing, the wait and the closing together, so a change to any of the three
        // times can fail here.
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
        // Consent and the active configuration are both set before the first press, so that an
        // advert that is asked for can show.
        w.World.Ads.SetConsent(true);
        Olvira.Game.Monetisation.RemoteAdvertising.Create(w.World).Configuration.ActiveAds = Olvira.Game.Monetisation.RemoteConfiguration.Yes;
        var counts = new List<int>();
        var adverts = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            w.Seconds(2f);
            w.Press();
            // The stored count goes back to 0 on the fourth press, and that is the press that
            // shows the advert: 1, 2, 3, 0 gives no, no, no, yes. The door is locked throughout,
            // so presses count even when nothing opens.
            counts.Add(w.World.Preferences.GetInt(PrefKeys.DoorOpenPresses));
            adverts.Add(w.World.Ads.IsShowing);
            // Closed before the next round, or IsShowing would still be true at the fifth press.
            w.World.Objects.FindIncludingInactive("Ad screen")?.GetComponent<Olvira.Engine.Ads.AdScreen>()?.Close();
        }
        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2, 3, 0 }, counts);
        Assert.Equal(new[] { false, false, false, true, false, false, false, true }, adverts);
    }

    [Fact]
    public void The_attic_fan_hurts_the_player_only_once()
    {
        using var w = new DoorWorld();
        var fan = w.World.CreateObject("fanCollider", new System.Numerics.Vector3(0f, 0f, 2f));
        fan.Tag = Tags.Fan;
        fan.AddComponent<Engine.Physics.BoxCollider>();
        // Uses the counted clip, so that Sounds sees the fan.
        w.Opener.FanHurtSound = DoorWorld.LongSound;
        w.Press();
        w.Seconds(1f);
        Assert.True(w.Opener.PlayerFanHurt);
        Assert.False(w.Button.ActiveSelf);
        // The button went away after the injury. It is forced back so that the second press
        // reaches the opener, whose own memory of the injury must then keep the count at 1.
        w.Button.SetActive(true);
        w.Press();
        w.Seconds(1f);
        Assert.Equal(1, w.Sounds);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_window_offers_the_climb_only_to_a_standing_player(bool crouching, bool climbs)
    {
        using var w = new DoorWorld();
        var window = w.World.CreateObject("window", new System.Numerics.Vector3(0f, 0f, 2f));
        window.Tag = Tags.Window;
        window.AddComponent<Engine.Physics.BoxCollider>();
        var crouch = w.World.CreateObject("crouchButton").AddComponent<Game.Player.CrouchController>();
        crouch.PlayerCrouching = crouching;
        var climb = w.World.CreateObject("passageWindowFrame").AddComponent<Game.Player.WindowClimb>();
        (w.Opener.CrouchButtonObject, w.Opener.WindowController, w.Opener.CanJumpOut) = (crouch.GameObject, climb.GameObject, true);
        w.Frames();
        Assert.Equal(!crouching, w.Button.ActiveSelf);
        // For a crouching player the button is hidden. Showing it by force tests that the opener
        // refuses the climb itself and does not rely on the hidden button.
        w.Button.SetActive(true);
        w.Press();
        Assert.Equal(climbs, climb.Climbing);
        // A climb uses up CanJumpOut, so it ends false for the standing player and stays true for
        // the crouching one.
        Assert.Equal(crouching, w.Opener.CanJumpOut);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_sauna_bar_drops_only_across_a_shut_door_and_locks_it(bool doorShut, bool drops)
    {
        using var w = new DoorWorld();
        var bar = w.World.CreateObject("bastuBom", new System.Numerics.Vector3(0f, 0f, 2f));
        bar.Tag = Tags.SaunaBarUp;
        bar.AddComponent<Engine.Physics.BoxCollider>();
        var sauna = w.World.CreateObject("bastuDoor");
        sauna.Tag = doorShut ? Tags.InnerDoorClosed : Tags.InnerDoorOpen;
        (w.Opener.SaunaBar, w.Opener.SaunaDoor) = (bar, sauna);
        w.Frames();
        Assert.Equal(doorShut, w.Button.ActiveSelf);
        w.Button.SetActive(true);
        w.Press();
        // The bar takes time to move, so the tags are read 1.2 s after the press.
        w.Seconds(1.2f);
        Assert.Equal(drops ? Tags.SaunaBarDown : Tags.SaunaBarUp, bar.Tag);
        // With the door open neither tag changes. With it shut, the drop moves the door from the
        // closed tag to the sauna's own locked tag.
        Assert.Equal(drops ? Tags.SaunaDoorLocked : Tags.InnerDoorOpen, sauna.Tag);
        if (!drops) return;
        w.Press();
        w.Seconds(1.2f);
        // Lifting the bar undoes both tags: the door is merely closed again and can be opened.
        Assert.Equal((Tags.SaunaBarUp, Tags.InnerDoorClosed), (bar.Tag, sauna.Tag));
    }

    [Fact]
    public void The_sauna_lever_switches_the_heat_on_and_off()
    {
        using var w = new DoorWorld();
        var lever = w.World.CreateObject("bastuSpak", new System.Numerics.Vector3(0f, 0f, 2f));
        lever.Tag = Tags.SaunaLeverOff;
        lever.AddComponent<Engine.Physics.BoxCollider>();
        var steam = w.World.CreateObject("bastuSteam");
        // The steam starts off to agree with the lever's tag. Both change within the press, with
        // no time to wait for.
        steam.SetActive(false);
        (w.Opener.SaunaLever, w.Opener.SaunaSteam) = (lever, steam);
        w.Press();
        Assert.Equal(Tags.SaunaLeverOn, lever.Tag);
        Assert.True(steam.ActiveSelf);
        w.Press();
        Assert.Equal(Tags.SaunaLeverOff, lever.Tag);
        Assert.False(steam.ActiveSelf);
    }
}
