using Olvira.Engine;

namespace Olvira.Game.Days;

/// <summary>Brings both enemies back a while after one was knocked down.</summary>
public sealed class olviraToRestart : Component
{
    /// <summary>Set by the limp body a knocked-down enemy leaves; the countdown runs while it is set.</summary>
    public bool startTimer;
}
