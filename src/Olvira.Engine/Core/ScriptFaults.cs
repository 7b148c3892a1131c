namespace Olvira.Engine;

/// <summary>
/// Runs game callbacks so that one that throws cannot take the frame down: in tests (fatal script errors) the
/// exception goes on up; in the game it is logged with its stack, once per component and callback, and the
/// frame goes on with the next component.
/// </summary>
internal sealed class ScriptFaults
{
    private readonly World world;
    private readonly HashSet<(Component Owner, string Callback)> reported = new();

    public ScriptFaults(World world) => this.world = world;

    public void Run<T>(Component owner, string callback, T target, Action<T> body)
    {
        if (world.ScriptErrorsAreFatal) { body(target); return; }
        try { body(target); }
        catch (Exception e) { Report(owner, callback, e); }
    }

    public void Run<T, TArgument>(Component owner, string callback, T target, TArgument argument, Action<T, TArgument> body)
    {
        if (world.ScriptErrorsAreFatal) { body(target, argument); return; }
        try { body(target, argument); }
        catch (Exception e) { Report(owner, callback, e); }
    }

    /// <summary>A callback with an answer; one that fails answers true (handled), so nothing else acts on the same input.</summary>
    public bool Ask<T, TArgument>(Component owner, string callback, T target, TArgument argument, Func<T, TArgument, bool> body)
    {
        if (world.ScriptErrorsAreFatal) return body(target, argument);
        try { return body(target, argument); }
        catch (Exception e) { Report(owner, callback, e); return true; }
    }

    /// <summary>Logs the first fault of this callback of this component; later ones of the same pair are dropped,
    /// so a script that throws every frame costs one line, not a flood.</summary>
    public void Report(Component owner, string callback, Exception fault)
    {
        if (!reported.Add((owner, callback))) return;
        world.Log.Error($"{owner}: {callback} failed; it keeps being called, and its later failures are not logged. {fault}");
    }
}
