using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Days;

/// <summary>The mornings after a lost day.</summary>
public static class DayTable
{
    public const int FirstDay = 1;
    /// <summary>The day that ends the game unless the painting earned another.</summary>
    public const int LastDay = 5;
    public const int ExtraDay = 6;
    /// <summary>With advertising active this morning is played twice.</summary>
    public const int ReplayedWithAdvertising = 3;


    private static readonly DayPlan[] Plans =
    {
        new(2, DayExtra.CloseFirstBedroomDoor, ClipNames.PlayerInBed2, DayWalk.SecondDay),
        new(3, DayExtra.LockSecondBedroomDoor, ClipNames.PlayerInBed3, DayWalk.ThirdDay),
        new(4, DayExtra.Blood, ClipNames.PlayerInBed2, null),
        new(5, DayExtra.None, ClipNames.PlayerInBed, null, TeddyAfterTitle: true),
        new(6, DayExtra.Blood, ClipNames.PlayerInBed2, null),
    };

    /// <summary>The plan of day 2 to 6; null for any other day.</summary>
    public static DayPlan? For(int day) => day is >= 2 and <= ExtraDay ? Plans[day - 2] : null;
}
