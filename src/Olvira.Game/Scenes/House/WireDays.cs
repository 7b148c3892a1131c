using Olvira.Game.Days;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The day cycle on the house: the days' own wiring, plus the two upstairs bedroom doors that later
/// mornings close and lock.</summary>
internal static class WireDays
{
    public static startADay Attach(HouseContext c, PlayerRig player)
    {
        var days = DaysWiring.Attach(c.Kit.World, c.Found, player);
        days.doorRoom1 = c.Found.ResetDoors["door1"];
        days.doorRoom2 = c.Found.ResetDoors["door2"];
        return days;
    }
}
