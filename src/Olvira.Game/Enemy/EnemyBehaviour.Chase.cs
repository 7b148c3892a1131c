/*
 * Carries an enemy from sighting through chase and search back to patrol, with capture and the
 * walk to a noise beside it. The stages work through shared flags and timers instead of calling
 * one another: Sighting sets EnemyIsFollow, LosingSight clears it after five seconds unseen and
 * starts the search, and Search ends by drawing a new patrol. Disabled holds back sighting, losing
 * sight, search and capture, while sight or a chase shuts out NoisePursuit.
 */
using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

// Stages 10, 11, 12, 15, 16.2 and 17: sighting, losing sight, search, capture, noise pursuit, turning.
public sealed partial class EnemyBehaviour
{
    public const float LoseSightSeconds = 5f;
    public const float SearchSeconds = 8f;

    // Stage 10: the teddy in the player's hand counts as a sighting.
    private void Sighting()
    {
        if (!(SeePlayer || PlayerHaveTeddy) || EnemyLookUnderBed || Disabled) return;
        EnemyHearObject = false;
        // Reset even when the hunt already runs, so a teddy in hand keeps the lose-sight count
        // from building up.
        TimerSee = 0f;
        SafeTimer = 0f;
        if (HuntPlayer) return;
        HuntPlayer = true;
        if (EnemyIsFollow) return;
        EnemyIsFollow = true;
        FollowPlayer();
    }

    // Stage 11.
    private void LosingSight(float dt)
    {
        if (EnemyIsFollow && !Disabled)
        {
            if (SeePlayer)
            {
                SeePlayerTimer = false;
                TimerSee = 0f;
                SafeTimer = 0f;
            }
            else
            {
                SeePlayerTimer = true;
            }
        }
        if (!SeePlayerTimer || Disabled) return;
        // With dt at 0.5, the tenth call in a row without sight reaches 5 and ends the chase.
        TimerSee += dt;
        if (TimerSee < LoseSightSeconds) return;
        SeePlayerTimer = false;
        EnemyIsFollow = false;
        HuntPlayer = false;
        TimerSee = 0f;
        SafeTimer = 0f;
        StartTimerSearch = true;
        EnemySearching = true;
    }

    // Stage 12.
    private void Search(float dt)
    {
        if (!StartTimerSearch || EnemyLookUnderBed || Disabled) return;
        if (EnemySearching)
        {
            SetAgentSpeed(0f);
            if (!Moving) LookPose();
        }
        TimerSearch += dt;
        if (TimerSearch < SearchSeconds) return;
        if (Moving) WalkPose();
        else IdlePose();
        SetWalkClipSpeed(PatrolClipSpeed);
        EnemyHearObject = false;
        // A chase begun during the search stops here, so no patrol point is drawn and no trap
        // dropped in the middle of it.
        if (EnemyIsFollow) return;
        StartTimerSearch = false;
        EnemySearching = false;
        TimerSearch = 0f;
        if (!EnemySeeDoor && !EnemySeeLockedDoor) SetAgentSpeed(PatrolSpeed);
        PatrolDraw();
        NewNav();
        StartCoroutine(DropBearTrap());
        var voice = EnemySounds?.GetComponent<EnemyVoice>();
        if (PlayerInPrison && PrisonDoorClosed) voice?.EnemyLaughs();
        else voice?.StartEnemySound();
    }

    // Stage 15: strictly inside the reach, in sight, and not shut in a coffin, the car or a hole.
    private void CaptureCheck()
    {
        if (!(Distance < AttackDistance) || !SeePlayer) return;
        if (EnemyLookUnderBed || PlayerHidingInCoffin || PlayerHidingInCoffinBackyard || PlayerHidingInCar) return;
        if (Disabled || PlayerInHole || PlayerGetCaught) return;
        // Set before the coroutine starts; the guard above then keeps later calls from starting a
        // second capture.
        PlayerGetCaught = true;
        AttackingPlayer = true;
        StartCoroutine(Playercaught());
        if (PlayerPos != null) Transform.LookAt(PlayerPos.Position);
    }

    // Stage 16.2: no marker left means nav1.
    private void NoisePursuit()
    {
        if (!EnemyHearObject || SeePlayer || EnemyIsFollow) return;
        // Looked up again on each call, so the target moves on once the marker found before is
        // gone.
        Target = World.Objects.Find(ObjectNames.NoiseMarker)?.Transform ?? Nav1;
        if (!EnemySeeDoor && !EnemySeeLockedDoor) SetAgentSpeed(EnemyWalkSpeed);
        SetWalkClipSpeed(EnemyAnimationSpeed);
        DroppingBeartrap = false;
    }

    // Stage 17.
    private void TurnToNearPlayer(float dt)
    {
        // Nearness alone turns her; sight is not required.
        if (!PlayerNearEnemy || PlayerGetCaught || PlayerHiding || PlayerPos == null) return;
        TurnTowards(PlayerPos.Position, dt);
    }
}
