/*
 * Exercises CharacterController against box scenery: standing, climbing steps, sliding along a
 * wall, ignoring a door and crouching under a beam. Each test builds a fresh world with the
 * PhysicsScene helpers, moves the controller, and compares its feet position and collision flags
 * with distances worked out from the boxes. Moves act at once, without a world step, so the
 * walking loops need none. The controller has radius 0.5 and height 2, so it stops half a unit
 * short of a face.
 */
using System.Numerics;
using Olvira.Engine.Physics;
using static Olvira.Engine.Tests.Physics.PhysicsScene;

namespace Olvira.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void Stands_grounded_on_a_floor_and_reports_its_velocity()
    {
        using var world = new World();
        Floor(world);
        var player = Controller(world, new Vector3(0f, 0.5f, 0f));
        // Starts 0.5 above the floor; Walk adds a fall of 5 units a second, or 0.083 a move, so it
        // lands within about six moves.
        Walk(world, player, new Vector3(0f, 0f, 3f), 1f);
        Assert.True(player.IsGrounded);
        Assert.Equal(0f, player.Transform.Position.Y, 2);
        Assert.InRange(player.Transform.Position.Z, 2.9f, 3.1f);
        // Velocity is the distance really moved divided by Time.DeltaTime, so a step has to set
        // that time first. The downward 0.01 is blocked by the floor and reads as 0.
        world.Step(1f / 60f);
        player.Move(new Vector3(0f, -0.01f, 0.05f));
        Assert.Equal(0.05f / world.Time.DeltaTime, player.Velocity.Z, 3);
        Assert.Equal(0f, player.Velocity.Y, 2);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.0f, false)]
    public void Climbs_rises_up_to_the_step_offset_only(float rise, bool climbs)
    {
        using var world = new World();
        Floor(world);
        // Four steps from z = 2.25, the last one a landing.
        for (int i = 1; i <= 4; i++)
        {
            float depth = i == 4 ? 20f : 0.5f;
            // Each box rises from the floor to rise * i, with front faces at z = 2.25, 2.75, 3.25
            // and 3.75.
            Box(world, "Step" + i, new Vector3(0f, rise * i / 2f, 1.75f + 0.5f * i + depth / 2f), new Vector3(4f, rise * i, depth));
        }
        var player = Controller(world, Vector3.Zero, stepOffset: 0.4f);
        Walk(world, player, new Vector3(0f, 0f, 2f), 0.2f);
        Walk(world, player, new Vector3(0f, 0f, 3f), 3f);
        var feet = player.Transform.Position;
        if (climbs)
        {
            Assert.InRange(feet.Y, 4 * rise - 0.02f, 4 * rise + 0.02f);
            Assert.True(player.IsGrounded);
        }
        else
        {
            Assert.InRange(feet.Y, -0.02f, 0.02f);
            // A rise of 1.0 exceeds the 0.4 offset, so the first face holds it at 2.25 - 0.5 =
            // 1.75.
            Assert.InRange(feet.Z, 1.7f, 1.8f);
        }
    }

    [Fact]
    public void Slides_along_a_wall_walked_into_at_an_angle()
    {
        using var world = new World();
        Floor(world);
        Box(world, "Wall", new Vector3(0f, 1.5f, 3f), new Vector3(30f, 3f, 0.2f));
        var player = Controller(world, Vector3.Zero);
        var flags = CollisionFlags.None;
        // Flags are gathered over all moves, since each Move returns only its own. The wall's face
        // is at z = 2.9, which stops the feet at 2.4, while two seconds at 3 still carry X to
        // about 6.
        for (int i = 0; i < 120; i++) flags |= player.Move(new Vector3(3f, -5f, 3f) / 60f);
        var feet = player.Transform.Position;
        Assert.InRange(feet.Z, 2.3f, 2.41f);
        Assert.InRange(feet.X, 5.5f, 6.1f);
        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        Assert.True(flags.HasFlag(CollisionFlags.Below));
    }

    [Fact]
    public void An_ignored_door_lets_the_controller_through_until_restored()
    {
        using var world = new World();
        Floor(world);
        var door = Box(world, "Door", new Vector3(0f, 1.7f, 3f), new Vector3(4f, 3.4f, 0.2f));
        var player = Controller(world, Vector3.Zero);
        Walk(world, player, new Vector3(0f, 0f, 3f), 1.5f);
        Assert.True(player.Transform.Position.Z < 2.5f);

        world.Physics.IgnoreCollision(player, door);
        Walk(world, player, new Vector3(0f, 0f, 3f), 1f);
        Assert.True(player.Transform.Position.Z > 4f);

        world.Physics.IgnoreCollision(player, door, false);
        Walk(world, player, new Vector3(0f, 0f, -3f), 2f);
        // Coming back, the door's far face at 3.1 plus the radius stops it near 3.6.
        Assert.True(player.Transform.Position.Z > 3.5f);
    }

    [Fact]
    public void Lowering_the_height_lets_it_crawl_under_a_beam_and_the_ceiling_is_felt_above()
    {
        using var world = new World();
        Floor(world);
        Box(world, "Beam", new Vector3(0f, 2.5f, 4f), new Vector3(4f, 2f, 2f));
        var player = Controller(world, Vector3.Zero);
        Walk(world, player, new Vector3(0f, 0f, 3f), 1.5f);
        Assert.True(player.Transform.Position.Z < 2.6f);

        // Height and centre change together: 0.6 - 1.2 / 2 = 0 keeps the feet on the floor. The
        // beam's underside is at 1.5, too low for height 2 but clear of 1.2.
        player.Height = 1.2f;
        player.Center = new Vector3(0f, 0.6f, 0f);
        Walk(world, player, new Vector3(0f, 0f, 3f), 0.5f);
        Assert.True(player.Transform.Position.Z > 3.5f);
        var flags = player.Move(new Vector3(0f, 0.5f, 0f));
        Assert.True(flags.HasFlag(CollisionFlags.Above));
        // Of the 0.5 asked for, only 1.5 - 1.2 = 0.3 fits below the beam.
        Assert.InRange(player.Transform.Position.Y, 0.25f, 0.31f);
    }
}
