/*
 * Runs rigid bodies in simulated worlds and checks where they come to rest, when they sleep and
 * wake, and what callbacks and log lines they cause. Each test makes its own World, places
 * colliders with the shared scene builders, advances time with RunFor, RunUntil or Step, and then
 * reads state back from the bodies. Resting heights are checked as ranges because a body settles
 * close to, not exactly on, half its size above the surface. Waking tests first wait for sleep,
 * since a body still awake would react anyway and prove nothing.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using static Olvira.Engine.Tests.Physics.PhysicsScene;

namespace Olvira.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The size is a full edge length, so over a floor with its top at 0 the default crate rests
    /// with its centre at 0.25 and one of 0.2 at 0.1. The height ranges in the tests rest on these
    /// two numbers.
    /// </summary>
    private static Rigidbody Crate(World world, Vector3 at, float size = 0.5f)
    {
        var box = Box(world, "Crate", at, new Vector3(size));
        return box.GameObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_dropped_box_lands_comes_to_rest_and_says_so_once_on_both_sides()
    {
        using var world = new World();
        var floorEars = Floor(world).GameObject.AddComponent<PhysicsRecorder>();
        // The trigger spans y 1.25 to 1.75. The crate starts with its underside at 2.75 and ends
        // with its top at 0.5, so it passes right through and owes one enter and one exit.
        var volumeEars = Box(world, "Volume", new Vector3(0f, 1.5f, 0f), new Vector3(2f, 0.5f, 2f), trigger: true).GameObject.AddComponent<PhysicsRecorder>();
        var crate = Crate(world, new Vector3(0f, 3f, 0f));
        var crateEars = crate.GameObject.AddComponent<PhysicsRecorder>();

        Assert.True(world.RunUntil(() => crate.IsSleeping, 2f));
        Assert.Equal(0.25f, crate.Transform.Position.Y, 1);
        Assert.InRange(crate.Transform.Position.Y, 0.23f, 0.26f);
        // A further second after falling asleep would reveal slow sinking or a second collision
        // report, which is why the recorded calls are read after it.
        world.RunFor(1f);
        Assert.InRange(crate.Transform.Position.Y, 0.23f, 0.26f);
        Assert.Equal(new[] { "Collision:Crate" }, floorEars.Calls);
        Assert.Contains("Collision:Floor", crateEars.Calls);
        Assert.Equal(1, crateEars.Calls.Count(c => c.StartsWith("Collision")));
        // Stay calls are filtered out because their number depends on how many steps the crate
        // spends inside.
        Assert.Equal(new[] { "Enter:Crate", "Exit:Crate" }, volumeEars.Calls.Where(c => !c.StartsWith("Stay")));

        // Lifted while asleep, it falls back down.
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        world.RunFor(1f);
        Assert.InRange(crate.Transform.Position.Y, 0.23f, 0.26f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(80f)]
    [InlineData(250f)]
    public void Fast_falls_do_not_pass_through_a_thin_floor(float speed)
    {
        using var world = new World();
        // The floor is 0.1 thick and the ball 0.2 across. At 250 units a second a step of 1/60
        // second would cover about 4.2 units, so looking at end positions alone would miss the
        // contact.
        Box(world, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3(20f, 0.1f, 20f));
        var ball = world.CreateObject("Ball", new Vector3(0f, 6f, 0f));
        ball.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = ball.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(0f, -speed, 0f);
        world.RunFor(1f);
        // The ideal centre height is the radius, 0.1. A ball that had passed through would be far
        // below the lower bound.
        Assert.InRange(ball.Transform.Position.Y, 0.05f, 0.11f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_a_solid_moves_against_it_or_away_from_under_it()
    {
        using var world = new World();
        Floor(world);
        var shelf = Box(world, "Shelf", new Vector3(0f, 1f, 0f), new Vector3(1f, 0.1f, 1f));
        var crate = Crate(world, new Vector3(0f, 1.5f, 0f));
        // The shelf's top is at 1.05, so the crate sleeps with its centre near 1.3, well above the
        // floor height checked later.
        Assert.True(world.RunUntil(() => crate.IsSleeping, 2f));

        // The shelf slides away from under it: the crate falls to the floor.
        shelf.Transform.Position += new Vector3(3f, 0f, 0f);
        world.RunFor(1.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.23f, 0.26f);
        // The crate must be asleep again, or the wall would meet a body that is already awake.
        Assert.True(world.RunUntil(() => crate.IsSleeping, 2f));

        // A wall moves into it: it is pushed out rather than left inside.
        var wall = Box(world, "Wall", new Vector3(-2f, 1f, 0f), new Vector3(0.2f, 2f, 2f));
        world.RunFor(0.2f);
        // The wall now spans x -0.4 to -0.2 while the crate's left side is near -0.25, an overlap
        // of about 0.05 that the solver has to undo.
        wall.Transform.Position = new Vector3(-0.3f, 1f, 0f);
        world.RunFor(0.5f);
        Assert.True(crate.Transform.Position.X > -0.15f, $"crate at {crate.Transform.Position} inside the wall");
    }

    [Fact]
    public void A_hinge_holds_its_body_until_the_joint_is_destroyed()
    {
        using var world = new World();
        Floor(world);
        var pin = Crate(world, new Vector3(0f, 2f, 0f), 0.2f);
        var hinge = pin.GameObject.AddComponent<HingeJoint>();
        world.RunFor(1f);
        Assert.Equal(2f, pin.Transform.Position.Y, 4);
        // Destroys the joint component alone. The object keeps its collider and body, so it falls
        // and rests near 0.1.
        world.Destroy(hinge);
        world.RunFor(1.5f);
        Assert.InRange(pin.Transform.Position.Y, 0.08f, 0.11f);
    }

    [Fact]
    public void Kinematic_bodies_stay_and_released_ones_fall()
    {
        using var world = new World();
        Floor(world);
        var plank = Crate(world, new Vector3(0f, 2f, 0f));
        // Set before the first step, so gravity has had no chance to give the plank any speed.
        plank.IsKinematic = true;
        world.RunFor(0.5f);
        Assert.Equal(2f, plank.Transform.Position.Y, 4);
        plank.IsKinematic = false;
        world.RunFor(1.5f);
        Assert.InRange(plank.Transform.Position.Y, 0.23f, 0.26f);
    }

    [Fact]
    public void A_body_that_falls_out_of_the_world_comes_back_where_it_lay_then_to_the_return_point_and_is_logged()
    {
        using var world = new World();
        world.Physics.LostBelow = -20f;
        // The return point lies above the far floor, which spans x 8 to 12 with its top at 0, so a
        // body sent there has something to land on.
        world.Physics.LostBodyReturn = new Vector3(10f, 1f, 0f);
        var shelf = Box(world, "Shelf", new Vector3(0f, 1f, 0f), new Vector3(2f, 0.2f, 2f));
        Box(world, "Far floor", new Vector3(10f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var crate = Crate(world, new Vector3(0f, 2f, 0f));
        Assert.True(world.RunUntil(() => crate.IsSleeping, 2f));
        var lay = crate.Transform.Position;

        // The shelf goes: the crate falls through the bottom of the world and is put back where it lay ...
        world.Destroy(shelf.GameObject);
        // Waiting for the fall first matters: the crate starts out at the place it lay, so the
        // next wait would otherwise succeed at once without any return.
        Assert.True(world.RunUntil(() => crate.Transform.Position.Y < -10f, 5f));
        Assert.True(world.RunUntil(() => Vector3.Distance(crate.Transform.Position, lay) < 0.3f, 3f), $"crate at {crate.Transform.Position}");
        // ... where nothing holds it any more, so lost again it goes to the return point and rests there.
        Assert.True(world.RunUntil(() => crate.IsSleeping && crate.Transform.Position.X > 9f, 8f), $"crate at {crate.Transform.Position}");
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        // One line for the return to where it lay and one for the return point.
        Assert.Equal(2, world.Log.Recent.Count(l => l.Contains("'Crate' fell out of the world")));
    }

    [Fact]
    public void A_push_off_centre_moves_and_spins_and_forces_follow_their_mode()
    {
        using var world = new World();
        var crate = Crate(world, Vector3.Zero);
        // Without gravity the velocities below come from the applied forces alone.
        crate.UseGravity = false;
        crate.Mass = 2f;
        // An impulse of 4 on a mass of 2 changes the speed by 2 at once, before any step. The arm
        // (0.25, 0, 0) crossed with (0, 0, 4) gives (0, -1, 0), hence the negative spin about Y.
        crate.AddForceAtPosition(new Vector3(0f, 0f, 4f), new Vector3(0.25f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, crate.Velocity.Z, 4);
        world.Step(0.02f);
        Assert.True(crate.AngularVelocity.Y < -0.1f, $"spin {crate.AngularVelocity}");
        Assert.True(crate.Transform.Position.Z > 0.03f);

        crate.Velocity = Vector3.Zero;
        // VelocityChange leaves the mass out: 1 gives a speed of 1 although the mass is 2.
        crate.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(1f, crate.Velocity.X, 4);
        crate.Velocity = Vector3.Zero;
        // The default mode is a continuous force that takes effect over the next step: 100 / 2 *
        // 0.02 = 1.
        crate.AddForce(new Vector3(100f, 0f, 0f));
        world.Step(0.02f);
        Assert.Equal(100f / 2f * 0.02f, crate.Velocity.X, 3);
    }
}
