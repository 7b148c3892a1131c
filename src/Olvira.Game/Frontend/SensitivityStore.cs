using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>The look sensitivity shared by all scenes of a world: set by the options slider every frame and by
/// the house when it starts, stored whenever it is set above the slider's floor.</summary>
public sealed class SensitivityStore : Component
{
    /// <summary>Values at or below this (the slider's left end) are never kept or stored.</summary>
    public const float Floor = 10f;

    /// <summary>The shared value; an unset one reads the stored sensitivity, and 150 when none is stored.</summary>
    public static float GetSliderValue(World world)
    {
        var shared = world.Shared<Holder>();
        var settings = GameSettings.Of(world);
        if (shared.Value == 0f && settings.LookSensitivityStored) shared.Value = settings.LookSensitivity;
        return shared.Value == 0f ? PrefValues.DefaultLookSensitivity : shared.Value;
    }

    public static void SetSliderValue(World world, float value)
    {
        if (value <= Floor) return;
        world.Shared<Holder>().Value = value;
        GameSettings.Of(world).LookSensitivity = (int)value;
    }

    /// <summary>Stores the shared value as the sensitivity; called when the in-game options close and when the
    /// player leaves the house.</summary>
    public static void Store(World world) => GameSettings.Of(world).LookSensitivity = (int)GetSliderValue(world);

    private sealed class Holder
    {
        public float Value;
    }
}
