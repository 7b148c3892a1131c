using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes.House;

/// <summary>The two looks of the house: dark (the default, lit only by its lamps and the player's light) and
/// bright (the option the day cycle applies), with fog closing in outside.</summary>
public static class HouseLighting
{
    public static void Apply(World world, bool bright)
    {
        var settings = world.Rendering.Settings;
        settings.AmbientLight = bright ? new Color(0.24f, 0.23f, 0.22f) : new Color(0.06f, 0.06f, 0.075f);
        settings.FogEnabled = true;
        settings.FogColor = bright ? new Color(0.16f, 0.17f, 0.19f) : new Color(0.015f, 0.018f, 0.03f);
        settings.FogStartDistance = bright ? 6f : 10f;
        settings.FogEndDistance = bright ? 24f : 42f;
    }
}
