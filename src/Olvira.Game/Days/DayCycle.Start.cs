/*
 * Runs the opening of the scene as one coroutine: difficulty, look sensitivity, layout and fog are
 * set first, then the title, the bed and the handover to the player follow in timed steps. A
 * StartDay beyond the first leaves that sequence and goes through NewDay instead. Layout and
 * painting places come from carried values when a continued game supplies them, otherwise from the
 * rotation and a random draw. Several helpers here also serve the later mornings.
 */
using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;
using Olvira.Game.Monetisation;
using Olvira.Game.Player;

namespace Olvira.Game.Days;

// The first morning: the house is set up for the difficulty and the layout, then the player wakes.
public sealed partial class DayCycle
{
    public const float TitleDelay = 5f;
    public const float TitleHold = 2f;
    /// <summary>
    /// A fixed wait, not read from the clip, so a waking animation of another length needs this
    /// changed with it.
    /// </summary>
    public const float InBedSeconds = 6f;
    public const float HalfAlpha = 0.5f;
    /// <summary>The sets of places the painting's pieces can be laid out in.</summary>
    public const int PieceSetCount = 3;

    protected override void Start() => StartCoroutine(FirstMorning());

    private IEnumerator FirstMorning()
    {
        var settings = GameSettings.Of(World);
        ApplyDifficulty(settings.Difficulty);
        SensitivityStore.SetSliderValue(World, settings.LookSensitivity);
        ApplyLayout();
        if (DaysCounter == 0) DaysCounter = DayTable.FirstDay;
        World.Rendering.Settings.FogEnabled = settings.ExtremeFog || settings.BrightHouse;
        if (StartDay > DayTable.FirstDay)
        {
            // The mornings before this one changed the house too.
            for (int day = DayTable.FirstDay + 1; day < StartDay; day++)
                if (DayTable.For(day) is { } earlier) ApplyExtra(earlier.Extra);
            // NewDay raises the counter before it looks up the day, hence one less. With StartDay
            // 4 the loop applies the extras of days 2 and 3, the counter is set to 3, and NewDay
            // makes it 4 and applies that day's own extra.
            DaysCounter = StartDay - 1;
            yield return NewDay();
            yield break;
        }

        var title = Titles.Of(DayTable.FirstDay);
        Titles.Group.SetActive(true);
        yield return new WaitForSeconds(TitleDelay);

        SetHintImage(false);
        EnemyViewCamera()?.SetActive(false);
        TitleSound?.StartTextSound();
        yield return TitleFade(title, 0f, 1f);
        ShowInterstitial();
        yield return new WaitForSeconds(TitleHold);

        // Also sets the pace of the stick's fade further down, which goes through TitleFade.
        FadeTextSpeed = 1f;
        AmbienceUp();
        yield return TitleFade(title, 1f, 0f);

        title.GameObject.SetActive(false);
        Titles.Group.SetActive(false);
        BedAnimation?.CrossFade(ClipNames.PlayerInBed);
        ClimbOutOfBedSound?.SetActive(true);
        if (!settings.MusicMuted) MusicHolder?.SetActive(true);
        yield return BlackFade(HalfAlpha, 0f);

        BlackScreen.GameObject.SetActive(false);
        yield return new WaitForSeconds(InBedSeconds);

        PlayerInBed?.SetActive(false);
        Player?.SetActive(true);
        SetViewDistance();
        Controls.Joystick.GameObject.SetActive(true);
        yield return StickFade(0f, HalfAlpha);

        SetHintImage(true);
        EnemyViewCamera()?.SetActive(true);
        Controls.Show();
        HintButton()?.SetActive(true);
        GetComponent<WakingRoom>()?.SendEnemiesAway();
        // Enemies are enabled only after the waking room has had its chance to send them away.
        foreach (var enemy in EnemyRoster.All(World)) enemy.Enabled = true;
        ClimbOutOfBedSound?.SetActive(false);
    }

    private void SetViewDistance()
    {
        if (PlayerCamera != null) PlayerCamera.FarClipPlane = ViewDistance.FarClip(World);
    }

    private void ApplyDifficulty(Difficulty difficulty)
    {
        switch (difficulty)
        {
            case Difficulty.Normal: CreakingFloor?.SetActive(true); LayOutPainting(); break;
            case Difficulty.Easy: CreakingFloor?.SetActive(false); LayOutPainting(); break;
            case Difficulty.Hard: CreakingFloor?.SetActive(true); break;
            case Difficulty.Extreme: CreakingFloorExtreme?.SetActive(true); CreakingFloor?.SetActive(false); break;
        }
    }

    private void LayOutPainting()
    {
        Painting?.SetActive(true);
        PieceLayout = CarriedPaintingLayout ?? World.Random.Range(1, PieceSetCount + 1);
        // Layouts count from 1 and the list from 0, so layout 3 shows PieceSets[2]. A number past
        // the end shows nothing but stays in PieceLayout.
        if (PieceLayout <= Layouts.PieceSets.Count) Layouts.PieceSets[PieceLayout - 1].SetActive(true);
    }

    private void ApplyLayout()
    {
        // Returns before the rotation is consulted, so a continued game leaves the stored
        // NextLayout as it was.
        if (CarriedLayout is int carried)
        {
            Layout = carried;
            ShowVariant(carried);
            return;
        }
        var settings = GameSettings.Of(World);
        var next = LayoutRotation.Next(settings.NextLayout, () => World.Random.Range(1, LayoutRotation.VariantCount + 1));
        // Without a result Layout stays 0 and the stored value is not touched.
        if (next is not var (variant, store)) return;
        Layout = variant;
        ShowVariant(variant);
        settings.NextLayout = store;
    }

    private void ShowVariant(int variant)
    {
        if (variant is >= 1 && variant <= Layouts.Variants.Count)
            foreach (var group in Layouts.Variants[variant - 1]) group.SetActive(true);
    }

    /// <summary>
    /// Gives the first child, so switching it off leaves the tagged object itself alone for the
    /// later lookup that switches the child back on.
    /// </summary>
    private GameObject? EnemyViewCamera()
    {
        var view = World.Objects.FindWithTag(Tags.EnemyCamera);
        return view != null && view.Transform.ChildCount > 0 ? view.Transform.GetChild(0).GameObject : null;
    }

    private GameObject? HintButton() => RewardManager.Instance(World)?.VideoButton;

    /// <summary>
    /// Hides only the picture; the button object keeps its own active state.
    /// </summary>
    private void SetHintImage(bool on)
    {
        var image = HintButton()?.GetComponent<ScreenGraphic>();
        if (image != null) image.Enabled = on;
    }

    private void ShowInterstitial() => RemoteAdvertising.Instance(World)?.ShowInterstitial();

    private void AmbienceUp()
    {
        if (Ambience != null) Ambience.FadeUp = true;
    }
}
