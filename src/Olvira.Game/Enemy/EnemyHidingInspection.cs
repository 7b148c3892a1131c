namespace Olvira.Game.Enemy;

/// <summary>The enemy's inspection of the hiding place it saw the player enter
/// (<see cref="EnemyPerception.OccupiedHidingPlace"/>): it walks to the place's look-at point and looks in.
/// Stages 16.1 (the inspection) and 16.3 (the walk) run here.</summary>
public sealed class EnemyHidingInspection : EnemyPart
{
    internal EnemyHidingInspection(EnemyBehaviour enemy) : base(enemy) { }

    /// <summary>The enemy stands looking into a hiding place; most stages wait meanwhile.</summary>
    public bool LookingIntoHidingPlace;
    /// <summary>Seconds spent looking.</summary>
    public float InspectionTime;
    public bool SoundPlaying;

    // Stage 16.1, near the target. Seam: looking into the occupied place (and ending the day under a bed) is
    // still to be built here; returns whether an inspection took this step.
    internal bool Inspect() => false;

    // Stage 16.3. Seam: heading for the occupied place's look-at point is still to be built here.
    internal void WalkToHidingPlace() { }
}
