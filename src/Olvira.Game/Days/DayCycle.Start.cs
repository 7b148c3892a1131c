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
    public const float InBedSeconds = 6f;
    public const float HalfAlpha = 0.5f;

    protected override void Start() => StartCoroutine(FirstMorning());

    private IEnumerator FirstMorning()
    {
        var settings = GameSettings.Of(World);
        ApplyDifficulty(settings.Difficulty);
        SensitivityStore.SetSliderValue(World, settings.LookSensitivity);
        ApplyLayout();
        if (DaysCounter == 0f) DaysCounter = DayTable.FirstDay;
        World.Rendering.Settings.FogEnabled = settings.ExtremeFog || settings.BrightHouse;
        if (StartDay > DayTable.FirstDay)
        {
            DaysCounter = StartDay - 1;
            yield return NewDay();
            yield break;
        }

        AllTexts?.SetActive(true);
        yield return new WaitForSeconds(TitleDelay);

        SetHintImage(false);
        EnemyViewCamera()?.SetActive(false);
        TitleSound();
        yield return FadeText1(0f, 1f, 0f);
        ShowInterstitial();
        yield return new WaitForSeconds(TitleHold);

        FadeTextSpeed = 1f;
        AmbienceUp();
        yield return FadeText1(1f, 0f, 0f);

        Day1Text?.SetActive(false);
        AllTexts?.SetActive(false);
        AnimationHolder?.GetComponent<Animation>()?.CrossFade(ClipNames.PlayerInBed);
        ClimbOutOfBedSound?.SetActive(true);
        if (!settings.MusicMuted) MusicHolder?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        BlackScreenTexture?.SetActive(false);
        yield return new WaitForSeconds(InBedSeconds);

        PlayerInBed?.SetActive(false);
        Player?.SetActive(true);
        SetViewDistance();
        Joystick?.SetActive(true);
        yield return FadeJoy(0f, HalfAlpha, 0f);

        SetHintImage(true);
        EnemyViewCamera()?.SetActive(true);
        ShowStick();
        CrouchButton?.SetActive(true);
        HintButton()?.SetActive(true);
        OptionButton?.SetActive(true);
        GetComponent<WakingRoom>()?.SendEnemiesAway();
        foreach (var enemy in EnemyRoster.All(World)) enemy.Enabled = true;
        CentreDot?.SetActive(true);
        ClimbOutOfBedSound?.SetActive(false);
    }

    private void SetViewDistance()
    {
        var camera = ClipPlaneHolder?.GetComponent<Camera>();
        if (camera != null) camera.FarClipPlane = ViewDistance.FarClip(World);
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
        RandomNRPaintingPieces = World.Random.Range(1, 4);
        var places = RandomNRPaintingPieces switch { 1f => PaintingPiecePlace1, 2f => PaintingPiecePlace2, _ => PaintingPiecePlace3 };
        places?.SetActive(true);
    }

    private void ApplyLayout()
    {
        var settings = GameSettings.Of(World);
        var next = LayoutRotation.Next(settings.NextLayout, () =>
        {
            RandomNR = World.Random.Range(1, LayoutRotation.VariantCount + 1);
            return (int)RandomNR;
        });
        if (next is not var (variant, store)) return;
        foreach (var group in VariantGroups(variant)) group?.SetActive(true);
        settings.NextLayout = store;
    }

    private GameObject? EnemyViewCamera()
    {
        var view = World.Objects.FindWithTag(Tags.EnemyCamera);
        return view != null && view.Transform.ChildCount > 0 ? view.Transform.GetChild(0).GameObject : null;
    }

    private GameObject? HintButton() => RewardManager.Instance(World)?.VideoButton;

    private void SetHintImage(bool on)
    {
        var image = HintButton()?.GetComponent<ScreenGraphic>();
        if (image != null) image.Enabled = on;
    }

    private void ShowInterstitial() => RemoteAdvertising.Instance(World)?.ShowInterstitial();

    private void TitleSound() => SoundHolder?.GetComponent<DayTitleSound>()?.StartTextSound();

    private void AmbienceUp()
    {
        var ambience = SoundHolder2?.GetComponent<AmbienceLoop>();
        if (ambience != null) ambience.FadeUp = true;
    }

    private void ShowStick()
    {
        ScreenFade.SetAlpha(JoystickTexture, HalfAlpha);
        ScreenFade.SetAlpha(JoystickRingTexture, HalfAlpha);
    }
}
