using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Collide-and-slide for character controllers. A move runs in three passes: lift by the step
/// offset, slide sideways, settle down by the lift plus any fall. The result is kept when it rose no more than
/// the step offset onto walkable ground; otherwise the move is redone without the lift. Each pass goes in
/// pieces of at most half the radius (so the capsule's core never enters a wall), and after each piece the
/// deepest overlap is pushed out first; slopes steeper than the limit push back only sideways, like walls.</summary>
internal static class ControllerMotor
{
    private const int MaxPieces = 64;
    private const int MaxResolveIterations = 4;
    private const float BelowNormal = 0.35f;
    /// <summary>Least upward part of a normal that a settling capsule rests on rather than slides off.</summary>
    private const float SettleNormal = 0.2f;

    public static CollisionFlags Move(PhysicsWorld physics, CharacterController controller, Vector3 motion)
    {
        var proxy = controller.Proxy;
        if (proxy == null || !float.IsFinite(motion.X + motion.Y + motion.Z)) return CollisionFlags.None;
        physics.Sync();
        var shape = proxy.Shape;
        var transform = controller.Transform;
        var pivotOffset = shape.Center - transform.Position;
        float stepOffset = MathF.Max(0f, controller.StepOffset);
        var candidates = physics.MoverCandidates;
        candidates.Clear();
        float reach = motion.Length() + stepOffset + controller.SkinWidth + 0.01f;
        physics.QuerySolids(shape.Bounds.Expanded(reach), proxy, candidates, skipDynamic: true);

        var capsule = new Capsule(shape.SegmentA - shape.Center, shape.SegmentB - shape.Center, shape.Radius,
            MathF.Cos(Math.Clamp(controller.SlopeLimit, 0f, 90f) * EulerMath.Deg2Rad), MathF.Max(0f, controller.SkinWidth), candidates);
        var start = shape.Center;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var result = start;
        var flags = CollisionFlags.None;
        bool stepped = false;

        if (stepOffset > 0f && controller.IsGrounded && horizontal.LengthSquared() > 1e-12f)
        {
            var liftFlags = CollisionFlags.None;
            float rise = MathF.Max(motion.Y, 0f);
            var moved = capsule.Slide(start, new Vector3(0f, stepOffset + rise, 0f), ref liftFlags);
            // A ceiling met only because of the lift is no news to the caller.
            var stepFlags = rise > 0f ? liftFlags : CollisionFlags.None;
            float lifted = moved.Y - start.Y;
            moved = capsule.Slide(moved, horizontal, ref stepFlags);
            float down = MathF.Max(0f, lifted - rise) + MathF.Max(0f, -motion.Y);
            var downFlags = CollisionFlags.None;
            moved = capsule.Slide(moved, new Vector3(0f, -down, 0f), ref downFlags, SettleNormal);
            stepFlags |= downFlags;
            float gained = moved.Y - start.Y - rise;
            if (gained <= stepOffset + 1e-3f && (gained <= 1e-3f || capsule.StandsOnWalkable(moved, stepOffset)))
            {
                result = moved;
                flags = stepFlags;
                stepped = true;
            }
        }
        if (!stepped)
        {
            result = capsule.Slide(start, horizontal, ref flags);
            result = capsule.Slide(result, new Vector3(0f, motion.Y, 0f), ref flags, capsule.WalkableNormal);
        }
        candidates.Clear();
        transform.Position = result - pivotOffset;
        return flags;
    }

