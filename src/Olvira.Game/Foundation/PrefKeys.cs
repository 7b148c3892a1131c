using System.Globalization;

namespace Olvira.Game.Foundation;

/// <summary>Keys of the stored preferences, in the spelling the settings file has always used. A key that was never
/// written reads as 0, 0.0 or "". The game reads and writes them through <see cref="GameSettings"/>; the start-up check
/// and tests that store a raw value name them here.</summary>
public static class PrefKeys
{
    /// <summary>int: the chosen <see cref="Difficulty"/>.</summary>
    public const string ChosenDifficulty = "DiffData";
    /// <summary>int: 1 when extreme was chosen, else 0.</summary>
    public const string ExtremeFog = "fogOnExtreme";
    /// <summary>int: 0 dark house, 1 bright house.</summary>
    public const string BrightHouse = "fogOnOff";
    /// <summary>int: 0 music plays, 1 muted.</summary>
    public const string MusicMuted = "musikOnOff";
    /// <summary>int: the extra-lock option, 1 on, 0 off.</summary>
    public const string ExtraLocks = "twoLocksOnOff";
    /// <summary>int: look sensitivity; unset (0) means <see cref="PrefValues.DefaultLookSensitivity"/>.</summary>
    public const string LookSensitivity = "slideData";
    /// <summary>int: launches of the options screen, stops at 2.</summary>
    public const string OptionsLaunches = "isfirstplay";
    /// <summary>int: layout-variant rotation, 0 on a fresh install, then 1 to 5.</summary>
    public const string NextLayout = "randomNR";
    /// <summary>int: which game-over sequence ran last (1 the first, 0 the second).</summary>
    public const string FirstGameOverRanLast = "DiffGOsceneData";
    /// <summary>int: 1 once the teddy is in the cradle.</summary>
    public const string TeddyInCradle = "teddyInPlace";
    /// <summary>int: door-open presses since the last interstitial.</summary>
    public const string DoorOpenPresses = "openDoorCount";
    /// <summary>int: <see cref="Advertising"/>, 0 active, 1 removed.</summary>
    public const string AdvertisingRemoved = "ADSon";
    /// <summary>int: 0 no consent yet, 1 consent accepted.</summary>
    public const string AdConsent = "GDPRoption";
    /// <summary>int: interstitial alternation flag.</summary>
    public const string InterstitialAlternation = "adsfreq";
    /// <summary>string: the last scene in which the banner logic ran.</summary>
    public const string BannerScene = "SceneName";
    /// <summary>int: rewards credited after completed rewarded videos.</summary>
    public const string TotalCoinsEarned = "TotalCoinsEarned";
    /// <summary>int: index of the next hint picture.</summary>
    public const string NextHint = "rewardedHint";
    /// <summary>int: chosen enemy skin, <see cref="PrefValues.NoCharacterChosen"/> for none.</summary>
    public const string ChosenCharacter = "characterChoosed";
    /// <summary>string: local time of the first launch, in decimal 100-nanosecond ticks.</summary>
    public const string FirstOpenTime = "FirstOpenTime";
    /// <summary>Prefix of the per-button countdown keys; see <see cref="CountdownTimeKey"/>.</summary>
    public const string CountdownTime = "CountdownTime";

    /// <summary>float key of the remaining countdown seconds of a skin button; called when the game closes
    /// and when the countdown starts, not per frame.</summary>
    public static string CountdownTimeKey(int buttonNumber) =>
        CountdownTime + buttonNumber.ToString(CultureInfo.InvariantCulture);
}
