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
public sealed partial class EnemyAIOlvira
{
    public static readonly Vector3 CoffinLockOpen = new(-153.846f, 0f, 0f);
    public static readonly Vector3 CoffinLockBackyardOpen = new(165.669f, 0f, 0f);

    /// <summary>The capture: a short hand-over to the player's capture, or, when the scene asks for it,
    /// a strike that first pulls the player out of a coffin or the car.</summary>
    public IEnumerator Playercaught()
    {
        if (Disabled || playerInHole) yield break;
        if (playerHidingUnderBed)
        {
            SetAgentSpeed(0f);
            yield break;
        }
        if (!playerCaughtLastTime)
        {
            StandPlayerUp();
            if (!Moving) IdlePose();
            HandOverCapture();
            OlviraGonnaSmack = false;
            SetAgentSpeed(0f);
            yield break;
        }
        bool pulledOut = true;
        if (playerHidingInCoffin) PullOut(PlayerCoffinPos, coffinHead1, coffinLock, CoffinLockOpen);
        else if (playerHidingInCoffinBackyard) PullOut(PlayerCoffinBYPos, coffinHead2, coffinLockBY, CoffinLockBackyardOpen);
        else if (playerHidingInCar) PullOut(PlayerCarPos, carHead, null, default);
        else
        {
            pulledOut = false;
            rewardManager.Instance(World)?.VideoButton?.SetActive(false);
            playerNearOlvira = false;
            OlviraGonnaSmack = false;
        }
        bool fromCar = pulledOut && !playerHidingInCoffin && !playerHidingInCoffinBackyard;
        SetAgentSpeed(0f);
        Seize();
        if (fromCar) PlayerSounds?.CarOut();
        yield return new WaitForSeconds(0.6f);
        PlayerSounds?.playerGetHit();
        yield return new WaitForSeconds(0.3f);
        gameController?.GetComponent<playerInTheBeartrap>()?.playerHit();
        if (pulledOut) OlviraGonnaSmack = false;
        SetAgentSpeed(0f);
    }

    /// <summary>After an arrow hit or the sauna's heat: the limp body replaces the enemy 3 s later.</summary>
    public IEnumerator olviraHitByArrow()
    {
        yield return new WaitForSeconds(3f);
        LeaveBody(olviraRagdoll);
    }

    /// <summary>After a gun hit: the limp body replaces the enemy at once.</summary>
    public void olviraHitByGun() => LeaveBody(olviraForceRagdoll);

    /// <summary>Ten seconds after a search the enemy stops and drops a bear trap behind it.</summary>
    public IEnumerator dropBearTrap()
    {
        yield return new WaitForSeconds(10f);
        if (olviraIsFollow || Disabled || olviraInBastu) yield break;
        SetAgentSpeed(0f);
        droppingBeartrap = true;
        yield return new WaitForSeconds(1f);
        if (bearTrap != null && bearTrapSP != null) World.Instantiate(bearTrap, bearTrapSP.Position, bearTrapSP.Rotation);
        yield return new WaitForSeconds(1f);
        droppingBeartrap = false;
        SetAgentSpeed(PatrolSpeed);
        if (Moving) WalkPose();
        else IdlePose();
    }

    /// <summary>Puts the house's furniture back 15 s later.</summary>
    public IEnumerator cleaning()
    {
        yield return new WaitForSeconds(15f);
        var furniture = gameController?.GetComponent<fournitureControl>();
        furniture?.StartCoroutine(furniture.cleanUp());
    }

    private soundEffects? PlayerSounds => playerSounds?.GetComponent<soundEffects>();

    private void StandPlayerUp()
    {
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        playerHukaKnappParent?.SetActive(false);
    }

    private void HandOverCapture()
    {
        var caught = player?.GameObject.GetComponent<playerCaught>();
        if (caught == null) return;
        caught.startFOV = true;
        caught.olviraTakePlayer = true;
    }

    private void Seize()
    {
        StandPlayerUp();
        bodyAnimation?.CrossFade(EnemyNames.HitClip);
        // The capturing enemy's own model strikes; the shared instance only stands in when it has none.
        var model = playerModel?.GetComponent<OlviraModelScript>() ?? OlviraModelScript.instance(World);
        model?.playAnimation(EnemyNames.HitState);
        HandOverCapture();
    }

    private void PullOut(Transform? exit, GameObject? hidingView, Transform? lid, Vector3 lidAngles)
    {
        if (player != null && exit != null) player.Position = exit.Position;
        player?.GameObject.SetActive(true);
        hidingView?.SetActive(false);
        if (lid != null) lid.LocalEulerAngles = lidAngles;
    }

    private void LeaveBody(GameObject? body)
    {
        if (gameController?.GetComponent<playerIsNowDead>() is { endSceneRunning: true }) return;
        if (body != null) World.Instantiate(body, Transform.Position, Transform.Rotation);
        olviraDisaper?.SetActive(false);
        var message = World.Preferences.GetInt(PrefKeys.DiffData) switch
        {
            (int)Difficulty.Normal => olviraGoneText1,
            (int)Difficulty.Easy => olviraGoneText2,
            (int)Difficulty.Hard => olviraGoneText3,
            (int)Difficulty.Extreme => olviraGoneText4,
            _ => null,
        };
        var text = message?.GetComponent<OlviraGoneText>();
        if (text != null) text.textOnOff = true;
    }
}
