using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>The titles of the mornings, made where the house's screen is made.</summary>
/// <param name="Days">From the first day to the extra day; index 0 is day 1.</param>
/// <param name="LastDay">The fifth day's title when no day is left after it.</param>
/// <param name="Group">On while a title shows.</param>
public sealed record DayTitles(IReadOnlyList<ScreenGraphic> Days, ScreenGraphic LastDay, GameObject Group)
{
    public ScreenGraphic Of(int day) => Days[day - DayTable.FirstDay];
}
