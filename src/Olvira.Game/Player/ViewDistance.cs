using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>How far the player's view reaches in the house; the day cycle and the look both set it from
/// here, so the fog of the bright look and the night of the dark one always end where the view ends.</summary>
public static class ViewDistance
{
    public const float BrightHouse = 18f;
    public const float DarkHouse = 35f;

    public static float FarClip(World world) => GameSettings.Of(world).BrightHouse ? BrightHouse : DarkHouse;
}
