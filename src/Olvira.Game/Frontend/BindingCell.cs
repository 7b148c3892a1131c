using Olvira.Engine.Input;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>One binding in the controls list: an action's key slot or pad slot, shown on a button that asks for a
/// new one when pressed.</summary>
public sealed record BindingCell(InputAction Action, bool PadSlot, Button Button, TextLabel Caption);
