namespace Olvira.Game.Enemy;

/// <summary>The sauna trap: the enemy lured into the sauna, the door barred and the heat switched on dies
/// there (<see cref="EnemyKnockDown.KilledBySauna"/>). The sauna's triggers and switches write the inputs.
/// Stage 18 runs here.</summary>
public sealed class EnemySaunaTrap : EnemyPart
{
    public const float HeatSeconds = 15f;
    public const float DoorSeconds = 20f;

    internal EnemySaunaTrap(EnemyBehaviour enemy) : base(enemy) { }

    public bool InSauna;
    public bool SwitchOn;
    public bool BarDown;
    /// <summary>Seconds left until the heat kills the enemy.</summary>
    public float HeatTimeLeft = HeatSeconds;
    /// <summary>Seconds left until the barred sauna door counts as locked.</summary>
    public float DoorTimeLeft = DoorSeconds;
    public bool TimeOff;
    public bool SafeTimerRunning;
    public float SafeTime;

    /// <summary>Back to the state of a new day.</summary>
    public void Reset()
    {
        InSauna = false;
        HeatTimeLeft = HeatSeconds;
        DoorTimeLeft = DoorSeconds;
        TimeOff = false;
    }

    // Stage 18. Seam: the heat counting down while the enemy is shut in is still to be built here.
    internal void Step(float dt) { }
}
