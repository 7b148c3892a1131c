namespace Olvira.Game.Foundation;

/// <summary>Stored values with a meaning shared by more than one subsystem.</summary>
public static class PrefValues
{
    /// <summary>Look sensitivity used while <see cref="PrefKeys.LookSensitivity"/> is unset.</summary>
    public const int DefaultLookSensitivity = 150;
    /// <summary><see cref="PrefKeys.ChosenCharacter"/> before any skin was picked.</summary>
    public const int NoCharacterChosen = -1;
}
