/*
 * Checks when trigger callbacks are sent, to whom and in which order. Fixture holds a world with a
 * trigger volume at the origin and a ball that starts outside it, each with a PhysicsRecorder.
 * Tests move or switch objects between steps, since pairs are compared when the world steps, and
 * then match the recorded calls exactly. Because the recorders keep everything from the start,
 * each expected list covers the whole test.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using static Olvira.Engine.Tests.Physics.PhysicsScene;

namespace Olvira.Engine.Tests.Physics;

public class TriggerTests
{
    private const float Frame = 0.02f;
    /// <summary>
    /// The volume reaches 1 unit from the origin, so x = 10 is well clear of it.
    /// </summary>
    private static readonly Vector3 Outside = new(10f, 0f, 0f);

    private sealed class Fixture : IDisposable
    {
        public readonly World World = new();
        public readonly PhysicsRecorder Volume;
        public readonly PhysicsRecorder Ball;

        public Fixture()
        {
            // The volume gets no body of its own; the ball's body is what makes the pair count.
            Volume = Box(World, "Volume", Vector3.Zero, new Vector3(2f), trigger: true).GameObject.AddComponent<PhysicsRecorder>();
            Ball = MakeBall("Ball", Outside);
        }

        public PhysicsRecorder MakeBall(string name, Vector3 at)
        {
            var obj = World.CreateObject(name, at);
            obj.AddComponent<SphereCollider>().Radius = 0.25f;
            // Kinematic, so gravity leaves the ball exactly where a test puts it.
            obj.AddComponent<Rigidbody>().IsKinematic = true;
            return obj.AddComponent<PhysicsRecorder>();
        }

        /// <summary>
        /// Places the ball, if a position is given, before the step, so that step already sees it
        /// there. Null leaves it where it is.
        /// </summary>
        public void Step(Vector3? ballAt = null)
        {
            if (ballAt is { } at) Ball.Transform.Position = at;
            World.Step(Frame);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Enter_stay_and_exit_reach_both_sides_once_per_step()
    {
        using var f = new Fixture();
        f.Step();
        f.Step(Vector3.Zero);
        f.Step();
        f.Step(new Vector3(0.5f, 0f, 0f));
        f.Step(Outside);
        f.Step();
        // The six steps give: outside nothing, Enter, Stay, Stay although it moved within the
        // volume, Exit, and nothing again.
        Assert.Equal(new[] { "Enter:Ball", "Stay:Ball", "Stay:Ball", "Exit:Ball" }, f.Volume.Calls);
        Assert.Equal(new[] { "Enter:Volume", "Stay:Volume", "Stay:Volume", "Exit:Volume" }, f.Ball.Calls);
    }

    [Fact]
    public void Switching_off_inside_sends_exit_and_switching_on_enters_again()
    {
        using var f = new Fixture();
        f.Step(Vector3.Zero);
        f.Ball.GameObject.SetActive(false);
        // The first step after switching off sends the Exit and the second must add nothing, so
        // Exit is not repeated.
        f.Step();
        f.Step();
        f.Ball.GameObject.SetActive(true);
        f.Step();
        // Off and on again within one frame still counts as leaving and coming back.
        f.Ball.GetComponent<SphereCollider>()!.Enabled = false;
        f.Ball.GetComponent<SphereCollider>()!.Enabled = true;
        // Both switches happen before this step, which then has to deliver an Exit followed by an
        // Enter although the ball ends as it began.
        f.Step();
        Assert.Equal(new[] { "Enter:Ball", "Exit:Ball", "Enter:Ball", "Exit:Ball", "Enter:Ball" }, f.Volume.Calls);
        // The switched-off side hears nothing while it is off.
        Assert.Equal(new[] { "Enter:Volume", "Enter:Volume", "Exit:Volume", "Enter:Volume" }, f.Ball.Calls);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_volume()
    {
        using var f = new Fixture();
        f.Step(Vector3.Zero);
        // Destroy does not end the pair at once: stepping on still brings one Stay before the
        // Exit, so two steps are run.
        f.World.Destroy(f.Ball.GameObject);
        f.Step();
        f.Step();
        Assert.Equal(new[] { "Enter:Ball", "Stay:Ball", "Exit:Ball" }, f.Volume.Calls);
    }

    [Fact]
    public void Only_pairs_with_a_body_count_and_the_body_object_hears_its_child_colliders()
    {
        using var f = new Fixture();
        // Neither this crate nor the volume has a body, so they overlap from the start without a
        // call.
        Box(f.World, "Crate", Vector3.Zero, Vector3.One);
        var cart = f.World.CreateObject("Cart", Outside);
        cart.AddComponent<Rigidbody>().IsKinematic = true;
        var cartEars = cart.AddComponent<PhysicsRecorder>();
        var wheel = cart.CreateChild("Wheel");
        wheel.AddComponent<BoxCollider>();
        var wheelEars = wheel.AddComponent<PhysicsRecorder>();
        // The controller has no Rigidbody, yet its entry is expected below: a controller counts
        // like a body.
        var player = Controller(f.World, Outside);
        f.Step();
        cart.Transform.Position = new Vector3(0.5f, 0f, 0f);
        // Feet at y = -1 put the controller's centre, 1 above them, at the origin.
        player.Transform.Position = new Vector3(0f, -1f, 0f);
        f.Step();
        Assert.Equal(new[] { "Enter:Wheel", "Enter:Player" }, f.Volume.Calls);
        Assert.Equal(new[] { "Enter:Volume" }, wheelEars.Calls);
        // The volume names the wheel, whose collider touched it, while both the wheel and the cart
        // that carries the body hear the entry.
        Assert.Equal(new[] { "Enter:Volume" }, cartEars.Calls);
    }

    [Fact]
    public void Several_entries_in_one_step_come_in_registration_order_and_ignored_pairs_stay_silent()
    {
        using var f = new Fixture();
        var second = f.MakeBall("Second", Outside);
        var third = f.MakeBall("Third", Outside);
        f.World.Physics.IgnoreCollision(f.Volume.GetComponent<Collider>()!, second.GetComponent<Collider>()!);
        // Moved in the order third, second, ball, the reverse of their creation, so the expected
        // order cannot come from the moves.
        third.Transform.Position = Vector3.Zero;
        second.Transform.Position = Vector3.Zero;
        f.Step(Vector3.Zero);
        Assert.Equal(new[] { "Enter:Ball", "Enter:Third" }, f.Volume.Calls);
        Assert.Empty(second.Calls);

        f.World.Physics.IgnoreCollision(f.Volume.GetComponent<Collider>()!, second.GetComponent<Collider>()!, false);
        f.Step();
        // Lifting the ignore while the second ball is already inside counts as entering. Its Enter
        // falls between the two Stays because calls follow registration order, not kind.
        Assert.Equal(new[] { "Enter:Ball", "Enter:Third", "Stay:Ball", "Enter:Second", "Stay:Third" }, f.Volume.Calls);
    }
}
