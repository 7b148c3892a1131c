using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Navigation;
using Olvira.Engine.Physics;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.House;
using Olvira.Game.Items;

namespace Olvira.Playthrough;

/// <summary>
/// A scripted player for the real house. It reads the world the way a player looks at it (where things are, what
/// they are tagged, what the hand holds) and plans its walks on a grid of its own, but it acts only through the
/// player's inputs: W to walk, the captured mouse to turn and look, E, F, Q and the crank held on E. Played by the
/// pad, it walks with the left stick, looks with the right one and presses the pad buttons the actions of those keys
/// are bound to, and never touches the keys or the mouse.
/// </summary>
internal sealed class EscapeBot
{
    public const float Frame = 0.02f;
    private const float MaxTurnPixels = 60f;
    private const float YardStartZ = 24.3f;
    /// <summary>The camera above the feet of a standing player.</summary>
    private const float EyeHeight = 2.37f;
    /// <summary>Doors the player cannot open: the planner treats them as walls.</summary>
    private static readonly string[] ShutDoors = { "backDoor", "atticDoor", "doorLinenRoom", "doorCoffinRoom", "exitDoor", "secretDoor" };
    /// <summary>Too low to walk through standing.</summary>
    private static readonly string[] CrawlSpaces = { "crawlVentilTrumma", "crawlHoleTrigger", "ductRoof", "crawlRoof" };

    private readonly World world;
    private readonly SimulatedInput input;
    private WalkPlanner planner = null!;
    private HashSet<int>? furnished;
    private float degreesPerPixel;
    private readonly bool byGamepad;
    // Held walk keys; by pad the left stick is pushed that way, over a moment as a thumb does (as fast as the
    // keys' own ramp).
    private readonly HashSet<Key> walking = new();
    private Vector2 walkStick;
    private int frames;
    private readonly int frameLimit;

    private readonly NavGrid walkable;

    /// <summary>The grid a standing player walks on: the house's own solid boxes, baked for the player's height
    /// (the enemies' grid is baked for a taller body and leaves out the shed, the playhouse and the lever's corner).</summary>
    public static NavGrid WalkableHouse()
    {
        using var scratch = new World();
        Olvira.Game.Scenes.House.HouseObjects found;
        using (scratch.Building()) found = Olvira.Game.Scenes.House.HouseBuilder.Build(scratch);
        return NavGridBaker.Bake(found.NavBoxes, Olvira.Game.Scenes.House.HouseBuilder.EnemyGrid with { AgentHeight = 2.8f });
    }

    public EscapeBot(World world, SimulatedInput input, NavGrid walkable, float maxGameSeconds, bool byGamepad = false)
    {
        this.byGamepad = byGamepad;
        this.walkable = walkable;
        this.world = world;
        this.input = input;
        frameLimit = (int)(maxGameSeconds / Frame);
    }

    public float GameSeconds => frames * Frame;
    public List<string> Log { get; } = new();

    private GameObject Player => world.Objects.FindIncludingInactive(ObjectNames.Player)!;
    private Transform Eye => world.Objects.FindIncludingInactive(ObjectNames.MainCamera)!.Transform;
    public InteractionHand Hand => Player.GetComponentInChildren<InteractionHand>(includeInactive: true)!;
    private DoorOpener Opener => world.Objects.FindIncludingInactive(ObjectNames.DoorOpener)!.GetComponent<DoorOpener>()!;
    public Vector3 Feet => Player.Transform.Position - new Vector3(0f, Player.GetComponent<CharacterController>()!.Height * 0.5f, 0f);
    private static bool InYard(Vector3 p) => p.Z > YardStartZ;

