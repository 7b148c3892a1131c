using Olvira.Engine;
using Olvira.Engine.Input;

namespace Olvira.Game.Player;

/// <summary>Starts and stops the footsteps as the movement axes are pushed and let go.</summary>
public sealed class FootstepInput : Component, IUpdate
{
    public Footsteps? Footsteps;

    public void Update()
    {
        if (Footsteps == null) return;
        var input = World.Input;
        bool pushed = MathF.Abs(input.GetAxis(InputAxis.Vertical)) > float.Epsilon
            || MathF.Abs(input.GetAxis(InputAxis.Horizontal)) > float.Epsilon;
        if (pushed) Footsteps.Walk();
        else Footsteps.StopWalking();
    }
}
