/*
 * Checks what a press of the use key does to a fixture in the house: the right item changes or
 * removes the fixture and may open a lock on the exit door, while the wrong one only brings up a
 * hint. A test builds a Uses rig, calls Take to bring an item into the hand, then Use to put a
 * fixture ahead and press. The outcome is read from three places that share one world: the hand,
 * the ExitDoor and the fixture that Use returns. Take has to come before Use, because the fixture
 * reacts to what is held at the moment of the press.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Game.Days;
using Olvira.Game.House;
using Olvira.Game.Items;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.Prefabs;
using Olvira.Game.Tests.Player;

namespace Olvira.Game.Tests.House;

/// <summary>The walking player with the item uses on the hand and the exit door on a game controller; fixtures
/// are boxes put straight ahead of the camera.</summary>
public class ItemUseTests
{
    private sealed class Uses : IDisposable
    {
        public Uses()
        {
            P = new PlayerWorld();
            var controller = P.World.CreateObject("GameController");
            controller.AddComponent<DayCycle>().Enabled = false;
            Exit = controller.AddComponent<ExitDoor>();
            Exit.Armed = true;
            Exit.SeeHolder = P.Hand.GameObject;
            P.Hand.GameController = controller;
            Fixtures = P.Hand.GameObject.AddComponent<ItemUses>();
            // Lets the components added above start before a test takes or uses anything.
            P.Frames();
        }

        public PlayerWorld P { get; }
        public ExitDoor Exit { get; }
        public ItemUses Fixtures { get; }

        /// <summary>Takes an item from straight ahead into the hand.</summary>
        public void Take(string tag)
        {
            // The item lies at 1.5, nearer than the 2 units used for fixtures. The frames that
            // follow let the hand's ray find it, since a press only acts on what the ray already
            // rests on.
            P.ItemAhead(tag, 1.5f);
            P.Frames();
            P.Press(Key.E);
        }

        /// <summary>Uses the hand on a fixture straight ahead, which is then taken away.</summary>
        public GameObject Use(string tag, GameObject? fixture = null)
        {
            // A caller that passes its own fixture gets the same object struck again, so tag and
            // joint changes carry over between uses. Without one, each call starts from a fresh
            // fixture.
            fixture ??= Fixture(tag);
            fixture.Transform.Position = Ahead;
            fixture.SetActive(true);
            P.Frames();
            P.Press(Key.E);
            P.Frames(2);
            // Lifting the fixture 50 units takes it out of the ray, so that the next Take or Use
            // meets its own target and not this one.
            fixture.Transform.Position += new Vector3(0f, 50f, 0f);
            P.Frames();
            return fixture;
        }

        /// <summary>
        /// Made inactive, so it does not stand in the ray while an item is being taken; Use
        /// switches it on. The kinematic body keeps it from falling out of the line of sight.
        /// </summary>
        public GameObject Fixture(string tag)
        {
            var fixture = P.Item(tag, Ahead, active: false);
            fixture.AddComponent<Rigidbody>().IsKinematic = true;
            return fixture;
        }

        private Vector3 Ahead => new(0f, P.EyeHeight, 2f);

        /// <summary>
        /// Looks the lock up by name, so the theory rows can carry it as text. GetField finds
        /// public fields only: renaming a lock, or turning it into a property, compiles but makes
        /// this throw.
        /// </summary>
        public bool Flag(string name) => (bool)typeof(ExitDoor).GetField(name)!.GetValue(Exit)!;

        public void Dispose() => P.Dispose();
    }

    /// <summary>Each fixture with the item it needs: the lock it opens on the front door (if any), whether it adds to the
    /// door's count, what its tag becomes, and whether the item is used up.</summary>
    [Theory]
    [InlineData("avbitare", "bluekabel", "Lamp1Ok", 1f, null, false)]
    [InlineData("avbitare", "bluekabelcellar", "Lamp2Ok", 1f, null, false)]
    [InlineData("hanglockkey", "hanglock", "PadlockOff", 1f, "Untagged", false)]
    [InlineData("dpadlockCode", "dpadlock", "CodePadlockOff", 0f, "Untagged", false)]
    [InlineData("battery", "batteryholder", "BatteryLockOk", 0f, "Untagged", true)]
    [InlineData(null, "spak", "LeverLockOk", 0f, "Untagged", false)]
    [InlineData("hammer", "planka", "Plank1Off", 0f, "planka", false)]
    [InlineData("hammer", "plankavind", null, 0f, "plankawalk", false)]
    [InlineData("safekey", "safedoor", null, 0f, "Untagged", false)]
    [InlineData("weaponkey", "vapenskopdoor", null, 0f, "Untagged", false)]
    [InlineData("screwdriver", "screw1", null, 0f, "Untagged", false)]
    [InlineData("screwdriver", "screwout3", null, 0f, "Untagged", false)]
    [InlineData("hammer", "camera", null, 0f, "Untagged", false)]
    [InlineData("melon", "giljocutarea", null, 0f, "giljocutarea", true)]
    [InlineData("brunnsvevpickup", "brunn", null, 0f, "brunn", true)]
    [InlineData("playhousekey", "phpadlock", null, 0f, "Untagged", false)]
    [InlineData(null, "sprint1", null, 0f, "Untagged", false)]
    public void Each_fixture_yields_to_its_item(string? item, string fixture, string? doorLock, float counted, string? tagAfter, bool usedUp)
    {
        // In the rows a null item means an empty hand, a null lock means no flag to check, and a
        // null tag means the fixture is destroyed. The hammer on "planka" shows a half-done job:
        // Plank1Off is set, yet the tag stays and the count is 0, because a second strike is still
        // due.
        using var u = new Uses();
        if (item != null) u.Take(item);
        var kind = item == null ? null : ItemCatalogue.ForTag(item);
        var used = u.Use(fixture);

        if (doorLock != null) Assert.True(u.Flag(doorLock), doorLock + " not open");
        Assert.Equal(counted, u.Exit.Counter);
        if (tagAfter == null) Assert.True(used.IsDestroyed, "the cut cable is still there");
        else Assert.Equal(tagAfter, used.Tag);
        if (kind != null) Assert.Equal(!usedUp, u.P.Hand.Holds(kind));
        // A hint with no text object counts as not shown, so the check covers the whole list of
        // names.
        Assert.DoesNotContain(HintNames.MissingItem, hint => u.P.Hand.Texts[hint]?.ActiveSelf == true);
    }

    [Theory]
    [InlineData(null, "bluekabel", HintNames.NeedPliers)]
    [InlineData("hammer", "hanglock", HintNames.NeedPadlockKey)]
    [InlineData("avbitare", "batteryholder", HintNames.NeedBattery)]
    [InlineData("hammer", "giljocutarea", HintNames.CutThingsHere)]
    [InlineData(null, "stortkugg", HintNames.SomethingMissingHere)]
    [InlineData("hammer", "exitdoor", HintNames.NeedHouseKey)]
    [InlineData("avbitare", "lockmotor", HintNames.NeedFindSwitch)]
    public void The_wrong_item_is_refused_with_its_hint_and_stays_in_hand(string? item, string fixture, string hint)
    {
        using var u = new Uses();
        if (item != null) u.Take(item);
        var used = u.Use(fixture);
        // The unchanged tag matters as much as the hint: it is what lets the right item work on
        // the fixture later.
        Assert.Equal(fixture, used.Tag);
        Assert.True(u.P.Hand.Texts[hint]!.ActiveSelf, hint + " not shown");
        if (item != null) Assert.True(u.P.Hand.Holds(ItemCatalogue.ForTag(item)!));
        Assert.Equal(0f, u.Exit.Counter);
    }

    [Fact]
    public void The_second_strike_on_a_door_plank_knocks_it_off_and_counts()
    {
        using var u = new Uses();
        u.Take("hammer");
        var plank = u.Fixture("planka");
        plank.AddComponent<HingeJoint>();
        // Passing the same plank twice is what makes the second call a second strike. The first
        // only sets Plank1Off; the second sets Plank2Off, raises the count from 0 to 1, clears the
        // tag and removes the hinge.
        u.Use("planka", plank);
        u.Use("planka", plank);
        Assert.True(u.Exit.Plank1Off && u.Exit.Plank2Off);
        Assert.Equal(1f, u.Exit.Counter);
        Assert.Equal(GameObject.Untagged, plank.Tag);
        Assert.Null(plank.GetComponent<HingeJoint>());
    }

    [Theory]
    [InlineData("kugg1", "kugg2")]
    [InlineData("kugg2", "kugg1")]
    public void The_toy_lock_opens_with_its_second_cogwheel_in_either_order(string first, string second)
    {
        using var u = new Uses();
        var hatch = u.P.World.CreateObject("playHouseLucka");
        // The clip has to outlast the frames that Use runs after its press, because the test asks
        // afterwards whether it is still playing.
        Clips.Attach(hatch, Clips.Turn(ClipNames.ToyLockOpen, Vector3.Zero, new Vector3(0, -110, 0), 1f));
        u.Fixtures.ToyLockHatch = hatch;
        var toyLock = u.Fixture("stortkugg");
        u.Take(first);
        u.Use("stortkugg", toyLock);
        Assert.False(hatch.GetComponent<Engine.Animation.Animation>()!.IsPlaying(ClipNames.ToyLockOpen));
        // With one cogwheel seated the lock keeps its tag, so it still accepts the other.
        Assert.Equal(Tags.ToyLock, toyLock.Tag);
        u.Take(second);
        u.Use("stortkugg", toyLock);
        Assert.True(hatch.GetComponent<Engine.Animation.Animation>()!.IsPlaying(ClipNames.ToyLockOpen));
        Assert.True(u.Fixtures.Cog1Seated && u.Fixtures.Cog2Seated);
        // Both cogwheels are used up, so the hand ends empty.
        Assert.Null(u.P.Hand.Held);
    }

    [Fact]
    public void The_house_key_on_a_door_not_ready_shows_the_hint_every_time_and_changes_no_lock()
    {
        using var u = new Uses();
        u.Take("exitkey");
        var door = u.Fixture("exitdoor");
        for (int press = 0; press < 3; press++)
        {
            // A hint lasts three seconds, so 3.5 clears the one from the previous press. Checking
            // that it is gone proves that the next one comes from the new press.
            u.P.Seconds(3.5f);
            Assert.False(u.P.Hand.Texts[HintNames.CantOpenDoorYet]!.ActiveSelf);
            u.Use("exitdoor", door);
            Assert.True(u.P.Hand.Texts[HintNames.CantOpenDoorYet]!.ActiveSelf, $"no hint on press {press + 1}");
        }
        Assert.False(u.Exit.Escaping);
        Assert.Equal(0f, u.Exit.Counter);
        Assert.False(ExitLockRule.BaseOpen(u.Exit) || u.Exit.CodePadlockOff || u.Exit.BatteryLockOk || u.Exit.LeverLockOk);
        Assert.True(u.P.Hand.Holds(ItemCatalogue.HouseKey));
    }
}
