using Olvira.Game.Player;

namespace Olvira.Game.Days;

/// <summary>How the wake-up of one later day differs from the others.</summary>
/// <param name="Day">2 to 6.</param>
/// <param name="Extra">What changes in the house as the player wakes.</param>
/// <param name="Clip">The in-bed clip of that morning.</param>
/// <param name="Walk">The walk the player gets from this morning on; null keeps the one he has.</param>
/// <param name="TeddyAfterTitle">The teddy comes home after the title has gone rather than while it shows.</param>
public sealed record DayPlan(int Day, DayExtra Extra, string Clip, DayWalk? Walk, bool TeddyAfterTitle = false);
