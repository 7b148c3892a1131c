using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>Which locks the front door needs open, by difficulty and the extra-lock option.</summary>
public static class ExitLockRule
{
    /// <summary>The five base locks every game has.</summary>
    public static bool BaseOpen(ExitDoor door) =>
        door.lampa1ok && door.lampa2ok && door.planka1Bort && door.planka2Bort && door.hangLockBort;

    /// <summary>Whether the key opens the door now. A difficulty outside the four never opens it.</summary>
    public static bool Opens(int difficulty, bool extraLockOption, ExitDoor door)
    {
        bool everyLock = BaseOpen(door) && door.extraLockPlaced && door.DpadlockBort && door.batteryLockOk && door.extremeLockOk;
        return (Difficulty)difficulty switch
        {
            Difficulty.Extreme => everyLock,
            Difficulty.Hard => extraLockOption
                ? everyLock
                : BaseOpen(door) && door.extraLockPlaced && door.DpadlockBort && door.batteryLockOk,
            Difficulty.Easy or Difficulty.Normal => extraLockOption
                ? everyLock
                : BaseOpen(door) && (!door.extraLockPlaced || door.DpadlockBort),
            _ => false,
        };
    }
}
