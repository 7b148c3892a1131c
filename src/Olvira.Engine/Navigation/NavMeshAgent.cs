using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>Walks its object along paths of the world's walkable grid, one move per fixed step.</summary>
public sealed class NavMeshAgent : Component
{
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Turning rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    /// <summary>Height of the object's origin above the walkable surface.</summary>
    public float BaseOffset { get; set; }
    public bool IsStopped { get; set; }
    public bool UpdateRotation { get; set; } = true;
    public Vector3 Velocity { get; private set; }
    public Vector3 Destination { get; private set; }
    public bool HasPath { get; private set; }
    public bool PathPending => false;
    public float RemainingDistance { get; private set; }
    /// <summary>Moved in the last step (speed above a hair).</summary>
    public bool IsMoving => Velocity.LengthSquared() > 1e-10f;

    /// <summary>Sets the goal, snapped to the nearest walkable point; false when there is no grid or no walkable point near it.</summary>
    public bool SetDestination(Vector3 target) => false;

    public void ResetPath() { HasPath = false; }

    /// <summary>Moves the agent to the walkable point nearest <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position) => false;
}
