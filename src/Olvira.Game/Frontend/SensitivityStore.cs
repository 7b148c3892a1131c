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
        if (shared.Value == 0f) shared.Value = world.Preferences.GetInt(PrefKeys.SlideData);
        return shared.Value == 0f ? PrefValues.DefaultSlideData : shared.Value;
    }

    public static void SetSliderValue(World world, float value)
    {
        if (value <= Floor) return;
        world.Shared<Holder>().Value = value;
        if (world.Preferences.GetInt(PrefKeys.SlideData) != (int)value) world.Preferences.SetInt(PrefKeys.SlideData, (int)value);
    }

    /// <summary>Stores the shared value as the sensitivity; called when the in-game options close and when the
    /// player leaves the house.</summary>
    public static void Store(World world) => world.Preferences.SetInt(PrefKeys.SlideData, (int)GetSliderValue(world));

    private sealed class Holder
    {
        public float Value;
    }
}