    /// <summary>Asked after every frame while set: when it answers true, the keys are let go and whatever the
    /// bot was doing stops with <see cref="AlarmRaised"/>, so a player who hears her coming can break off.</summary>
    public Func<bool>? Alarm { get; set; }

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            if (byGamepad) PushWalkStick();
            world.Step(Frame);
            // The look stick turns as the mouse does, by what it is given for one frame.
            if (byGamepad) { input.SetStick(GamepadAxis.RightX, 0f); input.SetStick(GamepadAxis.RightY, 0f); }
            if (++frames > frameLimit) throw new TimeoutException($"out of time at {GameSeconds:0} s; last steps: {string.Join(" | ", Log.TakeLast(6))}");
            if (Alarm?.Invoke() == true)
            {
                LetGo();
                throw new AlarmRaised();
            }
        }
    }

    /// <summary>Lets go of every key the walks and works hold.</summary>
    public void LetGo()
    {
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D }) Walk(key, false);
        Hold(Key.E, false);
    }

    public bool Until(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Waits for the hand-over of day 1, captures the mouse with a click on the view and measures the look.</summary>
    public void WakeUp()
    {
        if (!Until(() => Player.ActiveInHierarchy, 60f)) throw new InvalidOperationException("the player never got out of bed");
        Step(30);
        if (!byGamepad) ClickView();
        float before = Yaw(Eye.Forward);
        // By pad, "pixels" are frames at full tilt of the look stick.
        Look(new Vector2(byGamepad ? 1f : 20f, 0f));
        Step();
        degreesPerPixel = Signed(Yaw(Eye.Forward) - before) / (byGamepad ? 1f : 20f);
        if (MathF.Abs(degreesPerPixel) < 1e-4f) throw new InvalidOperationException($"the {(byGamepad ? "look stick" : "mouse")} does not turn the player");
    }

    /// <summary>Clicks the bare view, which captures the mouse for the look again.</summary>
    public void ClickView()
    {
        input.MousePosition = new Vector2(640f, 200f);
        input.SetButton(MouseButton.Left, true);
        Step();
        input.SetButton(MouseButton.Left, false);
        Step(2);
    }

    /// <summary>The player walks the house (not in bed, hidden, climbing or in her hands).</summary>
    public bool Walking => Player.ActiveInHierarchy;

    // ---- Looking ----

    /// <summary>Turns the view onto a point with the mouse until it rests on it.</summary>
    public bool Aim(Vector3 point, float seconds = 3f) => Until(() => TurnToward(point, 0.25f), seconds);

    /// <summary>One frame of turning; true once within <paramref name="tolerance"/> degrees both ways.</summary>
    private bool TurnToward(Vector3 point, float tolerance, bool level = false)
    {
        var to = point - Eye.Position;
        if (to.LengthSquared() < 1e-4f) return true;
        var direction = Vector3.Normalize(to);
        var forward = Eye.Forward;
        float yawError = Signed(Yaw(direction) - Yaw(forward));
        float pitchError = level ? -Pitch(forward) - 8f : Pitch(direction) - Pitch(forward);
        if (MathF.Abs(yawError) < tolerance && MathF.Abs(pitchError) < tolerance) return true;
        float most = byGamepad ? 1f : MaxTurnPixels;
        float dx = Math.Clamp(yawError / degreesPerPixel * 0.7f, -most, most);
        float dy = Math.Clamp(-pitchError / MathF.Abs(degreesPerPixel) * 0.7f * 2f, -most, most);
        Look(new Vector2(dx, dy));
        return false;
    }

    /// <summary>Turns by mouse pixels, or by pad tilts for one frame (a share of full tilt, past the dead zone;
    /// mouse down is stick down).</summary>
    private void Look(Vector2 amount)
    {
        if (!byGamepad) { input.MoveMouse(amount); return; }
        static float Tilt(float share) => share == 0f ? 0f : MathF.Sign(share) * (InputSystem.GamepadDeadZone + (1f - InputSystem.GamepadDeadZone) * MathF.Abs(share));
        input.SetStick(GamepadAxis.RightX, Tilt(amount.X));
        input.SetStick(GamepadAxis.RightY, Tilt(-amount.Y));
    }

    /// <summary>Holds or lets go of a walk key, or by pad the left stick that way.</summary>
    private void Walk(Key key, bool down)
    {
        if (!byGamepad) { input.SetKey(key, down); return; }
        if (down) walking.Add(key); else walking.Remove(key);
    }

    private void PushWalkStick()
    {
        var target = new Vector2((walking.Contains(Key.D) ? 1f : 0f) - (walking.Contains(Key.A) ? 1f : 0f),
            (walking.Contains(Key.W) ? 1f : 0f) - (walking.Contains(Key.S) ? 1f : 0f));
        static float Toward(float now, float to) =>
            to == 0f ? 0f : Math.Clamp(MathF.Sign(to) != MathF.Sign(now) ? to * 0.1f : now + MathF.Sign(to) * 0.1f, -1f, 1f);
        walkStick = new Vector2(Toward(walkStick.X, target.X), Toward(walkStick.Y, target.Y));
        input.SetStick(GamepadAxis.LeftX, walkStick.X);
        input.SetStick(GamepadAxis.LeftY, walkStick.Y);
    }

    /// <summary>The key, or by pad the button of the action that key is bound to.</summary>
    private void Set(Key key, bool down)
    {
        if (!byGamepad || key == Key.None) { input.SetKey(key, down); return; }
        var action = world.Input.Bindings.Actions.FirstOrDefault(a => a.Desk == Binding.Of(key))
            ?? throw new InvalidOperationException($"no action is bound to {key}");
        input.SetPadButton(action.Pad.Pad, down);
    }

    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
    private static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(v.Y, -1f, 1f)) * 180f / MathF.PI;
    private static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>The first thing the player's view rests on within reach, as the hand's ray sees it.</summary>
    public GameObject? Looking(float reach = InteractionHand.RayLength)
    {
        int mask = ~(1 << Olvira.Game.Player.PlayerWiring.PlayerLayer);
        return world.Physics.Raycast(Eye.Position, Eye.Forward, out var hit, reach, mask) ? hit.GameObject : null;
    }

    // ---- Pressing ----

    public void Press(Key key)
    {
        Set(key, true);
        Step();
        Set(key, false);
        Step(2);
    }

    public void Hold(Key key, bool down) => Set(key, down);

    // ---- Walking ----

    private void Replan()
    {
        var shut = ShutDoors.Concat(ClosedGates()).SelectMany(Colliders).Select(c => c.Bounds)
            .Concat(CrawlSpaces.Select(n => world.Objects.FindIncludingInactive(n)!.GetComponent<Collider>()!.Bounds)).ToList();
        furnished ??= WalkPlanner.Furnished(world, walkable, Olvira.Game.Player.PlayerWiring.PlayerLayer);
        var open = world.Objects.All.Where(o => o.ActiveInHierarchy && o.GetComponent<Door>() is { IsOpen: true })
            .Select(o => o.GetComponent<Collider>()).OfType<Collider>().Select(c => c.Bounds).ToList();
        planner = new WalkPlanner(walkable, shut, open, furnished);
    }

    /// <summary>Gates that stay shut until the chain opens them.</summary>
    private IEnumerable<string> ClosedGates()
    {
        if (world.Objects.Find("fanCollider") != null) yield return "fanCollider";
        if (world.Objects.FindWithTag(Tags.GarageButton) != null) yield return "garageDoor";
        foreach (var plank in new[] { ObjectNames.AtticPlank1, ObjectNames.AtticPlank2, ObjectNames.AtticPlank3 })
            if (world.Objects.Find(plank) is { Tag: Tags.AtticPlank }) yield return plank;
        if (world.Objects.FindIncludingInactive("playhouseDoor")!.Tag == Tags.Untagged) yield return "playhouseDoor";
    }

    private IEnumerable<Collider> Colliders(string name)
    {
        var obj = world.Objects.FindIncludingInactive(name);
        if (obj == null) return Array.Empty<Collider>();
        var list = new List<Collider>();
        obj.GetComponentsInChildren(list, includeInactive: false);
        return list.Where(c => !c.IsTrigger && c.Enabled);
    }

    /// <summary>The corners of the walk the bot would take to the spot, from where it stands; null when there is
    /// none on this side of the house wall.</summary>
    public List<Vector3>? PlanWalk(Vector3 goal)
    {
        if (InYard(goal) != InYard(Feet)) return null;
        Replan();
        var path = planner.Path(Feet, goal);
        if (path.Count == 0) return null;
        path.Insert(0, Feet);
        return path;
    }

    /// <summary>Walks to a spot, through the window if it lies on the other side of the house wall.</summary>
    public bool WalkTo(Vector3 goal, float arrive = 0.35f)
    {
        if (InYard(goal) != InYard(Feet)) ClimbThroughWindow();
        for (int attempt = 0; attempt < 4; attempt++)
        {
            Replan();
            var path = planner.Path(Feet, goal);
            if (path.Count == 0) { Log.Add($"no path from {Feet} (grid {planner.Sample(Feet, 0.6f)}) to {goal} (grid {planner.Sample(goal, 0.6f)})"); return false; }
            if (FollowPath(path, arrive) && Flat(Feet - goal) <= arrive + 0.25f) return true;
        }
        return Flat(Feet - goal) <= arrive + 0.4f;
    }

    private bool FollowPath(List<Vector3> path, float arrive)
    {
        for (int i = 0; i < path.Count; i++)
        {
            bool last = i == path.Count - 1;
            float reach = last ? arrive : 0.4f;
            float best = float.MaxValue, stuck = 0f;
            while (Flat(Feet - path[i]) > reach)
            {
                var target = path[i] + new Vector3(0f, 2.2f, 0f);
                TurnToward(target, 2f, level: true);
                float yawError = MathF.Abs(Signed(Yaw(path[i] - Feet) - Yaw(Eye.Forward)));
                Walk(Key.W, yawError < 35f);
                if (OpenDoorAhead()) { best = float.MaxValue; continue; }
                Step();
                float d = Flat(Feet - path[i]);
                if (d < best - 0.05f) { best = d; stuck = 0f; }
                else if ((stuck += Frame) > 2f)
                {
                    Walk(Key.W, false);
                    var blocking = new[] { 0.15f, 1f, 2.2f, 2.7f }.SelectMany(up => world.Physics.OverlapSphere(Feet + new Vector3(0f, up, 0f), 0.55f, ~(1 << Olvira.Game.Player.PlayerWiring.PlayerLayer), QueryTriggers.Ignore)).Distinct();
                    Log.Add($"    stuck at {Feet} on the way to {path[i]} by {string.Join(",", blocking.Select(c => c.GameObject.Name))}");
                    BackOff();
                    return false;
                }
            }
        }
        Walk(Key.W, false);
        Step(5);
        return true;
    }

    /// <summary>A step back and to the side, out of whatever corner the walk ran into.</summary>
    private void BackOff()
    {
        Walk(Key.S, true);
        Step(20);
        Walk(Key.S, false);
        var side = frames % 2 == 0 ? Key.A : Key.D;
        Walk(side, true);
        Step(15);
        Walk(side, false);
        Step(5);
    }

    /// <summary>A closed door right in the way is opened with F, as a player would.</summary>
    private bool OpenDoorAhead()
    {
        if (Looking(2.2f)?.GetComponent<Door>() is not { IsOpen: false, IsMoving: false, IsLocked: false } door) return false;
        if (!Opener.OpenDoorButton!.ActiveSelf) return false;
        Walk(Key.W, false);
        Press(Key.F);
        Until(() => door.IsOpen && !door.IsMoving, 2f);
        return true;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>Out to the backyard or back in, through the ground bedroom's window.</summary>
    public void ClimbThroughWindow()
    {
        bool outward = !InYard(Feet);
        var window = world.Objects.FindWithTag(Tags.Window)!;
        var pane = window.GetComponent<Collider>()!.Shape.Center;
        var stand = new Vector3(pane.X, outward ? Olvira.Game.Scenes.House.HousePlan.Ground : 0f, pane.Z + (outward ? -1.2f : 1.4f));
        Log.Add(outward ? "climb out" : "climb in");
        if (!WalkTo(stand, 0.3f)) throw new InvalidOperationException($"cannot reach the window from {Feet}");
        Aim(pane);
        Step(2);
        Press(Key.F);
        if (!Until(() => !Player.ActiveSelf, 1f))
            throw new InvalidOperationException($"the window offered no climb at {Feet}: out {Opener.CanJumpOut}, in {Opener.CanJumpIn}, button {Opener.OpenDoorButton!.ActiveSelf}, view on {Looking()?.Name} from {Eye.Position} along {Eye.Forward} to the pane at {pane}, hit {(world.Physics.Raycast(Eye.Position, Eye.Forward, out var hit, 5f, ~(1 << 8)) ? hit.Point : default)}");
        Until(() => Player.ActiveSelf, 5f);
        Step(10);
    }

    /// <summary>Sets the player down on the nearest spot from which a player could work the thing (a test's
    /// short cut past the walk there; the walk itself is <see cref="WalkTo"/>'s).</summary>
    public void StandNear(GameObject target)
    {
        var spot = StandPoints(AimPoint(target), target, 0f).FirstOrDefault();
        if (spot == default) throw new InvalidOperationException($"no spot to stand at near {target.Name}");
        Player.Transform.Position = spot + new Vector3(0f, Player.GetComponent<CharacterController>()!.Height * 0.5f + 0.05f, 0f);
        Step(5);
    }

    // ---- Using ----

    /// <summary>Walks up to a thing and works it with a key until <paramref name="done"/> holds.</summary>
    public bool Work(GameObject target, Key key, Func<bool> done, string what, float minDistance = 0f)
    {
        Log.Add(what);
        var point = AimPoint(target);
        foreach (var stand in StandPoints(point, target, minDistance))
        {
            if (done()) return true;
            if (!WalkTo(stand, 0.3f)) { Log.Add($"  could not walk to {stand}, stopped at {Feet}"); continue; }
            // The middle first; where something hangs in front of it, another part of the thing.
            bool seen = false;
            foreach (var spot in AimPoints(target))
            {
                Aim(spot);
                Step(2);
                if (Looking() is { } view && (view == target || view.Transform.IsChildOf(target.Transform))) { seen = true; break; }
            }
            if (!seen)
            {
                Log.Add($"  from {Feet} the view meets {Looking()?.Name ?? "nothing"} instead");
                continue;
            }
            Press(key);
            if (Until(done, 2f)) return true;
        }
        return done();
    }

    private static IEnumerable<Vector3> AimPoints(GameObject target)
    {
        var collider = target.GetComponent<Collider>() ?? target.GetComponentInChildren<Collider>();
        if (collider == null) { yield return target.Transform.Position; yield break; }
        var shape = collider.Shape;
        yield return shape.Center;
        foreach (var (a, b) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1), (0, 1), (0, -1), (1, 0), (-1, 0) })
            yield return shape.Center + shape.AxisX * (a * shape.HalfExtents.X * 0.6f) + shape.AxisY * (b * shape.HalfExtents.Y * 0.6f);
    }

    private static Vector3 AimPoint(GameObject target)
    {
        var collider = target.GetComponent<Collider>() ?? target.GetComponentInChildren<Collider>();
        return collider != null ? collider.Shape.Center : target.Transform.Position;
    }

    /// <summary>Where a player could stand to reach the point: walkable spots around it, the nearest first.</summary>
    private IEnumerable<Vector3> StandPoints(Vector3 point, GameObject target, float minDistance)
    {
        Replan();
        var found = new List<Vector3>();
        foreach (float radius in new[] { 1.3f, 1.8f, 2.4f, 0.9f, 3f }.Where(r => r >= minDistance).DefaultIfEmpty(minDistance))
            for (int k = 0; k < 16; k++)
                foreach (float down in new[] { 0f, 0.6f, 1.2f, 2.2f, 3f, 3.8f })
                {
                    float a = k * MathF.Tau / 16f;
                    var probe = point + new Vector3(MathF.Sin(a) * radius, -down, MathF.Cos(a) * radius);
                    if (planner.Sample(probe, 1f) is not { } spot) continue;
                    if (Flat(spot - probe) > 0.3f || spot.Y > point.Y + 0.3f || spot.Y < point.Y - 4.3f) continue;
                    if (InYard(spot) != InYard(point) || found.Any(f => Vector3.DistanceSquared(f, spot) < 0.01f)) continue;
                    found.Add(spot);
                }
        var feet = Feet;
        // Spots with a clear view of the thing first: the eye there sees it before anything else.
        bool Sees(Vector3 spot)
        {
            var eye = spot + new Vector3(0f, EyeHeight, 0f);
            var to = point - eye;
            return to.Length() < 3.6f && world.Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() + 0.3f, ~(1 << Olvira.Game.Player.PlayerWiring.PlayerLayer))
                && (hit.GameObject == target || hit.GameObject.Transform.IsChildOf(target.Transform));
        }
        return found.OrderBy(s => (Sees(s) ? 0f : 100f) + Flat(s - feet) + MathF.Abs(s.Y - feet.Y) * 4f).Take(12);
    }
}
