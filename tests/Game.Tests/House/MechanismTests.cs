/*
 * Runs the screw plate, the winch and the weak floor in a bare World, without the player rig. Each
 * test creates just the objects its mechanism needs, fills in the component's fields by hand and
 * then steps the world by a fixed frame time. Results are read from the state left behind, mainly
 * whether a body is still kinematic, which here means that it has not been let go.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Physics;
using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Game.Tests.House;

public class MechanismTests
{
    /// <summary>
    /// Fifty steps make one second, so the crank loop below covers a second of turning.
    /// </summary>
    private const float Frame = 0.02f;

    [Fact]
    public void One_screw_out_leaves_the_plate_and_the_second_lets_it_fall_a_second_later()
    {
        using var world = new World();
        var plate = world.CreateObject("skruvPlatta");
        var body = plate.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var screws = plate.AddComponent<ScrewPlate>();
        screws.Screws = new GameObject?[] { world.CreateObject("Screw1"), world.CreateObject("Screw2") };
        screws.ScrewOut = new bool[2];
        // Screws are numbered from 1 while the arrays start at 0: TakeOut(1) destroys Screws[0].
        screws.TakeOut(1);
        // Three seconds is well past the one-second delay, so a plate still in place shows that a
        // single screw starts no countdown.
        world.RunFor(3f, Frame);
        Assert.True(screws.Screws[0]!.IsDestroyed);
        Assert.True(body.IsKinematic, "the plate fell with a screw still in");

        screws.TakeOut(2);
        // The checks at 0.9 and 1.2 seconds bracket the one-second delay.
        world.RunFor(0.9f, Frame);
        Assert.True(body.IsKinematic);
        world.RunFor(0.3f, Frame);
        Assert.False(body.IsKinematic);
    }

    /// <summary>What the crank's ray rests on decides: the handle turns, another fixture keeps the button without turning,
    /// the gravel or nothing hides the button.</summary>
    [Theory]
    [InlineData(Tags.SeatedWinchHandle, true, true)]
    [InlineData(Tags.DoorPlank, true, false)]
    [InlineData(Tags.Gravel, false, false)]
    [InlineData(null, false, false)]
    public void The_crank_turns_only_on_the_handle(string? tag, bool buttonShown, bool turns)
    {
        using var world = new World();
        var eye = world.CreateObject("doorRay");
        var button = world.CreateObject("brunnsvevButton");
        var rope = world.CreateObject("rope");
        var winch = world.CreateObject("winch").AddComponent<Winch>();
        (winch.DoorRay, winch.Button, winch.Rope, winch.Drum, winch.CrankSeated) = (eye.Transform, button, rope.Transform, winch.Transform, true);
        if (tag != null)
        {
            // The target stands two units along the eye's forward axis. With a null tag it is left
            // out and the ray meets nothing.
            var target = world.CreateObject("target", new Vector3(0f, 0f, 2f));
            target.Tag = tag;
            target.AddComponent<BoxCollider>();
        }
        world.Step(Frame);
        for (int i = 0; i < 50; i++)
        {
            // Set again before each step, so the hold lasts through the loop even if the winch
            // clears it.
            winch.PlayerHoldButton = true;
            world.Step(Frame);
        }
        Assert.Equal(buttonShown, button.ActiveSelf);
        Assert.Equal(turns, winch.Cranking);
        // Turning carries the rope towards negative Z. It must have passed 0.4 units within the
        // second, and must not have done so in the rows where the handle is not hit.
        Assert.Equal(turns, rope.Transform.Position.Z < -0.4f);
    }

    [Fact]
    public void The_weak_floor_gives_way_the_first_time_only()
    {
        using var world = new World();
        var boards = Enumerable.Range(1, 4).Select(i =>
        {
            var bit = world.CreateObject("bit" + i, new Vector3(i, -0.1f, 0f));
            bit.AddComponent<BoxCollider>();
            bit.AddComponent<Rigidbody>().IsKinematic = true;
            return bit;
        }).ToArray();
        var bridge = world.CreateObject("placePlanka").AddComponent<PlankBridge>();
        // The trigger box is two units wide around z = 10, so it spans 9 to 11 and the player
        // starting at z = 0 is well outside.
        var trigger = world.CreateObject("triggerFallFloor", new Vector3(0f, 1f, 10f));
        var box = trigger.AddComponent<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, new Vector3(2f, 2f, 2f));
        var floor = trigger.AddComponent<WeakFloor>();
        (floor.Boards, floor.PlacePlankTrigger) = (boards, bridge.GameObject);
        var player = world.CreateObject("Player", new Vector3(0f, 1f, 0f));
        player.Tag = Tags.Player;
        player.AddComponent<CharacterController>();
        world.RunFor(0.1f, Frame);
        Assert.All(boards, b => Assert.True(b.GetComponent<Rigidbody>()!.IsKinematic));

        // The player is moved in one jump, and the steps after it give the trigger the chance to
        // notice the entry.
        player.Transform.Position = new Vector3(0f, 1f, 10f);
        world.RunFor(0.1f, Frame);
        Assert.All(boards, b => Assert.False(b.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.True(bridge.HoleOpen);
        Assert.True(trigger.IsDestroyed, "the floor could give way again");
    }
}
