using System.Numerics;

namespace Olvira.Engine.Physics;

/// <summary>Moves the awake, free rigid bodies each physics step: gravity, forces and drag, then a move cut
/// into pieces no longer than half the body's thinnest size (so fast falls do not pass through floors),
/// each piece pushed out of the solids it entered. A body that rests on something for a moment sleeps.</summary>
internal sealed class BodySimulator
{
    /// <summary>
    /// Bounds the work per body. With a thinnest size of 0.5, pieces stay within 0.25 for a step of
    /// up to 4 units; beyond that they grow longer.
    /// </summary>
    private const int MaxPieces = 16;
    private const int MaxResolveIterations = 4;
    private const float SleepSpeed = 0.05f;
    private const float SleepAfterSeconds = 0.3f;
    private const float ContactSkin = 0.02f;

    private readonly PhysicsWorld physics;
    private readonly PhysicsCallbacks callbacks;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> ownColliders = new();
    private readonly List<ColliderProxy> ownProxies = new();
    private readonly List<ColliderProxy> candidates = new();
    private readonly List<ColliderProxy> wakeScratch = new();
    private readonly List<Contact> contacts = new();
    /// <summary>
    /// Collider ids from each body's last simulated step. A sleeping body keeps its set, so waking
    /// on the same floor does not raise a second enter event.
    /// </summary>
    private readonly Dictionary<Rigidbody, HashSet<int>> touching = new();
    private HashSet<int> touchedNow = new();

    public BodySimulator(PhysicsWorld physics, PhysicsCallbacks callbacks)
    {
        this.physics = physics;
        this.callbacks = callbacks;
    }

    public void Add(Rigidbody body)
    {
        body.Registered = true;
        bodies.Add(body);
    }

    public void Remove(Rigidbody body)
    {
        body.Registered = false;
        bodies.Remove(body);
        touching.Remove(body);
    }

    /// <summary>Wakes sleeping bodies near a collider that appeared or went away (their support may be gone).</summary>
    public void WakeNear(in Bounds bounds)
    {
        var near = bounds.Expanded(1f);
        foreach (var body in bodies)
            if (body.IsSleeping && near.Contains(body.Transform.Position)) body.WakeUp();
    }

    /// <summary>Wakes the sleeping bodies that a moved solid touched where it was or where it is now.</summary>
    public void WakeTouching(ColliderProxy moved, in Bounds before)
    {
        // Joining the old and new bounds finds bodies that rested where the solid was as well as
        // those it has reached. The skin includes bodies that only touch it.
        var reach = moved.Shape.Bounds.Encapsulate(before).Expanded(ContactSkin);
        wakeScratch.Clear();
        physics.Grid.Query(reach, wakeScratch);
        foreach (var other in wakeScratch)
            if (other.Body is Rigidbody { IsSleeping: true } body && !other.SharesBodyWith(moved) && !other.Collider.IsTrigger) body.WakeUp();
        wakeScratch.Clear();
    }

