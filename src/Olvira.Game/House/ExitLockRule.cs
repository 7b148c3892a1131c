using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>Which locks the front door needs open, by difficulty and the extra-lock option.</summary>
public static class ExitLockRule
{
    /// <summary>The five base locks every game has.</summary>
    public static bool BaseOpen(ExitDoor door) =>
        door.Lamp1Ok && door.Lamp2Ok && door.Plank1Off && door.Plank2Off && door.PadlockOff;

    /// <summary>Whether the key opens the door now. A difficulty outside the four never opens it.</summary>
    public static bool Opens(Difficulty difficulty, bool extraLockOption, ExitDoor door)
    {
        bool everyLock = BaseOpen(door) && door.ExtraLockPlaced && door.CodePadlockOff && door.BatteryLockOk && door.LeverLockOk;
        return difficulty switch
        {
            Difficulty.Extreme => everyLock,
            Difficulty.Hard => extraLockOption
                ? everyLock
                : BaseOpen(door) && door.ExtraLockPlaced && door.CodePadlockOff && door.BatteryLockOk,
            Difficulty.Easy or Difficulty.Normal => extraLockOption
                ? everyLock
                : BaseOpen(door) && (!door.ExtraLockPlaced || door.CodePadlockOff),
            _ => false,
        };
    }
}
