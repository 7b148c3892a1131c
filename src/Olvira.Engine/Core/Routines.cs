using System.Collections;

namespace Olvira.Engine;

/// <summary>Waits a number of seconds of scaled time; time scale 0 freezes it.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Waits a number of seconds of unscaled time (keeps running while the game is paused).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Waits a number of frames; <c>yield return null</c> is one frame.</summary>
public sealed class WaitForFrames
{
    public WaitForFrames(int frames) => Frames = frames;
    public int Frames { get; }
}

/// <summary>Waits until the condition holds, checked once per frame.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Something a routine can wait for until it reports done (a scene load, a download).</summary>
public interface IAwaitable { bool IsDone { get; } }

/// <summary>A running iterator owned by a component. Yielding a routine (or an iterator) waits for it; yielding
/// anything that is no wait stops the routine as an error.</summary>
public sealed class Routine : IAwaitable
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal double ResumeAtScaled = double.NegativeInfinity;
    internal double ResumeAtUnscaled = double.NegativeInfinity;
    internal long ResumeAtFrame;
    internal Func<bool>? Condition;
    internal IAwaitable? Awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }
    internal IEnumerator Body => Frames.Count > 0 ? Frames.Peek() : null!;
}

/// <summary>Steps every routine once per frame, after the updates.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> running = new();
    private readonly List<Routine> added = new();

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count + added.Count;

    /// <summary>Runs the routine up to its first wait at once, then once per frame.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            world.Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            routine.IsDone = true;
            return routine;
        }
        Advance(routine);
        if (!routine.IsDone) added.Add(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.IsDone = true;
        foreach (var r in added) if (r.Owner == owner) r.IsDone = true;
    }

    internal void StepAll()
    {
        if (added.Count > 0) { running.AddRange(added); added.Clear(); }
        var time = world.Time;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (!Ready(r, time)) continue;
            Advance(r);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    private static bool Ready(Routine r, GameTime time)
    {
        if (time.Time < r.ResumeAtScaled) return false;
        if (time.UnscaledTime < r.ResumeAtUnscaled) return false;
        if (time.FrameCount < r.ResumeAtFrame) return false;
        if (r.Condition != null && !r.Condition()) return false;
        if (r.Awaited != null && !r.Awaited.IsDone) return false;
        return true;
    }

    private void Advance(Routine r)
    {
        r.Condition = null;
        r.Awaited = null;
        r.ResumeAtScaled = r.ResumeAtUnscaled = double.NegativeInfinity;
        var time = world.Time;
        while (r.Frames.Count > 0 && !r.IsDone)
        {
            var body = r.Frames.Peek();
            bool more;
            if (world.ScriptErrorsAreFatal) more = body.MoveNext();
            else
            {
                try { more = body.MoveNext(); }
                catch (Exception e) { world.Faults.Report(r.Owner, "a routine", e); r.IsDone = true; Unwind(r); return; }
            }
            if (r.IsDone) return;
            if (!more) { r.Frames.Pop(); continue; }
            switch (body.Current)
            {
                case null: r.ResumeAtFrame = time.FrameCount + 1; return;
                case WaitForSeconds w: r.ResumeAtScaled = time.Time + w.Seconds; r.ResumeAtFrame = time.FrameCount + 1; return;
                case WaitForSecondsRealtime w: r.ResumeAtUnscaled = time.UnscaledTime + w.Seconds; r.ResumeAtFrame = time.FrameCount + 1; return;
                case WaitForFrames w: r.ResumeAtFrame = time.FrameCount + Math.Max(1, w.Frames); return;
                case WaitUntil w: r.Condition = w.Condition; if (w.Condition()) continue; return;
                case IAwaitable a: r.Awaited = a; if (a.IsDone) continue; return;
                case IEnumerator nested: r.Frames.Push(nested); continue;
                default: Fail(r, body.Current); return;
            }
        }
        if (r.Frames.Count == 0) r.IsDone = true;
    }

    // A routine that failed inside a nested one: the routines that waited for it run their finally blocks, as
    // they would if the fault had come up through them, so what they hold is let go.
    private void Unwind(Routine r)
    {
        while (r.Frames.Count > 0)
        {
            if (r.Frames.Pop() is IDisposable waiting)
            {
                try { waiting.Dispose(); }
                catch (Exception e) { world.Faults.Report(r.Owner, "a routine's clean-up", e); }
            }
        }
    }

    // A value that is no wait is a fault in the routine, not a one-frame pause: it stops, and with fatal
    // script errors the step throws.
    private void Fail(Routine r, object yielded)
    {
        r.IsDone = true;
        string message = $"{r.Owner}: a routine yielded {yielded.GetType().Name} '{yielded}', which is no wait; " +
            "yield null, a wait, a routine or an iterator.";
        if (world.ScriptErrorsAreFatal) throw new InvalidOperationException(message);
        world.Log.Error(message);
    }
}
