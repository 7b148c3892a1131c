using Olvira.Game.Foundation;

namespace Olvira.Game.Enemy;

// Stages 10, 11, 12, 15, 16.2 and 17: sighting, losing sight, search, capture, noise pursuit, turning.
public sealed partial class EnemyAIOlvira
{
    public const float LoseSightSeconds = 5f;
    public const float SearchSeconds = 8f;

    // Stage 10: the teddy in the player's hand counts as a sighting.
    private void Sighting()
    {
        if (!(seePlayer || playerHaveTeddy) || olviraLookUnderBed || Disabled) return;
        olviraHearObject = false;
        timerSee = 0f;
        safeTimer = 0f;
        if (huntPlayer) return;
        huntPlayer = true;
        if (olviraIsFollow) return;
        olviraIsFollow = true;
        followPlayer();
    }

    // Stage 11.
    private void LosingSight(float dt)
    {
        if (olviraIsFollow && !Disabled)
        {
            if (seePlayer)
            {
                seePlayerTimer = false;
                timerSee = 0f;
                safeTimer = 0f;
            }
            else
            {
                seePlayerTimer = true;
            }
        }
        if (!seePlayerTimer || Disabled) return;
        timerSee += dt;
        if (timerSee < LoseSightSeconds) return;
        seePlayerTimer = false;
        olviraIsFollow = false;
        huntPlayer = false;
        timerSee = 0f;
        safeTimer = 0f;
        startTimerSearch = true;
        OlviraSearching = true;
    }

    // Stage 12.
    private void Search(float dt)
    {
        if (!startTimerSearch || olviraLookUnderBed || Disabled) return;
        if (OlviraSearching)
        {
            SetAgentSpeed(0f);
            if (!Moving) LookPose();
        }
        timerSearch += dt;
        if (timerSearch < SearchSeconds) return;
        if (Moving) WalkPose();
        else IdlePose();
        SetWalkClipSpeed(PatrolClipSpeed);
        olviraHearObject = false;
        if (olviraIsFollow) return;
        startTimerSearch = false;
        OlviraSearching = false;
        timerSearch = 0f;
        if (!olviraSeeDoor && !olviraSeeLockedDoor) SetAgentSpeed(PatrolSpeed);
        PatrolDraw();
        newNav();
        StartCoroutine(dropBearTrap());
        var voice = olviraSounds?.GetComponent<OlviraSounds>();
        if (playerInPrison && prisondoorClosed) voice?.olviraSkrattar();
        else voice?.startOlviraSound();
    }

    // Stage 15: strictly inside the reach, in sight, and not shut in a coffin, the car or a hole.
    private void CaptureCheck()
    {
        if (!(distance < attackDistance) || !seePlayer) return;
        if (olviraLookUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar) return;
        if (Disabled || playerInHole || playerGetCaught) return;
        playerGetCaught = true;
        attackingPlayer = true;
        StartCoroutine(Playercaught());
        if (playerPos != null) Transform.LookAt(playerPos.Position);
    }

    // Stage 16.2: no marker left means nav1.
    private void NoisePursuit()
    {
        if (!olviraHearObject || seePlayer || olviraIsFollow) return;
        target = World.Objects.Find(ObjectNames.NoiseMarker)?.Transform ?? nav1;
        if (!olviraSeeDoor && !olviraSeeLockedDoor) SetAgentSpeed(olvirasVarSpeed);
        SetWalkClipSpeed(olvirasAnimSpeed);
        droppingBeartrap = false;
    }

    // Stage 17.
    private void TurnToNearPlayer(float dt)
    {
        if (!playerNearOlvira || playerGetCaught || playerHiding || playerPos == null) return;
        TurnTowards(playerPos.Position, dt);
    }
}
