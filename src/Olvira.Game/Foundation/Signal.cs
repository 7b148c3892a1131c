using Olvira.Engine;

namespace Olvira.Game.Foundation;

/// <summary>A message of the house that one feature raises and others listen to, so that the raiser never
/// calls its listeners by name and two features need not reference each other. One instance per world
/// (<c>World.Shared</c>). A listener lasts as long as the component that listens: one whose object is gone
/// (a scene reloaded) hears nothing more. A listener that throws is logged and the others still hear.</summary>
public abstract class Signal<T>
{
    // Copied on change, so a listener may come or go while the message is delivered.
    private (Component Owner, Action<T> Listener)[] listeners = [];

    public void Listen(Component owner, Action<T> listener) => listeners = [.. listeners, (owner, listener)];

    public void Raise(World world, T message)
    {
        if (Array.Exists(listeners, each => each.Owner.GameObject.IsDestroyed))
            listeners = Array.FindAll(listeners, each => !each.Owner.GameObject.IsDestroyed);
        foreach (var (_, listener) in listeners)
        {
            if (world.ScriptErrorsAreFatal)
            {
                listener(message);
                continue;
            }
            try { listener(message); }
            catch (Exception fault) { world.Log.Error($"{GetType().Name}: a listener failed: {fault}"); }
        }
    }
}
