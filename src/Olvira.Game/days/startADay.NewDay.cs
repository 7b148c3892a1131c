/*
 * Advances the day counter after a lost day and either plays the next morning or ends the game.
 * newDay looks up the day's plan, TitleOf picks the matching text and fade, and WakeUp runs the
 * title, the waking clip and the swap from the bed figure to the player. HandOver comes last,
 * giving back the controls and waking the enemies. One day may be played a second time by
 * ReplayMorning, whose handle is kept in replay so that StopReplay can cancel it when another day
 * starts to end.
 */
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

// The mornings after a lost day, and the end of the game when the days are used up.
public sealed partial class startADay
{
    public const float TitleFadeInSpeed = 3f;
    public const float SecondPassPause = 1f;
    public const float DaySeeRange = 200f;
    public const float BastuTimer = 15f;
    public const float BastuDoorTimer = 20f;
    public static readonly Color EyeColor = new(0.588f, 0.588f, 0.588f, 1f);

    private delegate IEnumerator TitleFade(float startLevel, float endLevel, float duration);

    /// <summary>
    /// Pairs a text object with the fade that drives it, so WakeUp can run the same steps whichever
    /// day it is given.
    /// </summary>
    private sealed record Title(GameObject? Carrier, TitleFade Fade);

    /// <summary>
    /// Set while a second pass is pending or playing; both ReplayMorning and StopReplay put it back
    /// to null.
    /// </summary>
    private Routine? replay;

    /// <summary>Started by the end of a lost day, after the player and the enemies have been put back.</summary>
    public IEnumerator newDay()
    {
        ShowInterstitial();
        daysCounter += 1f;
        // The counter is a float, so the table is asked for whole days only: 2 looks up day 2,
        // while 2.5 leaves a remainder of 0.5, plan stays null and no morning is played.
        var plan = daysCounter % 1f == 0f ? DayTable.For((int)daysCounter) : null;
        if (daysCounter == DayTable.ExtraDay + 1) { EndGame(); yield break; }
        if (plan == null) yield break;
        allTexts?.SetActive(true);
        if (plan.Day == DayTable.ExtraDay && !AllPiecesOn) { EndGame(); yield break; }
        var title = TitleOf(plan.Day);
        if (plan.Day != DayTable.ReplayedWithAdvertising)
        {
            yield return WakeUp(plan, title, switchAllTextsOff: true);
            yield break;
        }
        // On this day the preference decides the number of passes: 0 plays the morning here and
        // again through ReplayMorning, 1 plays it once, and any other value plays none.
        int ads = World.Preferences.GetInt(PrefKeys.ADSon);
        if (ads == 1) yield return WakeUp(plan, title, switchAllTextsOff: false);
        if (ads != 0) yield break;
        // With advertising the morning is played again, in case an interstitial held the first one.
        yield return WakeUp(plan, title, switchAllTextsOff: true);
        Resume();
        replay = StartCoroutine(ReplayMorning(plan, title));
    }

    /// <summary>Called as a lost day starts to end: a morning still being replayed must not light the house
    /// again or hand over to the player.</summary>
    public void StopReplay()
    {
        StopCoroutine(replay);
        replay = null;
    }

    private IEnumerator ReplayMorning(DayPlan plan, Title title)
    {
        yield return new WaitForSeconds(SecondPassPause);
        yield return WakeUp(plan, title, switchAllTextsOff: false);
        Resume();
        replay = null;
    }

    /// <summary>
    /// Day 5 has two titles. Below Hard or above it, with all pieces on, the guarded case gives
    /// day5Text; otherwise the last-day text is used, matching newDay, which ends the game on the
    /// extra day when pieces are missing. A day without a case of its own gets the day 6 title.
    /// </summary>
    private Title TitleOf(int day) => day switch
    {
        2 => new(day2Text, FadeText2),
        3 => new(day3Text, FadeText3),
        4 => new(day4Text, FadeText4),
        5 when World.Preferences.GetInt(PrefKeys.DiffData) != (int)Difficulty.Hard && AllPiecesOn => new(day5Text, FadeText5),
        5 => new(day5LastDayText, FadeText5LD),
        _ => new(day6Text, FadeText6),
    };

