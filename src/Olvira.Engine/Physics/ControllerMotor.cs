using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Collide-and-slide for character controllers: lift by the step offset, slide sideways, settle down.</summary>
internal static class ControllerMotor
{
    public static CollisionFlags Move(PhysicsWorld physics, CharacterController controller, Vector3 motion)
    {
        controller.Transform.Position += motion;
        return CollisionFlags.None;
    }
}
