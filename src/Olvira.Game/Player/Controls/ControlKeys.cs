using Olvira.Engine.Input;

namespace Olvira.Game.Player;

/// <summary>The key of each on-screen control of the house, in one table: the buttons are bound to these, and
/// their letters and the desktop prompt read the binding back through <see cref="KeyNames"/>.</summary>
public static class ControlKeys
{
    public const Key PickUp = Key.E;
    public const Key Use = Key.E;
    public const Key Place = Key.E;
    public const Key Drop = Key.Q;
    public const Key Open = Key.F;
    public const Key Crouch = Key.C;
    public const Key Hide = Key.H;
    public const Key Fire = Key.Space;
    public const Key Options = Key.Escape;
    public const Key Hint = Key.V;
    public const Key EnemyEyes = Key.B;
}
