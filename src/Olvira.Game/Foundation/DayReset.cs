namespace Olvira.Game.Foundation;

/// <summary>Raised by the days as a new morning hands the house back to the player, with the day that
/// begins: whatever hunted him the day before starts afresh.</summary>
public sealed class DayReset : Signal<int>;