    public void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsHeld)
            {
                body.Free = false;
                continue;
            }
            if (!body.Free)
            {
                // Let go (or new in the world): where it was held is its last place of rest.
                body.Free = true;
                body.RememberRest();
            }
            // Something else moved a sleeping body (picked up, put back): it has to find its rest again.
            if (body.IsSleeping && body.Transform.Version != body.SleptAtVersion) body.WakeUp();
            if (body.IsSleeping) continue;
            Simulate(body, dt);
            if (body.Transform.Position.Y < physics.LostBelow) PutBack(body);
        }
    }

    /// <summary>The floor of last resort: a body that fell out of the world goes back where it last lay still, or,
    /// lost again before it came to rest there, to the world's return point.</summary>
    private void PutBack(Rigidbody body)
    {
        var lostAt = body.Transform.Position;
        bool again = body.LostSinceRest && physics.LostBodyReturn.HasValue;
        var (position, rotation) = again ? (physics.LostBodyReturn!.Value, body.Transform.Rotation) : (body.RestPosition, body.RestRotation);
        body.LostSinceRest = true;
        body.Transform.Position = position;
        body.Transform.Rotation = rotation;
        body.SetMotion(Vector3.Zero, Vector3.Zero);
        physics.World.Log.Warning($"'{body.GameObject.Name}' fell out of the world at {lostAt}; put back at {position}{(again ? ", the return point" : ", where it last lay")}.");
    }

    private void Simulate(Rigidbody body, float dt)
    {
        // Has to come first: Inertia, Thinnest and Resolve all read the list it fills.
        CollectOwnProxies(body);
        var velocity = body.Velocity;
        var angular = body.AngularVelocity;
        if (body.UseGravity) velocity += physics.Gravity * dt;
        velocity += body.PendingForce / body.SafeMass * dt;
        angular += (body.PendingTorque * dt + body.PendingAngularImpulse) / Inertia(body);
        // Pending forces act for one step only, so a lasting push has to be applied again before
        // each step.
        body.PendingForce = body.PendingTorque = body.PendingAngularImpulse = Vector3.Zero;
        // Dividing keeps the direction at any drag, where multiplying by 1 - drag * dt would
        // reverse it once drag * dt passes 1. Drag 5 at dt 0.02 divides by 1.1.
        velocity /= 1f + MathF.Max(0f, body.Drag) * dt;
        angular /= 1f + MathF.Max(0f, body.AngularDrag) * dt;

        var transform = body.Transform;
        float thinnest = Thinnest();
        var displacement = velocity * dt;
        // With a thinnest size of 0.5, a move of 0.4 gives 0.4 / 0.25 = 1.6, rounded up to 2
        // pieces. A size of 0 means there are no own solids to test, so one piece is enough.
        int pieces = thinnest > 0f ? Math.Clamp((int)MathF.Ceiling(displacement.Length() / (0.5f * thinnest)), 1, MaxPieces) : 1;
        float spin = angular.Length();
        var spinStep = spin > 1e-5f ? Quaternion.CreateFromAxisAngle(angular / spin, spin * dt / pieces) : Quaternion.Identity;
        bool grounded = false;
        contacts.Clear();
        for (int piece = 0; piece < pieces; piece++)
        {
            transform.Position += displacement / pieces;
            // Multiplying from the left applies the spin about the world axis, after the rotation
            // the body already has.
            if (spin > 1e-5f) transform.Rotation = spinStep * transform.Rotation;
            // After a contact the remaining pieces follow the corrected velocity. The displacement
            // is again that of a full step, because each piece takes its share of it.
            if (Resolve(transform, ref velocity, ref grounded)) displacement = velocity * dt;
        }
        if (grounded)
        {
            // Ground friction: at dt 0.02 the body keeps 0.88 of its horizontal speed and 0.8 of
            // its spin. The lower bound of 0 stops a long step from reversing the motion.
            float keep = MathF.Max(0f, 1f - 6f * dt);
            velocity = new Vector3(velocity.X * keep, velocity.Y, velocity.Z * keep);
            angular *= MathF.Max(0f, 1f - 10f * dt);
        }
        body.SetMotion(velocity, angular);
        ReportNewContacts(body, velocity);

        bool resting = grounded && velocity.Length() < SleepSpeed && angular.Length() < SleepSpeed;
        // Rest has to be unbroken, as one moving or airborne step sets it back to 0. At dt 0.02
        // sleep takes about 15 steps.
        body.RestTime = resting ? body.RestTime + dt : 0f;
        if (body.RestTime >= SleepAfterSeconds) body.Sleep();
    }

    /// <summary>Pushes the body out of the solids it entered, deepest first; true when it touched any.</summary>
    private bool Resolve(Transform transform, ref Vector3 velocity, ref bool grounded)
    {
        bool touched = false;
        for (int iteration = 0; iteration < MaxResolveIterations; iteration++)
        {
            // The move or the previous push left the own shapes out of date; without this the same
            // overlap would be measured again.
            RefreshOwn();
            // Each pass corrects only the deepest overlap and then measures afresh, because one
            // push often clears or changes the others. Adding up all pushes in a corner could
            // overshoot.
            ColliderProxy? deepestOwn = null, deepestOther = null;
            Vector3 deepestNormal = default;
            float deepest = 0f;
            foreach (var own in ownProxies)
            {
                candidates.Clear();
                physics.QuerySolids(own.Shape.Bounds, own, candidates, skipDynamic: false);
                foreach (var other in candidates)
                {
                    if (!ShapeQueries.Contact(own.Shape, other.Shape, out var normal, out float depth)) continue;
                    // Recorded before the depth comparison, so shallower contacts raise events
                    // too, although they do not steer this push.
                    Remember(own, other, normal);
                    if (depth <= deepest) continue;
                    deepest = depth;
                    deepestOwn = own;
                    deepestOther = other;
                    deepestNormal = normal;
                }
            }
            candidates.Clear();
            if (deepestOther == null) return touched;
            touched = true;
            transform.Position += deepestNormal * deepest;
            float into = Vector3.Dot(velocity, deepestNormal);
            // Removes only the part of the velocity that goes into the surface, so the body slides
            // without a bounce: (3, -4, 0) against normal (0, 1, 0) has into = -4 and becomes (3,
            // 0, 0).
            if (into < 0f) velocity -= deepestNormal * into;
            // A normal with Y above 0.5 belongs to a surface tilted less than 60 degrees, which
            // counts as ground.
            if (deepestNormal.Y > 0.5f) grounded = true;
        }
        // Reached when the last allowed pass still pushed, so the shapes have to catch up with
        // that final position.
        RefreshOwn();
        return touched;
    }

    private void Remember(ColliderProxy own, ColliderProxy other, Vector3 normal)
    {
        // Keeps the first contact with each other collider, so a body with two colliders on one
        // floor, or several pieces touching it, reports it once.
        foreach (var contact in contacts)
            if (contact.Other == other.Collider) return;
        var point = ShapeQueries.ClosestPoint(other.Shape, own.Shape.Center);
        contacts.Add(new Contact(own.Collider, other.Collider, point, normal));
    }

    /// <summary>Sends OnCollisionEnter for the colliders touched this step that were not touched the step before.</summary>
    private void ReportNewContacts(Rigidbody body, Vector3 velocity)
    {
        if (!touching.TryGetValue(body, out var before)) touching[body] = before = new HashSet<int>();
        touchedNow.Clear();
        foreach (var contact in contacts)
        {
            touchedNow.Add(contact.Other.Id);
            if (before.Contains(contact.Other.Id)) continue;
            var otherBody = contact.Other.AttachedRigidbody;
            var relative = velocity - (otherBody?.Velocity ?? Vector3.Zero);
            callbacks.CollisionEnter(body.GameObject, new Collision(contact.Other, contact.Own, contact.Point, contact.Normal, relative));
            var otherTarget = contact.Other.GameObject;
            var mirrored = new Collision(contact.Own, contact.Other, contact.Point, -contact.Normal, -relative);
            callbacks.CollisionEnter(otherTarget, mirrored);
            // The other side is told on the collider's object and also on its body's object. The
            // comparison avoids a double event when they are the same.
            if (otherBody != null && otherBody.GameObject != otherTarget) callbacks.CollisionEnter(otherBody.GameObject, mirrored);
        }
        contacts.Clear();
        // The two sets trade places: the emptied old one becomes scratch for the next body. They
        // must stay separate objects, or clearing touchedNow would wipe a stored set.
        before.Clear();
        touching[body] = touchedNow;
        touchedNow = before;
    }

    private void CollectOwnProxies(Rigidbody body)
    {
        ownColliders.Clear();
        ownProxies.Clear();
        body.GameObject.GetComponentsInChildren(ownColliders);
        // The search through the children can also meet colliders that belong to a nested body;
        // the reference check leaves those to their own body.
        foreach (var collider in ownColliders)
            if (collider.Proxy is { } proxy && ReferenceEquals(proxy.Body, body) && !collider.IsTrigger) ownProxies.Add(proxy);
        ownColliders.Clear();
    }

    private void RefreshOwn()
    {
        foreach (var proxy in ownProxies)
            if (proxy.IsStale) physics.Refresh(proxy);
    }

    /// <summary>
    /// Measures half extents or a radius, so a box 1 unit thick gives 0.5. Returns 0 when the body
    /// has no solid colliders of its own.
    /// </summary>
    private float Thinnest()
    {
        float thinnest = float.PositiveInfinity;
        foreach (var proxy in ownProxies)
        {
            var shape = proxy.Shape;
            float size = shape.IsRound ? shape.Radius : MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z));
            thinnest = MathF.Min(thinnest, size);
        }
        return float.IsFinite(thinnest) ? thinnest : 0f;
    }

    /// <summary>A solid-sphere guess from the body's extent: enough for a push to give a believable spin.</summary>
    private float Inertia(Rigidbody body)
    {
        // The starting radius is a floor that keeps small or collider-less bodies from spinning up
        // wildly: mass 2 gives at least 2 * 0.4 * 0.25 = 0.2.
        float radius = 0.5f;
        foreach (var proxy in ownProxies) radius = MathF.Max(radius, proxy.Shape.HalfExtents.Length());
        return body.SafeMass * 0.4f * radius * radius;
    }

    /// <summary>
    /// Normal points from Other towards Own, the way the body is pushed out, which is why the
    /// mirrored event negates it.
    /// </summary>
    private readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal);
}
