namespace Olvira.Game.Enemy;

/// <summary>The doors in the enemy's way, probed from <see cref="EnemyBehaviour.DoorRay"/>: while it sees a
/// door the patrol leaves the agent's speed alone. Stage 13 runs here.</summary>
public sealed class EnemyDoorProbe : EnemyPart
{
    internal EnemyDoorProbe(EnemyBehaviour enemy) : base(enemy) { }

    public bool SeesDoor;
    public bool SeesLockedDoor;
    public bool StopSeeLockedDoor;
    public float SeeClosedDoorTimer;

    // Stage 13. Seam: opening closed doors and turning back from locked ones is still to be built here.
    internal void Probe() { }
}
