using Olvira.Engine;
using Olvira.Engine.Ads;
using Olvira.Engine.Rendering;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>
/// Every value the game stores, with what it may hold. The settings are checked once when the game starts, before
/// anything reads them: a value out of its range, of the wrong type or not a number (edited by hand, written by
/// another version) is removed, so it reads as its default, with one log line each.
/// </summary>
public static class StoredValues
{
    private const int Off = 0, On = 1;

    public static IReadOnlyList<StoredRule> Rules { get; } = BuildRules();

    /// <summary>Called at start-up, after the settings file is read.</summary>
    public static void Check(World world)
    {
        var preferences = world.Preferences;
        foreach (var rule in Rules)
        {
            if (rule.Problem(preferences) is not { } problem) continue;
            preferences.DeleteKey(rule.Key);
            world.Log.Warning($"Stored value \"{rule.Key}\" is {problem}; its default is used.");
        }
    }

    private static StoredRule[] BuildRules()
    {
        var rules = new List<StoredRule>
        {
            StoredRule.Int(PrefKeys.ChosenDifficulty, (int)Difficulty.Normal, (int)Difficulty.Extreme),
            StoredRule.Int(PrefKeys.LookSensitivity, v => v == 0 || (v >= SensitivitySlider.Min && v <= SensitivitySlider.Max),
                $"{SensitivitySlider.Min} to {SensitivitySlider.Max}"),
            StoredRule.Int(PrefKeys.OptionsLaunches, 0, 2),
            StoredRule.Int(PrefKeys.NextLayout, 0, LayoutRotation.VariantCount),
            StoredRule.Int(PrefKeys.DoorOpenPresses, 0, int.MaxValue),
            StoredRule.Int(PrefKeys.TotalCoinsEarned, 0, int.MaxValue),
            StoredRule.Int(PrefKeys.NextHint, 0, int.MaxValue),
            StoredRule.Int(PrefKeys.ChosenCharacter, PrefValues.NoCharacterChosen, CharacterLook.All.Count - 1),
            StoredRule.Moment(PrefKeys.FirstOpenTime, () => DateTime.Now.AddDays(1)),
            StoredRule.Int(PlayerSettings.FieldOfViewKey, PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView),
            StoredRule.Int(PlayerSettings.MouseSensitivityKey, PlayerSettings.MinMouseSensitivity, PlayerSettings.MaxMouseSensitivity),
            StoredRule.Int(PlayerSettings.PadLookSensitivityKey, PlayerSettings.MinPadLookSensitivity, PlayerSettings.MaxPadLookSensitivity),
            StoredRule.Int(PlayerSettings.MasterVolumeKey, 0, 100),
            StoredRule.Int(PlayerSettings.MusicVolumeKey, 0, 100),
            StoredRule.Int(PlayerSettings.CaptionSizeKey, PlayerSettings.MinCaptionSize, PlayerSettings.MaxCaptionSize),
            StoredRule.Int(GraphicsSettings.MultisamplingKey, (int)Multisampling.Auto, (int)Multisampling.On),
            StoredRule.Float(GraphicsSettings.RenderScaleKey, GraphicsSettings.MinRenderScale, GraphicsSettings.MaxRenderScale),
            StoredRule.Int(GraphicsSettings.BrightnessKey, GraphicsSettings.MinBrightness, GraphicsSettings.MaxBrightness),
            StoredRule.Int(AdMediation.ConsentKey, 0, 2),
        };
        foreach (var key in new[]
        {
            PrefKeys.ExtremeFog, PrefKeys.BrightHouse, PrefKeys.MusicMuted, PrefKeys.ExtraLocks, PrefKeys.FirstGameOverRanLast,
            PrefKeys.TeddyInCradle, PrefKeys.AdvertisingRemoved, PrefKeys.AdConsent, PrefKeys.InterstitialAlternation, PlayerSettings.InvertLookKey, PlayerSettings.InvertPadLookKey,
            PlayerSettings.HeadBobKey, PlayerSettings.VSyncKey, PlayerSettings.FullscreenKey, PlayerSettings.SoundCaptionsKey,
            PlayerSettings.CaptionBackgroundKey,
            GraphicsSettings.FilmGrainKey,
        })
            rules.Add(StoredRule.Int(key, Off, On));
        // A countdown holds the seconds of play left: never more than the whole wait (below zero it is over).
        for (int i = 0; i < CharacterLook.All.Count; i++)
            if (CharacterLook.All[i].CountsPlayTime) rules.Add(StoredRule.Float(PrefKeys.CountdownTimeKey(i), float.MinValue, CharacterLook.All[i].PlaySeconds));
        return rules.ToArray();
    }
}
