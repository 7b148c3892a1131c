using Olvira.Engine;
using Olvira.Engine.Animation;

namespace Olvira.Game.Days;

/// <summary>A door, drawer or cupboard the new-day reset shows closed, with the clip that does it.</summary>
public readonly record struct DoorToClose(GameObject Door, string ClosingClip);

/// <summary>
/// Shows every door, drawer and cupboard of the house closed again when a day is lost, beside the day cycle.
/// Only the closing clips play: the door controllers keep their own state. The house lists the doors.
/// </summary>
public sealed class NewDayReset : Component
{
    public List<DoorToClose> Doors = new();

    /// <summary>Called by the end of a day right after the next morning has started.</summary>
    public void ResetDays()
    {
        foreach (var (door, clip) in Doors) door.GetComponent<Animation>()?.Play(clip);
    }
}
