/*
 * Marks whether a trigger pair began, continued or stopped touching.
 */
namespace Olvira.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
