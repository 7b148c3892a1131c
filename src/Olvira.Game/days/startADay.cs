using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>The day cycle controller, on the game controller.</summary>
public sealed class startADay : Component
{
    /// <summary>Set by the cradle once the teddy has been laid in it; the teddy is then never returned home.</summary>
    public bool tamsielAppeard;
}
