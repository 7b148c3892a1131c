using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>The look sensitivity the options slider keeps in the stored preferences; read every frame,
/// so a change made in the in-game options applies at once.</summary>
public static class LookSensitivity
{
    public static float Current(World world) => GameSettings.Of(world).LookSensitivity;
}
