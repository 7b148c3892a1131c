using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;
using Olvira.Game.Player;

namespace Olvira.Game.Enemy;

// The timed sequences: capture, knock-down, trap drop and the delayed house clean-up.
public sealed partial class EnemyBehaviour
{
    public static readonly Vector3 CoffinLockOpen = new(-153.846f, 0f, 0f);
    public static readonly Vector3 CoffinLockBackyardOpen = new(165.669f, 0f, 0f);

    /// <summary>The capture: a short hand-over to the player's capture, or, when the scene asks for it,
    /// a strike that first pulls the player out of a coffin or the car.</summary>
    public IEnumerator Playercaught()
    {
        if (Disabled || PlayerInHole) yield break;
        if (PlayerHidingUnderBed)
        {
            SetAgentSpeed(0f);
            yield break;
        }
        if (!PlayerCaughtLastTime)
        {
            StandPlayerUp();
            if (!Moving) IdlePose();
            HandOverCapture();
            EnemyGonnaSmack = false;
            SetAgentSpeed(0f);
            yield break;
        }
        bool pulledOut = true;
        if (PlayerHidingInCoffin) PullOut(PlayerCoffinPos, CoffinHead1, CoffinLock, CoffinLockOpen);
        else if (PlayerHidingInCoffinBackyard) PullOut(PlayerCoffinBYPos, CoffinHead2, CoffinLockBackyard, CoffinLockBackyardOpen);
        else if (PlayerHidingInCar) PullOut(PlayerCarPos, CarHead, null, default);
        else
        {
            pulledOut = false;
            RewardManager.Instance(World)?.VideoButton?.SetActive(false);
            PlayerNearEnemy = false;
            EnemyGonnaSmack = false;
        }
        bool fromCar = pulledOut && !PlayerHidingInCoffin && !PlayerHidingInCoffinBackyard;
        SetAgentSpeed(0f);
        Seize();
        if (fromCar) PlayerSounds?.CarOut();
        yield return new WaitForSeconds(0.6f);
        PlayerSounds?.PlayerGetHit();
        yield return new WaitForSeconds(0.3f);
        GameController?.GetComponent<BearTrapState>()?.PlayerHit();
        if (pulledOut) EnemyGonnaSmack = false;
        SetAgentSpeed(0f);
    }

    /// <summary>After an arrow hit or the sauna's heat: the limp body replaces the enemy 3 s later.</summary>
    public IEnumerator EnemyHitByArrow()
    {
        yield return new WaitForSeconds(3f);
        LeaveBody(EnemyRagdoll);
    }

    /// <summary>After a gun hit: the limp body replaces the enemy at once.</summary>
    public void EnemyHitByGun() => LeaveBody(EnemyForceRagdoll);

    /// <summary>Ten seconds after a search the enemy stops and drops a bear trap behind it.</summary>
    public IEnumerator DropBearTrap()
    {
        yield return new WaitForSeconds(10f);
        if (EnemyIsFollow || Disabled || EnemyInSauna) yield break;
        SetAgentSpeed(0f);
        DroppingBeartrap = true;
        yield return new WaitForSeconds(1f);
        if (BearTrap != null && BearTrapSP != null) World.Instantiate(BearTrap, BearTrapSP.Position, BearTrapSP.Rotation);
        yield return new WaitForSeconds(1f);
        DroppingBeartrap = false;
        SetAgentSpeed(PatrolSpeed);
        if (Moving) WalkPose();
        else IdlePose();
    }

    /// <summary>Puts the house's furniture back 15 s later.</summary>
    public IEnumerator Cleaning()
    {
        yield return new WaitForSeconds(15f);
        var furniture = GameController?.GetComponent<FurnitureReset>();
        furniture?.StartCoroutine(furniture.CleanUp());
    }

    private PlayerSoundEffects? PlayerSounds => PlayerSoundsHolder?.GetComponent<PlayerSoundEffects>();

    private void StandPlayerUp()
    {
        PlayerCrouchButton?.GetComponent<CrouchController>()?.StandUp();
        PlayerCrouchButtonParent?.SetActive(false);
    }

    private void HandOverCapture()
    {
        var caught = Player?.GameObject.GetComponent<PlayerCapture>();
        if (caught == null) return;
        caught.StartFOV = true;
        caught.EnemyTakePlayer = true;
    }

    private void Seize()
    {
        StandPlayerUp();
        bodyAnimation?.CrossFade(ClipNames.EnemyHit);
        // The capturing enemy's own model strikes; the shared instance only stands in when it has none.
        var model = PlayerModel?.GetComponent<EnemyModel>() ?? EnemyModel.Instance(World);
        model?.PlayAnimation(ClipNames.EnemyStateHit);
        HandOverCapture();
    }

    private void PullOut(Transform? exit, GameObject? hidingView, Transform? lid, Vector3 lidAngles)
    {
        if (Player != null && exit != null) Player.Position = exit.Position;
        Player?.GameObject.SetActive(true);
        hidingView?.SetActive(false);
        if (lid != null) lid.LocalEulerAngles = lidAngles;
    }

    private void LeaveBody(GameObject? body)
    {
        if (GameController?.GetComponent<GameOverSequences>() is { EndSceneRunning: true }) return;
        if (body != null) World.Instantiate(body, Transform.Position, Transform.Rotation);
        EnemyDisappear?.SetActive(false);
        var message = World.Preferences.GetInt(PrefKeys.DiffData) switch
        {
            (int)Difficulty.Normal => EnemyGoneText1,
            (int)Difficulty.Easy => EnemyGoneText2,
            (int)Difficulty.Hard => EnemyGoneText3,
            (int)Difficulty.Extreme => EnemyGoneText4,
            _ => null,
        };
        var text = message?.GetComponent<EnemyGoneMessage>();
        if (text != null) text.TextOnOff = true;
    }
}
