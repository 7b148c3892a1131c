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
    public const float DaySeeRange = 200f;
    public static readonly Color EyeColor = new(0.588f, 0.588f, 0.588f, 1f);

    private delegate IEnumerator TitleFade(float startLevel, float endLevel, float duration);

    private sealed record Title(GameObject? Carrier, TitleFade Fade);

    private Routine? replay;

    /// <summary>Started by the end of a lost day, after the player and the enemies have been put back.</summary>
    public IEnumerator NewDay()
    {
        // A lost day is a moment worth keeping at once, whatever the autosave's pace.
        World.Preferences.Save();
        ShowInterstitial();
        DaysCounter += 1f;
        var plan = DaysCounter % 1f == 0f ? DayTable.For((int)DaysCounter) : null;
        if (DaysCounter == DayTable.ExtraDay + 1) { EndGame(); yield break; }
        if (plan == null) yield break;
        AllTexts?.SetActive(true);
        if (plan.Day == DayTable.ExtraDay && !AllPiecesOn) { EndGame(); yield break; }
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

    private IEnumerator ReplayMorning(DayPlan plan, Title title)
    {
        yield return new WaitForSeconds(SecondPassPause);
        yield return WakeUp(plan, title, switchAllTextsOff: false);
        Resume();
        replay = null;
    }

    private Title TitleOf(int day) => day switch
    {
        2 => new(Day2Text, FadeText2),
        3 => new(Day3Text, FadeText3),
        4 => new(Day4Text, FadeText4),
        5 when GameSettings.Of(World).Difficulty != Difficulty.Hard && AllPiecesOn => new(Day5Text, FadeText5),
        5 => new(Day5LastDayText, FadeText5LD),
        _ => new(Day6Text, FadeText6),
    };

    private IEnumerator WakeUp(DayPlan plan, Title title, bool switchAllTextsOff)
    {
        FadeTextSpeed = TitleFadeInSpeed;
        TitleSound();
        yield return title.Fade(0f, 1f, 0f);
        yield return new WaitForSeconds(TitleHold);
        if (!plan.TeddyAfterTitle) yield return ReturnTeddy();

        FadeTextSpeed = 1f;
        AmbienceUp();
        yield return title.Fade(1f, 0f, 0f);

        title.Carrier?.SetActive(false);
        if (switchAllTextsOff) AllTexts?.SetActive(false);
        if (plan.TeddyAfterTitle) yield return ReturnTeddy();
        ApplyExtra(plan.Extra);
        var bed = AnimationHolder?.GetComponent<Animation>();
        bed?.CrossFade(plan.Clip);
        var inBed = bed?.State(ClipNames.PlayerInBed);
        if (inBed != null) inBed.Speed = 1f;
        ClimbOutOfBedSound?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        BlackScreenTexture?.SetActive(false);
        yield return new WaitForSeconds(InBedSeconds);

        PlayerInBed?.SetActive(false);
        Player?.SetActive(true);
        SetViewDistance();
        ApplyWalk(plan.Walk);
        Joystick?.SetActive(true);
        yield return FadeJoy(0f, HalfAlpha, 0f);

        HandOver();
    }

    private IEnumerator ReturnTeddy()
    {
        if (CreatureAppeared || Teddy == null || TeddyPos == null) yield break;
        yield return HomeReturn.Restore(World, ObjectNames.Teddy, Teddy, TeddyPos);
    }

    private void ApplyExtra(DayExtra extra)
    {
        switch (extra)
        {
            case DayExtra.CloseRoom1Door: if (DoorRoom1 != null) DoorRoom1.Tag = Tags.InnerDoorClosed; break;
            case DayExtra.LockRoom2Door: if (DoorRoom2 != null) DoorRoom2.Tag = Tags.InnerDoorLocked; break;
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
        ShowStick();
        CrouchButton?.SetActive(true);
        OptionButton?.SetActive(true);
        AllBedButtons?.SetActive(true);
        HintButton()?.SetActive(true);
        GetComponent<WakingRoom>()?.SendEnemiesAway();
        foreach (var enemy in EnemyRoster.All(World)) WakeEnemy(enemy);
        CentreDot?.SetActive(true);
        ClimbOutOfBedSound?.SetActive(false);
        foreach (var enemy in EnemyRoster.All(World)) enemy.Sauna.Reset();
    }

    private static void WakeEnemy(EnemyBehaviour ai)
    {
        ai.Enabled = true;
        ai.Forget();
        ai.Perception.PlayerWokeInBed();
        var sight = ai.EnemyEye?.GameObject.GetComponent<EnemyEye>();
        if (sight != null) sight.SeeRange = DaySeeRange;
        var material = ai.EnemyEyeColor?.GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.Color = EyeColor;
    }


    private void Resume()
    {
        World.Audio.ListenerPaused = false;
        World.Time.TimeScale = 1f;
    }

    /// <summary>The two game-over sequences take turns from one lost game to the next.</summary>
    private void EndGame()
    {
        var settings = GameSettings.Of(World);
        var dead = GameController?.GetComponent<GameOverSequences>();
        bool firstRanLast = settings.FirstGameOverRanLast;
        settings.FirstGameOverRanLast = !firstRanLast;
        World.Preferences.Save();
        if (dead != null) StartCoroutine(firstRanLast ? dead.StartEndScene2() : dead.StartEndScene());
    }
}
