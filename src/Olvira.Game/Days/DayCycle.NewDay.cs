using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Player;

namespace Olvira.Game.Days;

// The mornings after a lost day, and the end of the game when the days are used up.
public sealed partial class DayCycle
{
    public const float TitleFadeInSpeed = 3f;
    public const float SecondPassPause = 1f;

    /// <summary>
    /// Set only while a second pass is waiting or playing; null otherwise.
    /// </summary>
    private Routine? replay;

    /// <summary>Started by the end of a lost day, after the player and the enemies have been put back.</summary>
    public IEnumerator NewDay()
    {
        // A lost day is a moment worth keeping at once, whatever the autosave's pace.
        World.Preferences.Save();
        ShowInterstitial();
        DaysCounter++;
        var plan = DayTable.For(DaysCounter);
        if (DaysCounter == DayTable.ExtraDay + 1) { EndGame(); yield break; }
        if (plan == null) yield break;
        Titles.Group.SetActive(true);
        if (plan.Day == DayTable.ExtraDay && !Pieces.AllPlaced) { EndGame(); yield break; }
        var title = TitleOf(plan.Day);
        if (plan.Day != DayTable.ReplayedWithAdvertising)
        {
            yield return WakeUp(plan, title, switchAllTextsOff: true);
            yield break;
        }
        var advertising = GameSettings.Of(World).Advertising;
        if (advertising == AdvertisingState.Removed) yield return WakeUp(plan, title, switchAllTextsOff: false);
        if (advertising != AdvertisingState.Active) yield break;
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

    private IEnumerator ReplayMorning(DayPlan plan, ScreenGraphic title)
    {
        yield return new WaitForSeconds(SecondPassPause);
        yield return WakeUp(plan, title, switchAllTextsOff: false);
        Resume();
        replay = null;
    }

    /// <summary>The fifth morning says it is the last unless the painting is whole (never on hard).</summary>
    private ScreenGraphic TitleOf(int day) =>
        day == DayTable.LastDay && (GameSettings.Of(World).Difficulty == Difficulty.Hard || !Pieces.AllPlaced) ? Titles.LastDay : Titles.Of(day);

    private IEnumerator WakeUp(DayPlan plan, ScreenGraphic title, bool switchAllTextsOff)
    {
        FadeTextSpeed = TitleFadeInSpeed;
        TitleSound?.StartTextSound();
        yield return TitleFade(title, 0f, 1f);
        yield return new WaitForSeconds(TitleHold);
        if (!plan.TeddyAfterTitle) yield return ReturnTeddy();

        FadeTextSpeed = 1f;
        AmbienceUp();
        yield return TitleFade(title, 1f, 0f);

        title.GameObject.SetActive(false);
        if (switchAllTextsOff) Titles.Group.SetActive(false);
        if (plan.TeddyAfterTitle) yield return ReturnTeddy();
        ApplyExtra(plan.Extra);
        BedAnimation?.CrossFade(plan.Clip);
        var inBed = BedAnimation?.State(ClipNames.PlayerInBed);
        if (inBed != null) inBed.Speed = 1f;
        ClimbOutOfBedSound?.SetActive(true);
        yield return BlackFade(HalfAlpha, 0f);

        BlackScreen.GameObject.SetActive(false);
        yield return new WaitForSeconds(InBedSeconds);

        PlayerInBed?.SetActive(false);
        Player?.SetActive(true);
        SetViewDistance();
        ApplyWalk(plan.Walk);
        Controls.Joystick.GameObject.SetActive(true);
        yield return StickFade(0f, HalfAlpha);

        HandOver();
    }

    private IEnumerator ReturnTeddy()
    {
        // Ending at once lets WakeUp carry on without a teddy to return, as when it already lies
        // in the cradle.
        if (CreatureAppeared || Teddy == null || TeddyPos == null) yield break;
        yield return HomeReturn.Restore(World, ObjectNames.Teddy, Teddy, TeddyPos);
    }

    private void ApplyExtra(DayExtra extra)
    {
        switch (extra)
        {
            case DayExtra.CloseFirstBedroomDoor: if (FirstBedroomDoor != null) FirstBedroomDoor.Tag = Tags.InnerDoorClosed; break;
            case DayExtra.LockSecondBedroomDoor: if (SecondBedroomDoor != null) SecondBedroomDoor.Tag = Tags.InnerDoorLocked; break;
            case DayExtra.Blood: BloodScreenOverlay?.SetActive(true); BloodOnBed?.SetActive(true); break;
        }
    }

    private void ApplyWalk(DayWalk? walk)
    {
        if (walk is not { } changed) return;
        if (changed == DayWalk.SecondDay) HaveToLeaveText?.SetActive(true);
        PlayerHandles.SetDayWalk(Player, PlayerCam, changed);
    }

    private void HandOver()
    {
        Controls.Show();
        AllBedButtons?.SetActive(true);
        HintButton()?.SetActive(true);
        GetComponent<WakingRoom>()?.SendEnemiesAway();
        World.Shared<DayReset>().Raise(World, (int)DaysCounter);
        ClimbOutOfBedSound?.SetActive(false);
    }


    private void Resume()
    {
        World.Audio.ListenerPaused = false;
        World.Time.TimeScale = 1f;
    }

    /// <summary>The two game-over sequences take turns from one lost game to the next.</summary>
    private void EndGame()
    {
        GameOver = true;
        var settings = GameSettings.Of(World);
        bool firstRanLast = settings.FirstGameOverRanLast;
        settings.FirstGameOverRanLast = !firstRanLast;
        World.Preferences.Save();
        if (GameOverSequences != null) StartCoroutine(GameOverSequences.Play(firstRanLast ? GameOverScene.Guillotine : GameOverScene.OverPlayer));
    }
}