    private readonly struct Capsule
    {
        private readonly Vector3 offsetA;
        private readonly Vector3 offsetB;
        private readonly float radius;
        private readonly float skin;
        private readonly List<ColliderProxy> candidates;

        public Capsule(Vector3 offsetA, Vector3 offsetB, float radius, float walkableNormal, float skin, List<ColliderProxy> candidates)
        {
            this.offsetA = offsetA;
            this.offsetB = offsetB;
            this.radius = radius;
            this.skin = skin;
            this.candidates = candidates;
            WalkableNormal = walkableNormal;
        }

        /// <summary>The least upward part of a normal that still counts as walkable ground.</summary>
        public float WalkableNormal { get; }

        /// <summary>Moves by <paramref name="delta"/> with collision. Going down, the capsule settles straight
        /// onto surfaces whose normal rises at least <paramref name="settleFrom"/> (the step pass rests on edges;
        /// a plain fall only on walkable ground, so it slips off edges and steep slopes); otherwise it slides.</summary>
        public Vector3 Slide(Vector3 center, Vector3 delta, ref CollisionFlags flags, float settleFrom = float.PositiveInfinity)
        {
            float length = delta.Length();
            float settle = delta.Y < 0f && delta.X == 0f && delta.Z == 0f ? settleFrom : float.PositiveInfinity;
            int pieces = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(radius * 0.5f, 1e-3f)), 1, MaxPieces);
            var piece = delta / pieces;
            for (int i = 0; i < pieces; i++)
            {
                center += piece;
                center = Resolve(center, settle, ref flags);
            }
            if (length > 1e-7f) Probe(center, delta / length, ref flags);
            return center;
        }

        /// <summary>True unless the ground straight under the capsule is a slope steeper than the limit; an edge
        /// the capsule rests on (with nothing, or walkable ground, right under it) counts as a step.</summary>
        public bool StandsOnWalkable(Vector3 center, float stepOffset)
        {
            var origin = center + offsetA;
            float reach = radius + stepOffset + skin;
            float nearest = float.PositiveInfinity;
            var normal = Vector3.UnitY;
            foreach (var other in candidates)
                if (ShapeQueries.Raycast(other.Shape, origin, -Vector3.UnitY, reach, out float d, out var n) && d < nearest)
                {
                    nearest = d;
                    normal = n;
                }
            return normal.Y >= WalkableNormal - 1e-3f;
        }

        private Vector3 Resolve(Vector3 center, float settleFrom, ref CollisionFlags flags)
        {
            for (int iteration = 0; iteration < MaxResolveIterations; iteration++)
            {
                var shape = At(center, radius);
                float deepest = 0f;
                Vector3 normal = default;
                foreach (var other in candidates)
                {
                    if (!shape.Bounds.Intersects(other.Shape.Bounds)) continue;
                    if (!ShapeQueries.Contact(shape, other.Shape, out var n, out float depth) || depth <= deepest) continue;
                    deepest = depth;
                    normal = n;
                }
                if (deepest <= 1e-6f) return center;
                Classify(normal, ref flags);
                center += normal.Y >= settleFrom ? new Vector3(0f, MathF.Min(deepest / normal.Y, radius), 0f) : PushOut(normal, deepest);
            }
            return center;
        }

        /// <summary>Walls and too-steep slopes push back level, so the controller cannot climb them by sliding.</summary>
        private Vector3 PushOut(Vector3 normal, float depth)
        {
            if (normal.Y >= WalkableNormal || normal.Y <= -BelowNormal) return normal * depth;
            var level = new Vector3(normal.X, 0f, normal.Z);
            float levelLength = level.Length();
            if (levelLength < 1e-3f) return normal * depth;
            return level / levelLength * MathF.Min(depth / levelLength, depth * 4f);
        }

        /// <summary>Surfaces within the skin that the move was heading into count for the flags.</summary>
        private void Probe(Vector3 center, Vector3 direction, ref CollisionFlags flags)
        {
            var shape = At(center, radius + skin);
            foreach (var other in candidates)
            {
                if (!shape.Bounds.Intersects(other.Shape.Bounds)) continue;
                if (ShapeQueries.Contact(shape, other.Shape, out var n, out _) && Vector3.Dot(n, direction) < -1e-3f)
                    Classify(n, ref flags);
            }
        }

        private static void Classify(Vector3 normal, ref CollisionFlags flags)
        {
            if (normal.Y > BelowNormal) flags |= CollisionFlags.Below;
            else if (normal.Y < -BelowNormal) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
        }

        private PhysicsShape At(Vector3 center, float r) => PhysicsShape.Capsule(center + offsetA, center + offsetB, r, Quaternion.Identity);
    }
}
