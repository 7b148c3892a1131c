namespace Olvira.Game.Foundation;

/// <summary>Stored values with a meaning shared by more than one subsystem.</summary>
public static class PrefValues
{
    /// <summary>Look sensitivity used while <see cref="PrefKeys.SlideData"/> is unset.</summary>
    public const int DefaultSlideData = 150;
    /// <summary><see cref="PrefKeys.CharacterChoosed"/> before any skin was picked.</summary>
    public const int NoCharacterChosen = -1;
}
