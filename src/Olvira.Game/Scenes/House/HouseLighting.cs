using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Scenes.House;

/// <summary>The two looks of the house: dark (the default, lit by its lamps, the moon through the windows and
/// the player's light) and bright (the option the day cycle applies), with fog closing in outside.</summary>
public static class HouseLighting
{
    private static readonly Color DarkAmbient = new(0.10f, 0.10f, 0.125f);
    private static readonly Color BrightAmbient = new(0.42f, 0.41f, 0.40f);
    private static readonly Color DarkFog = new(0.02f, 0.025f, 0.04f);
    private static readonly Color BrightFog = new(0.13f, 0.14f, 0.16f);

    public static void Apply(World world, bool bright)
    {
        var settings = world.Rendering.Settings;
        settings.AmbientLight = bright ? BrightAmbient : DarkAmbient;
        settings.FogEnabled = true;
        settings.FogColor = bright ? BrightFog : DarkFog;
        // The fog is whole just inside each look's far clip (18 bright, 35 dark), so nothing pops out of the night.
        settings.FogStartDistance = bright ? 5f : 10f;
        settings.FogEndDistance = bright ? 17f : 33f;
        // Behind the fog the sky is the fog itself, not a black wall.
        foreach (var camera in world.Objects.FindObjectsOfType<Camera>(includeInactive: true))
            camera.ClearColor = settings.FogColor;
    }
}