    private IEnumerator WakeUp(DayPlan plan, Title title, bool switchAllTextsOff)
    {
        fadeTextSpeed = TitleFadeInSpeed;
        TitleSound();
        yield return title.Fade(0f, 1f, 0f);
        yield return new WaitForSeconds(TitleHold);
        // TeddyAfterTitle chooses between this call and the one after the title has gone, so a
        // single pass reaches ReturnTeddy once.
        if (!plan.TeddyAfterTitle) yield return ReturnTeddy();

        fadeTextSpeed = 1f;
        AmbienceUp();
        yield return title.Fade(1f, 0f, 0f);

        title.Carrier?.SetActive(false);
        if (switchAllTextsOff) allTexts?.SetActive(false);
        if (plan.TeddyAfterTitle) yield return ReturnTeddy();
        ApplyExtra(plan.Extra);
        var bed = animationHolder?.GetComponent<Animation>();
        bed?.CrossFade(plan.Clip);
        // The speed is set on the InBed state itself, even when the plan's clip is a different
        // one.
        var inBed = bed?.State(DayTable.InBed);
        if (inBed != null) inBed.Speed = 1f;
        kliverUrBedLjud?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        blackScreenTexture?.SetActive(false);
        yield return new WaitForSeconds(InBedSeconds);

        playerInBed?.SetActive(false);
        Player?.SetActive(true);
        SetViewDistance();
        ApplyMovement(plan.Movement);
        joystick?.SetActive(true);
        yield return FadeJoy(0f, HalfAlpha, 0f);

        HandOver();
    }

    /// <summary>
    /// Does nothing once the teddy lies in the cradle, or when the teddy or its home position is
    /// not set; otherwise WakeUp waits here until the restore has finished.
    /// </summary>
    private IEnumerator ReturnTeddy()
    {
        if (tamsielAppeard || Teddy == null || TeddyPos == null) yield break;
        yield return HomeReturn.Restore(World, ObjectNames.Teddy, Teddy, TeddyPos);
    }

    private void ApplyExtra(DayExtra extra)
    {
        switch (extra)
        {
            case DayExtra.CloseRoom1Door: if (doorRoom1 != null) doorRoom1.Tag = DayTags.InnerDoorClosed; break;
            case DayExtra.LockRoom2Door: if (doorRoom2 != null) doorRoom2.Tag = DayTags.InnerDoorLocked; break;
            case DayExtra.Blood: bloodscreen?.SetActive(true); bloodOnBed?.SetActive(true); break;
        }
    }

    /// <summary>
    /// Unchanged leaves the flags from earlier days alone. Other values write both flags: Day2
    /// gives true and false, Day3 gives false and true.
    /// </summary>
    private void ApplyMovement(DayMovement movement)
    {
        if (movement == DayMovement.Unchanged) return;
        if (movement == DayMovement.Day2) haveToLeaveText?.SetActive(true);
        PlayerHandles.SetDayFlags(Player, playerCam, movement == DayMovement.Day2, movement == DayMovement.Day3);
    }

    private void HandOver()
    {
        ShowStick();
        crouchButton?.SetActive(true);
        optionButton?.SetActive(true);
        allBedButtons?.SetActive(true);
        HintButton()?.SetActive(true);
        WakeEnemy(Olvira, OlviraEye, OlviraEyeColor);
        WakeEnemy(Olvira1, OlviraEye1, OlviraEyeColor1);
        mittPrick?.SetActive(true);
        kliverUrBedLjud?.SetActive(false);
        ClearSauna(Olvira);
        ClearSauna(Olvira1);
    }

    /// <summary>
    /// The AI, the sight and the eye colour are looked up separately, so an enemy lacking one of
    /// them still gets the others reset.
    /// </summary>
    private static void WakeEnemy(GameObject? enemy, GameObject? eye, GameObject? eyeMesh)
    {
        var ai = enemy?.GetComponent<EnemyAIOlvira>();
        if (ai != null)
        {
            ai.Enabled = true;
            ai.timerBed = 0f;
            ai.playerNearOlvira = false;
            ai.playerHaveTeddy = false;
        }
        var sight = eye?.GetComponent<EnemyEye>();
        if (sight != null) sight.seeRange = DaySeeRange;
        var material = eyeMesh?.GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.Color = EyeColor;
    }

    private static void ClearSauna(GameObject? enemy)
    {
        var ai = enemy?.GetComponent<EnemyAIOlvira>();
        if (ai == null) return;
        ai.playerHiding = false;
        ai.olviraInBastu = false;
        ai.bastuTimer = BastuTimer;
        ai.bastuDoorTimer = BastuDoorTimer;
        ai.bastuTimeOff = false;
    }

    private void Resume()
    {
        World.Audio.ListenerPaused = false;
        World.Time.TimeScale = 1f;
    }

    /// <summary>The two game-over sequences take turns from one lost game to the next.</summary>
    private void EndGame()
    {
        var prefs = World.Preferences;
        var dead = gameController?.GetComponent<playerIsNowDead>();
        // The stored value names the sequence for next time: 0 runs startEndScene and stores 1,
        // then 1 runs startEndScene2 and stores 0. It is switched before the sequence starts, and
        // also when no playerIsNowDead is found.
        bool firstRanLast = prefs.GetInt(PrefKeys.DiffGOsceneData) == 1;
        prefs.SetInt(PrefKeys.DiffGOsceneData, firstRanLast ? 0 : 1);
        if (dead != null) StartCoroutine(firstRanLast ? dead.startEndScene2() : dead.startEndScene());
    }
}
