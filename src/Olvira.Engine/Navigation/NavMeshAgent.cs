using System.Numerics;

namespace Olvira.Engine.Navigation;

/// <summary>Walks its object along smoothed paths of the world's walkable grid, one move per fixed step
/// (after the fixed updates). The path is kept while the destination stays in the same cell, so setting the
/// destination every step costs next to nothing; it is searched again when the destination changes cell or
/// carving changes the grid. Moving the transform from outside places the agent there.</summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How far from a destination off the grid the nearest walkable point is looked for.</summary>
    public const float DestinationSearchRadius = 6f;
    private const float MovingEpsilon = 1e-5f;

    private List<Vector3> corners = new();
    private int cornerIndex;
    private int node = -1;
    private int goalNode = -1;
    private int targetColumn = -1;
    private float targetY;
    private int pathVersion;
    private NavGrid? placedOn;
    private Vector3 lastWritten;
    private float currentSpeed;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Turning rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    /// <summary>Height of the object's origin above the walkable surface.</summary>
    public float BaseOffset { get; set; }
    /// <summary>While set the agent brakes and stays, keeping its path.</summary>
    public bool IsStopped { get; set; }
    public bool UpdateRotation { get; set; } = true;
    public Vector3 Velocity { get; private set; }
    /// <summary>The walkable point nearest the last destination set.</summary>
    public Vector3 Destination { get; private set; }
    public bool HasPath { get; private set; }
    /// <summary>Paths are found at once, so never pending.</summary>
    public bool PathPending => false;
    /// <summary>False when the last path stops short because the destination cannot be reached.</summary>
    public bool PathComplete { get; private set; }
    /// <summary>Along the path from the agent to its end; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }
    /// <summary>Set when the velocity is not the zero vector (a difference under 0.00001 counts as zero).</summary>
    public bool IsMoving => Velocity.Length() >= MovingEpsilon;
    /// <summary>The corners of the current path, from the agent's position when it was found to its end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;
    /// <summary>The index in <see cref="Corners"/> of the corner the agent walks towards.</summary>
    public int NextCorner => cornerIndex;
    /// <summary>The grid node under the agent, or -1 when it is not on the grid.</summary>
    public int CurrentNode => node;

    /// <summary>Sets the goal, snapped to the nearest walkable point; false when there is no grid, the agent is
    /// not on it, or nothing walkable is near the target.</summary>
    public bool SetDestination(Vector3 target)
    {
        var grid = World.Navigation.Grid;
        if (grid == null || !EnsurePlaced(grid)) return false;
        int column = grid.ColumnAt(target.X, target.Z);
        int goal;
        if (HasPath && column >= 0 && column == targetColumn && grid.IsOpen(goalNode) && MathF.Abs(target.Y - targetY) <= grid.Settings.MaxClimb) goal = goalNode;
        else
        {
            goal = grid.FindNearestNode(target, DestinationSearchRadius);
            if (goal < 0) return false;
            targetColumn = column;
            targetY = target.Y;
        }
        Destination = NavigationSystem.PointOn(grid, goal, target);
        if (goal == goalNode && HasPath && pathVersion == grid.Version)
        {
            if (PathComplete) corners[^1] = Destination;
            return true;
        }
        if (HasPath && PathComplete && pathVersion == grid.Version && corners.Count >= 2 && CanSee(grid, goal))
        {
            // A goal that moved to a cell in sight of the last leg only moves the path's end.
            goalNode = goal;
            corners[^1] = Destination;
            return true;
        }
        goalNode = goal;
        Repath(grid);
        return true;
    }

    /// <summary>Whether the start of the path's last leg (the agent itself when it is on that leg) sees the goal.</summary>
    private bool CanSee(NavGrid grid, int goal)
    {
        if (cornerIndex >= corners.Count - 1)
        {
            var feet = Transform.Position - BaseOffset * Vector3.UnitY;
            return grid.LineOfSight(node, feet, goal, Destination);
        }
        var legStart = corners[^2];
        int legNode = grid.FindNode(legStart);
        return legNode >= 0 && grid.LineOfSight(legNode, legStart, goal, Destination);
    }

    public void ResetPath()
    {
        HasPath = false;
        goalNode = -1;
        targetColumn = -1;
        corners.Clear();
        RemainingDistance = 0f;
    }

    /// <summary>Moves the agent to the walkable point nearest <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
        var grid = World.Navigation.Grid;
        if (grid == null) { Transform.Position = position; return false; }
        int found = grid.FindNearestNode(position - BaseOffset * Vector3.UnitY, DestinationSearchRadius, openOnly: false);
        if (found < 0) { Transform.Position = position; placedOn = null; return false; }
        node = found;
        placedOn = grid;
        var point = NavigationSystem.PointOn(grid, found, position);
        Write(new Vector3(point.X, grid.SurfaceHeight(found, point.X, point.Z), point.Z));
        return true;
    }

    protected internal override void OnEnable() => World.Navigation.Register(this);
    protected internal override void OnDisable() => World.Navigation.Unregister(this);

    protected internal override void OnCloned()
    {
        corners = new List<Vector3>();
        placedOn = null;
        node = goalNode = targetColumn = -1;
        HasPath = false;
    }

    /// <summary>Called by the navigation system each fixed step.</summary>
    internal void Step(NavGrid grid, float dt)
    {
        if (!EnsurePlaced(grid)) { Velocity = Vector3.Zero; return; }
        if (HasPath && pathVersion != grid.Version) Repath(grid);
        var feet = Transform.Position - BaseOffset * Vector3.UnitY;
        var position = new Vector2(feet.X, feet.Z);
        float remaining = Remaining(position);
        float travel = 0f;
        float desired = IsStopped || !HasPath || remaining <= StoppingDistance ? 0f : Speed;
        float room = MathF.Max(0f, remaining - StoppingDistance);
        if (desired > 0f && Acceleration > 0f) desired = MathF.Min(desired, MathF.Sqrt(2f * Acceleration * room));
        currentSpeed = Acceleration > 0f ? EulerMath.MoveTowards(currentSpeed, desired, Acceleration * dt) : desired;
        if (currentSpeed > 0f) travel = MathF.Min(currentSpeed * dt, room);
        var moved = Follow(position, travel);
        RemainingDistance = HasPath ? MathF.Max(0f, remaining - travel) : 0f;
        if (travel <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        TrackNode(grid, moved);
        var next = new Vector3(moved.X, grid.SurfaceHeight(node, moved.X, moved.Y), moved.Y);
        Velocity = (next - feet) / dt;
        Write(next);
        if (UpdateRotation) Turn(Velocity, dt);
    }

    private bool EnsurePlaced(NavGrid grid)
    {
        var position = Transform.Position;
        if (placedOn == grid && position == lastWritten) return node >= 0;
        // First step on this grid, or something else moved the transform: start from where it stands now.
        placedOn = grid;
        node = grid.FindNearestNode(position - BaseOffset * Vector3.UnitY, DestinationSearchRadius, openOnly: false);
        lastWritten = position;
        if (node >= 0 && HasPath) Repath(grid);
        return node >= 0;
    }

    private void Repath(NavGrid grid)
    {
        var feet = Transform.Position - BaseOffset * Vector3.UnitY;
        PathComplete = World.Navigation.BuildPath(node, feet, goalNode, Destination, corners);
        cornerIndex = 1;
        pathVersion = grid.Version;
        HasPath = true;
        RemainingDistance = Remaining(new Vector2(feet.X, feet.Z));
    }

    private float Remaining(Vector2 position)
    {
        if (!HasPath || cornerIndex >= corners.Count) return 0f;
        float total = Vector2.Distance(position, Flat(corners[cornerIndex]));
        for (int i = cornerIndex + 1; i < corners.Count; i++) total += Vector2.Distance(Flat(corners[i - 1]), Flat(corners[i]));
        return total;
    }

    /// <summary>Moves <paramref name="distance"/> along the corners, passing those it reaches.</summary>
    private Vector2 Follow(Vector2 position, float distance)
    {
        while (cornerIndex < corners.Count)
        {
            var corner = Flat(corners[cornerIndex]);
            float toCorner = Vector2.Distance(position, corner);
            if (toCorner > distance) return toCorner > 1e-6f ? position + (corner - position) * (distance / toCorner) : position;
            position = corner;
            distance -= toCorner;
            if (cornerIndex == corners.Count - 1) break;
            cornerIndex++;
        }
        return position;
    }

    private void TrackNode(NavGrid grid, Vector2 position)
    {
        int column = grid.ColumnAt(position.X, position.Y);
        if (column < 0 || column == grid.ColumnOfNode(node)) return;
        int from = grid.ColumnOfNode(node);
        int dx = column % grid.SizeX - from % grid.SizeX, dz = column / grid.SizeX - from / grid.SizeX;
        for (int d = 0; d < NavGrid.Directions; d++)
        {
            if (NavGrid.DX[d] != dx || NavGrid.DZ[d] != dz) continue;
            int linked = grid.Link(node, d);
            if (linked >= 0) { node = linked; return; }
        }
        int found = grid.FindNode(new Vector3(position.X, grid.NodeHeight(node), position.Y));
        if (found >= 0) node = found;
    }

    private void Turn(Vector3 velocity, float dt)
    {
        if (velocity.X * velocity.X + velocity.Z * velocity.Z < 1e-8f) return;
        float target = MathF.Atan2(velocity.X, velocity.Z) * EulerMath.Rad2Deg;
        float current = Transform.EulerAngles.Y;
        float delta = EulerMath.Signed(target - current);
        float turn = AngularSpeed * dt;
        float yaw = MathF.Abs(delta) <= turn ? target : current + MathF.Sign(delta) * turn;
        Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
    }

    private void Write(Vector3 feet)
    {
        Transform.Position = feet + BaseOffset * Vector3.UnitY;
        lastWritten = Transform.Position;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
