using Olvira.Engine;

namespace Olvira.Game.Frontend;

/// <summary>The look sensitivity shared by all scenes of a world. Only the setter the house calls at its start
/// is here so far; storing and reading the value come with the options screen.</summary>
public sealed class SensitivityStore : Component
{
    /// <summary>The setter of the shared value; called once when the house scene starts. Keeps nothing yet.</summary>
    public static void SetSliderValue(World world, float value) { }
}
