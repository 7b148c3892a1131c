using Olvira.Engine;
using Olvira.Engine.Input;

namespace Olvira.Game.Player;

/// <summary>The house's actions, one per kind of on-screen control, with their keys and pad buttons out of the box.
/// Each world has one set, added to the engine's bindings (beside the walk) and loaded from the settings the first
/// time it is asked for; the buttons are bound to these, and their letters and the desktop prompt read them back.</summary>
public sealed class ControlActions
{
    /// <summary>Pick up, use the held item, load, free a foot, turn the crank.</summary>
    public InputAction Use { get; } = new("use", "Take or use", Binding.Of(Key.E), Binding.Of(GamepadButton.A));
    public InputAction Open { get; } = new("open", "Open, climb", Binding.Of(Key.F), Binding.Of(GamepadButton.X));
    public InputAction Drop { get; } = new("drop", "Drop", Binding.Of(Key.Q), Binding.Of(GamepadButton.Y));
    public InputAction Crouch { get; } = new("crouch", "Crouch", Binding.Of(Key.C), Binding.Of(GamepadButton.B));
    public InputAction Hide { get; } = new("hide", "Hide", Binding.Of(Key.H), Binding.Of(GamepadButton.RightBumper));
    public InputAction Fire { get; } = new("fire", "Fire", Binding.Of(Key.Space), Binding.Of(GamepadButton.RightTrigger));
    /// <summary>Esc stays the pause on the keyboard: it is every screen's way back.</summary>
    public InputAction Pause { get; } = new("pause", "Pause", Binding.Of(Key.Escape), Binding.Of(GamepadButton.Start), deskFixed: true);
    public InputAction Hint { get; } = new("hint", "Hint video", Binding.Of(Key.V), Binding.Of(GamepadButton.LeftBumper));
    public InputAction EnemyEyes { get; } = new("enemyEyes", "Her eyes", Binding.Of(Key.B), Binding.Of(GamepadButton.LeftTrigger));

    private bool added;

    public IEnumerable<InputAction> All => new[] { Use, Open, Drop, Crouch, Hide, Fire, Pause, Hint, EnemyEyes };

    public static ControlActions Of(World world)
    {
        var actions = world.Shared<ControlActions>();
        if (actions.added) return actions;
        actions.added = true;
        foreach (var action in actions.All) world.Input.Bindings.Add(action);
        StoredBindings.Load(world);
        return actions;
    }
}
