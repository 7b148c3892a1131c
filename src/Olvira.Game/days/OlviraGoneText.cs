using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>A screen message switched on for good by its flag.</summary>
public sealed class OlviraGoneText : Component
{
    /// <summary>Set once to show the message; nothing clears it.</summary>
    public bool textOnOff;
}
