/*
 * Prepares the house from the saved preferences and then plays the opening of the first day. Start
 * launches FirstMorning, which applies difficulty, sensitivity, layout and fog before its first
 * wait, so they are in place when the title appears. It then fades the title, plays the waking
 * clip, swaps the bed figure for the player and finally shows the controls and enables the
 * enemies. The small helpers at the end, such as ShowStick, AmbienceUp and SetViewDistance, also
 * serve the later mornings in newDay.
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
public sealed partial class startADay
{
    public const float TitleDelay = 5f;
    public const float TitleHold = 2f;
    public const float InBedSeconds = 6f;
    public const float HalfAlpha = 0.5f;

    protected override void Start() => StartCoroutine(FirstMorning());

    private IEnumerator FirstMorning()
    {
        var prefs = World.Preferences;
        ApplyDifficulty(prefs.GetInt(PrefKeys.DiffData));
        int sensitivity = prefs.GetInt(PrefKeys.SlideData);
        // A stored 0 is treated as not set and replaced by the default, so 0 can't be used as a
        // real sensitivity.
        saveSensitivityData.SetSliderValue(World, sensitivity == 0 ? PrefValues.DefaultSlideData : sensitivity);
        ApplyLayout();
        // A counter that already holds a day is kept; newDay later adds 1 to this value.
        if (daysCounter == 0f) daysCounter = DayTable.FirstDay;
        World.Rendering.Settings.FogEnabled = prefs.GetInt(PrefKeys.FogOnExtreme) == 1 || prefs.GetInt(PrefKeys.FogOnOff) == 1;

        allTexts?.SetActive(true);
        yield return new WaitForSeconds(TitleDelay);

        SetHintImage(false);
        EnemyViewCamera()?.SetActive(false);
        TitleSound();
        yield return FadeText1(0f, 1f, 0f);
        ShowInterstitial();
        yield return new WaitForSeconds(TitleHold);

        fadeTextSpeed = 1f;
        AmbienceUp();
        yield return FadeText1(1f, 0f, 0f);

        day1Text?.SetActive(false);
        allTexts?.SetActive(false);
        animationHolder?.GetComponent<Animation>()?.CrossFade(DayTable.InBed);
        kliverUrBedLjud?.SetActive(true);
        // The music preference is inverted: 0 means the music plays.
        if (prefs.GetInt(PrefKeys.MusikOnOff) == 0) musicHolder?.SetActive(true);
        yield return Fade(HalfAlpha, 0f, 0f);

        blackScreenTexture?.SetActive(false);
        yield return new WaitForSeconds(InBedSeconds);

        playerInBed?.SetActive(false);
        Player?.SetActive(true);
        SetViewDistance();
        joystick?.SetActive(true);
        yield return FadeJoy(0f, HalfAlpha, 0f);

        SetHintImage(true);
        EnemyViewCamera()?.SetActive(true);
        ShowStick();
        crouchButton?.SetActive(true);
        HintButton()?.SetActive(true);
        optionButton?.SetActive(true);
        EnableEnemy(Olvira);
        EnableEnemy(Olvira1);
        mittPrick?.SetActive(true);
        kliverUrBedLjud?.SetActive(false);
    }

    private void SetViewDistance()
    {
        var camera = clipPlaneHolder?.GetComponent<Camera>();
        if (camera != null) camera.FarClipPlane = ViewDistance.FarClip(World);
    }

    /// <summary>
    /// The painting is laid out on Normal and Easy only. Extreme swaps the usual KnarrandeGolv for
    /// its own version, and a value outside the four cases changes nothing.
    /// </summary>
    private void ApplyDifficulty(int difficulty)
    {
        switch ((Difficulty)difficulty)
        {
            case Difficulty.Normal: KnarrandeGolv?.SetActive(true); LayOutPainting(); break;
            case Difficulty.Easy: KnarrandeGolv?.SetActive(false); LayOutPainting(); break;
            case Difficulty.Hard: KnarrandeGolv?.SetActive(true); break;
            case Difficulty.Extreme: KnarrandeGolvExtreme?.SetActive(true); KnarrandeGolv?.SetActive(false); break;
        }
    }

    private void LayOutPainting()
    {
        tavla?.SetActive(true);
        RandomNRTavelbitar = World.Random.Range(1, 4);
        // A draw of 1 or 2 switches on the place with that number, and anything else the third.
        var places = RandomNRTavelbitar switch { 1f => tavelBitPlace1, 2f => tavelBitPlace2, _ => tavelBitPlace3 };
        places?.SetActive(true);
    }

    private void ApplyLayout()
    {
        var prefs = World.Preferences;
        // Next receives the stored number and a way to draw a new one, so RandomNR changes only if
        // Next makes a draw. A null result leaves both the house and the stored number as they
        // were; otherwise the store value is saved for the next game's choice.
        var next = LayoutRotation.Next(prefs.GetInt(PrefKeys.RandomNR), () =>
        {
            RandomNR = World.Random.Range(1, LayoutRotation.VariantCount + 1);
            return (int)RandomNR;
        });
        if (next is not var (variant, store)) return;
        foreach (var group in VariantGroups(variant)) group?.SetActive(true);
        prefs.SetInt(PrefKeys.RandomNR, store);
    }

    /// <summary>
    /// Returns the first child of the tagged object, or null without one. Switching the child
    /// leaves the tagged parent's own state alone, so the lookup at the end of the morning can find
    /// it again.
    /// </summary>
    private GameObject? EnemyViewCamera()
    {
        var view = World.Objects.FindWithTag(Tags.OlviraCamera);
        return view != null && view.Transform.ChildCount > 0 ? view.Transform.GetChild(0).GameObject : null;
    }

    private GameObject? HintButton() => rewardManager.Instance(World)?.VideoButton;

    /// <summary>
    /// Turns off the picture alone; whether the button object is active is set separately in
    /// FirstMorning.
    /// </summary>
    private void SetHintImage(bool on)
    {
        var image = HintButton()?.GetComponent<ScreenGraphic>();
        if (image != null) image.Enabled = on;
    }

    private void ShowInterstitial() => DURL.Instance(World)?.showInterstitial();

    private void TitleSound() => soundHolder?.GetComponent<SoundEffectsPlayerInBed>()?.startTextSound();

    private void AmbienceUp()
    {
        var ambience = soundHolder2?.GetComponent<backgroundSound>();
        if (ambience != null) ambience.fadeUp = true;
    }

    /// <summary>
    /// Sets the stick and its ring to the same level that FadeJoy aims for, so both end at exactly
    /// HalfAlpha.
    /// </summary>
    private void ShowStick()
    {
        ScreenFade.SetAlpha(joystickTexture, HalfAlpha);
        ScreenFade.SetAlpha(joystickRingTexture, HalfAlpha);
    }

    /// <summary>
    /// Enabling is enough on the first day; later mornings use WakeEnemy, which also clears what
    /// the last day left behind.
    /// </summary>
    private static void EnableEnemy(GameObject? enemy)
    {
        var ai = enemy?.GetComponent<EnemyAIOlvira>();
        if (ai != null) ai.Enabled = true;
    }
}
