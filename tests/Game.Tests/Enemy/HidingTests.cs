/*
 * Checks what happens when the player hides in a bed or coffin: what the enemies are told, where
 * they go and how the view from inside turns. Each test builds a Room, which places the hiding
 * place beside the player and wires its hide button to H. Press plays a full key stroke through
 * the simulated input, and the same key hides the player and brings him out. Enemies are added
 * afterwards by the test, at a position and heading that decide whether they can see him go in.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Player;

namespace Olvira.Game.Tests.Enemy;

/// <summary>A bed (or a coffin) beside the player, with its hide button on H, and an enemy in the open.</summary>
public class HidingTests
{
    [Fact]
    public void H_hides_the_player_tells_every_enemy_where_and_H_again_brings_him_out_with_some_controls_left_off()
    {
        using var room = new Room(HidingKind.Bed);
        // Both enemies stand 30 units to the side and look along -Z, away from the player at z =
        // 30, so neither takes up the chase during the test.
        var first = room.House.AddEnemy(new Vector3(-30f, 0f, 0f), walks: false, yaw: 180f);
        var second = room.House.AddEnemy(new Vector3(30f, 0f, 0f), Olvira.Game.Foundation.ObjectNames.SecondEnemy, walks: false, yaw: 180f);
        // Set on both so that the check after hiding can show the flag being cleared for each.
        first.Perception.PlayerNear = second.Perception.PlayerNear = true;
        room.House.Frames(2);

        room.Press(Key.H);
        Assert.False(room.House.Player.ActiveSelf);
        Assert.True(room.Place.Head!.ActiveSelf);
        Assert.All(new[] { first, second }, e => Assert.Same(room.Place, e.Perception.OccupiedHidingPlace));
        Assert.False(first.Perception.PlayerNear || second.Perception.PlayerNear);
        Assert.All(room.Controls, c => Assert.False(c.ActiveSelf));

        room.Press(Key.H);
        Assert.True(room.House.Player.ActiveSelf);
        Assert.False(room.Place.Head.ActiveSelf);
        Assert.All(new[] { first, second }, e => Assert.Null(e.Perception.OccupiedHidingPlace));
        Assert.True(room.Joystick.ActiveSelf);
        // Leaving brings back the joystick but not the pick-up button, so restoring every control
        // alike would fail here.
        Assert.False(room.PickUp.ActiveSelf);
    }

    [Theory]
    [InlineData(HidingKind.Bed)]
    [InlineData(HidingKind.Coffin)]
    public void Seen_hiding_the_player_is_looked_for_where_he_hid_under_a_bed_the_day_ends_from_a_coffin_he_is_pulled_out(HidingKind kind)
    {
        using var room = new Room(kind);
        var enemy = room.House.AddEnemy(new Vector3(0f, 0f, 23f));
        // The chase has to be on before H is pressed; otherwise this would be the case of a hiding
        // she did not see. She starts seven units from him and faces him.
        Assert.True(room.House.RunUntil(() => enemy.Pursuit.IsFollowing, 2f), "the enemy never saw the player");
        room.Press(Key.H);

        Assert.True(room.House.RunUntil(() => enemy.Pursuit.Target == room.Place.LookAtPoint, 0.5f), "she did not head for the hiding place");
        if (kind == HidingKind.Bed)
        {
            Assert.True(room.House.RunUntil(() => enemy.Inspection.LookingIntoHidingPlace, 5f), "she never looked under the bed");
            // Under the bed he is not seized at this point; the view from inside is turned to her
            // instead.
            Assert.True(room.Place.Camera!.GetComponent<HidingViewTurn>()!.LookAtEnemy);
        }
        else
        {
            Assert.True(room.House.RunUntil(() => enemy.Capture.UnderWay, 5f), "she never opened the coffin");
            // Gives the capture two frames to bring the player back and set him at the exit point.
            room.House.Frames(2);
            Assert.True(room.House.Player.ActiveSelf);
            Assert.True(Vector3.Distance(room.Place.ExitPoint!.Position, room.House.Player.Transform.Position) < 0.01f);
        }
    }

    [Fact]
    public void A_hiding_the_enemy_did_not_see_never_brings_her_to_the_hiding_place()
    {
        using var room = new Room(HidingKind.Bed);
        var enemy = room.House.AddEnemy(new Vector3(0f, 0f, 23f), yaw: 180f);
        room.House.Frames(2);
        // She was on his trail but had lost sight of him when he crawled in.
        enemy.Pursuit.Follow();
        room.Press(Key.H);
        // RunUntil returns false when the condition never held, so this watches the full eight
        // seconds and not just their end.
        Assert.False(room.House.RunUntil(() => enemy.Pursuit.Target == room.Place.LookAtPoint || enemy.Inspection.LookingIntoHidingPlace, 8f));
        Assert.False(enemy.Pursuit.IsFollowing);
    }

    [Fact]
    public void From_inside_the_look_turns_the_view_only_as_far_as_the_place_allows_and_is_held_while_she_looks_in()
    {
        using var room = new Room(HidingKind.Bed);
        // X limits the sideways turn and Y the up-and-down tilt, as the 60 and 12 degrees checked
        // below show.
        room.Place.LookLimits = new Vector2(60f, 12f);
        room.Place.Camera!.AddComponent<HidingLook>().Place = room.Place;
        room.Press(Key.H);
        var view = room.Place.Camera.Transform;
        // Taken before any look input, as the limits are measured from this resting view.
        var rest = view.LocalEulerAngles;
        var input = room.House.World.Input;

        input.SetVirtualAxis(InputAxis.MouseX, 1f);
        input.SetVirtualAxis(InputAxis.MouseY, -1f);
        room.House.Frames(1);
        float turned = DeltaAngle(rest.Y, view.LocalEulerAngles.Y);
        // One frame must turn the view noticeably without reaching the limit, which tells a
        // gradual turn from a jump.
        Assert.InRange(turned, 0.5f, 59f);
        room.House.Seconds(3f);
        Assert.Equal(60f, DeltaAngle(rest.Y, view.LocalEulerAngles.Y), 0.01f);
        Assert.Equal(12f, DeltaAngle(rest.X, view.LocalEulerAngles.X), 0.01f);

        var held = view.LocalEulerAngles;
        room.Place.Camera.GetComponent<HidingViewTurn>()!.LookAtEnemy = true;
        // Pulls away from the limit, where the view is free to turn. Pushing further the same way
        // would change nothing even without the hold.
        input.SetVirtualAxis(InputAxis.MouseX, -1f);
        room.House.Seconds(1f);
        Assert.Equal(held, view.LocalEulerAngles);
    }

    /// <summary>
    /// The signed shortest turn, from -180 up to but not including 180. Going from 350 to 10 gives
    /// -340, then 200 after adding 540, and 20 in the end. Adding 540 keeps the second remainder
    /// positive, since % keeps the sign of its left side.
    /// </summary>
    private static float DeltaAngle(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    private sealed class Room : IDisposable
    {
        /// <summary>
        /// Everything is placed relative to the player at (0, 1.4, 30): the bed stands on the floor
        /// at (2, 0, 30), the look point at (0.4, 0, 28) and the exit at (0.8, 1.4, 30).
        /// </summary>
        public Room(HidingKind kind)
        {
            var world = House.World;
            var at = House.Player.Transform.Position;
            var bed = world.CreateObject("bed", at + new Vector3(2f, -EnemyWorld.PlayerHeight, 0f));
            Place = bed.AddComponent<HidingPlace>();
            Place.Kind = kind;
            Place.LookAtPoint = bed.CreateChild("look", new Vector3(-1.6f, 0f, -2f)).Transform;
            Place.ExitPoint = bed.CreateChild("exit", new Vector3(-1.2f, 1.4f, 0f)).Transform;
            var head = bed.CreateChild("head", new Vector3(0f, 0.4f, 0f));
            Place.Camera = head.CreateChild("cam");
            Place.Camera.AddComponent<Camera>();
            Place.Camera.AddComponent<HidingViewTurn>();
            Place.Head = head;
            // The camera is a child of the head, so it goes off with it until the player hides.
            head.SetActive(false);

            var hud = world.CreateObject("HUD");
            hud.AddComponent<ScreenCanvas>();
            var picture = new GameObject(world, "bedButton", hud.Transform).AddComponent<ScreenPicture>();
            picture.RectTransform.Place(ScreenAnchor.Center, Vector2.Zero, new Vector2(100f, 100f));
            // Lets the key work the button, so the tests need no pointer position.
            picture.KeyBinding = Key.H;
            Place.Button = picture.GameObject;
            var button = picture.GameObject.AddComponent<HideButton>();
            (button.Place, button.Player) = (Place, House.Player);
            Joystick = world.CreateObject("joystick");
            PickUp = world.CreateObject("pickUpButton");
            (button.Joystick, button.PickUpButton) = (Joystick, PickUp);
            Controls = new[] { Joystick, PickUp };
            House.Frames(1);
        }

        public EnemyWorld House { get; } = new();
        public HidingPlace Place { get; }
        public GameObject Joystick { get; }
        public GameObject PickUp { get; }
        public GameObject[] Controls { get; }

        /// <summary>
        /// Holds the key for one frame and releases it for two, so a second call counts as a new
        /// stroke. A press therefore costs 0.06 s of simulated time. The cast holds because
        /// EnemyWorld creates its world with a HeadlessBackend.
        /// </summary>
        public void Press(Key key)
        {
            ((HeadlessBackend)House.World.Backend).SimulatedInput.SetKey(key, true);
            House.Frames(1);
            ((HeadlessBackend)House.World.Backend).SimulatedInput.SetKey(key, false);
            House.Frames(2);
        }

        public void Dispose() => House.Dispose();
    }
}
