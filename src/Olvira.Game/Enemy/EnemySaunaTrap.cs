namespace Olvira.Game.Enemy;

/// <summary>The sauna trap: the enemy lured into the sauna, the door barred and the heat switched on dies
/// there (<see cref="EnemyKnockDown.KilledBySauna"/>). The sauna's triggers and switches write the inputs.
/// Its step runs last.</summary>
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

    /// <summary>Seconds a barred but cold sauna holds her after its door counts as locked.</summary>
    public const float BreakOutSeconds = 30f;

    // Barred in and heated she dies after 15 s; the barred door counts as locked after 20 s, and a
    // cold sauna holds her 30 s more before she breaks out.
    internal void Step(float dt)
    {
        if (!InSauna) return;
        if (SwitchOn && BarDown)
        {
            HeatTimeLeft -= dt;
            DoorTimeLeft -= dt;
            if (HeatTimeLeft <= 0f)
            {
                InSauna = false;
                Enemy.KnockDown.KilledBySauna = true;
                Enemy.StartCoroutine(Enemy.KnockDown.AfterArrow());
            }
            if (!TimeOff && DoorTimeLeft <= 0f) LockDoor();
        }
        else if (!SwitchOn)
        {
            if (!BarDown)
            {
                DoorTimeLeft = DoorSeconds;
                return;
            }
            if (!TimeOff)
            {
                DoorTimeLeft -= dt;
                if (DoorTimeLeft <= 0f)
                {
                    LockDoor();
                    SafeTimerRunning = true;
                }
            }
            if (!SafeTimerRunning) return;
            SafeTime += dt;
            if (SafeTime < BreakOutSeconds) return;
            SafeTimerRunning = false;
            if (Enemy.SaunaDoor is not { } door) return;
            door.GetComponent<Engine.Animation.Animation>()?.Play(Foundation.ClipNames.InnerDoorOpen);
            Frontend.SoundCaptions.PostFrom(door.World, Frontend.SoundCaptions.DoorOpens, door.Transform.Position, Audio.SoundKinds.Mechanism);
        }
    }

    private void LockDoor()
    {
        TimeOff = true;
        if (Enemy.SaunaDoor != null) Enemy.SaunaDoor.Tag = Foundation.Tags.InnerDoorLocked;
        if (Enemy.SaunaDoorCarving != null) Enemy.SaunaDoorCarving.Carving = false;
    }
}
