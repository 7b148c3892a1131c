namespace Olvira.Engine.Input;

/// <summary>
/// Every action the player can rebind, with its two bindings. The walk is the engine's (the keys drive the axes
/// "Horizontal" and "Vertical"); the game adds its own. A binding taken by one action is given up by the one that
/// had it, which takes the taker's old binding instead, so no two actions share a key through a rebinding.
/// <see cref="Version"/> grows with every change, for anything that shows a binding.
/// </summary>
public sealed class InputBindings
{
    private readonly List<InputAction> actions = new();

    internal InputBindings()
    {
        MoveForward = Add(new InputAction("moveForward", "Walk forward", Binding.Of(Key.W), Binding.None, padFixed: true));
        MoveBack = Add(new InputAction("moveBack", "Walk back", Binding.Of(Key.S), Binding.None, padFixed: true));
        MoveLeft = Add(new InputAction("moveLeft", "Step left", Binding.Of(Key.A), Binding.None, padFixed: true));
        MoveRight = Add(new InputAction("moveRight", "Step right", Binding.Of(Key.D), Binding.None, padFixed: true));
    }

    public InputAction MoveForward { get; }
    public InputAction MoveBack { get; }
    public InputAction MoveLeft { get; }
    public InputAction MoveRight { get; }

    public IReadOnlyList<InputAction> Actions => actions;
    public int Version { get; private set; }

    /// <summary>Keys that keep their meaning everywhere: the menus' keys, the arrows (which walk too) and the
    /// full-screen key. They cannot be bound.</summary>
    public static bool IsReserved(Binding binding) => binding.Key is Key.Escape or Key.Enter or Key.Tab
        or Key.Up or Key.Down or Key.Left or Key.Right or Key.F11;

    public InputAction Add(InputAction action)
    {
        if (actions.Any(a => a.Id == action.Id)) throw new ArgumentException($"Action '{action.Id}' is there already.");
        actions.Add(action);
        Version++;
        return action;
    }

    public InputAction? Find(string id) => actions.Find(a => a.Id == id);

    /// <summary>The other action bound to the same thing in the same slot, if any.</summary>
    public InputAction? Sharing(InputAction action, bool padSlot)
    {
        var binding = action.In(padSlot);
        if (binding.IsNone) return null;
        return actions.Find(a => a != action && a.In(padSlot) == binding);
    }

    /// <summary>Binds <paramref name="binding"/> to the action, in the slot of its device. Another action that held
    /// it takes the action's old binding (or none where its slot is fixed) and is returned. False (nothing changed)
    /// when the slot is fixed, the binding is reserved, or another action's fixed slot holds it.</summary>
    public bool Assign(InputAction action, Binding binding, out InputAction? displaced)
    {
        displaced = null;
        bool padSlot = InputAction.IsPadSlot(binding);
        if (binding.IsNone || action.IsFixed(padSlot) || IsReserved(binding)) return false;
        var old = action.In(padSlot);
        if (old == binding) return true;
        displaced = actions.Find(a => a != action && a.In(padSlot) == binding);
        if (displaced is { } other && other.IsFixed(padSlot)) { displaced = null; return false; }
        Set(action, padSlot, binding);
        if (displaced != null) Set(displaced, padSlot, old);
        Version++;
        return true;
    }

    /// <summary>Sets a binding as stored, without taking it from anyone: a stored file may hold a clash, which the
    /// controls list then shows.</summary>
    public void Restore(InputAction action, bool padSlot, Binding binding)
    {
        if (action.IsFixed(padSlot) || IsReserved(binding) || (!binding.IsNone && InputAction.IsPadSlot(binding) != padSlot)) return;
        if (action.In(padSlot) == binding) return;
        Set(action, padSlot, binding);
        Version++;
    }

    public void ResetToDefaults()
    {
        foreach (var action in actions)
        {
            action.Desk = action.DefaultDesk;
            action.Pad = action.DefaultPad;
        }
        Version++;
    }

    private static void Set(InputAction action, bool padSlot, Binding binding)
    {
        if (padSlot) action.Pad = binding;
        else action.Desk = binding;
    }
}
