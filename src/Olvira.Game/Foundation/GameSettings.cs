using Olvira.Engine;
using Olvira.Engine.Storage;

namespace Olvira.Game.Foundation;

/// <summary>
/// The game's stored settings and counters, each read and written here only, with what an unset key means. The
/// ranges are checked once at start-up (the stored-values check of the front end removes a value out of range), so
/// these read what is there; the few that name their choices keep an unknown number as it is, because the sequences
/// that read them stop on one.
/// </summary>
public readonly struct GameSettings
{
    private const int Off = 0, On = 1;

    private readonly PreferenceStore store;

    public GameSettings(PreferenceStore store) => this.store = store;

    public static GameSettings Of(World world) => new(world.Preferences);

    /// <summary>Choosing extreme also thickens the fog, and any other choice thins it again.</summary>
    public Difficulty Difficulty
    {
        get => (Difficulty)store.GetInt(PrefKeys.ChosenDifficulty);
        set
        {
            store.SetInt(PrefKeys.ChosenDifficulty, (int)value);
            SetSwitch(PrefKeys.ExtremeFog, value == Difficulty.Extreme);
        }
    }

    public bool ExtremeFog => IsOn(PrefKeys.ExtremeFog);

    public bool BrightHouse
    {
        get => IsOn(PrefKeys.BrightHouse);
        set => SetSwitch(PrefKeys.BrightHouse, value);
    }

    /// <summary>Any stored value but 0 keeps the music off.</summary>
    public bool MusicMuted
    {
        get => store.GetInt(PrefKeys.MusicMuted) != Off;
        set => SetSwitch(PrefKeys.MusicMuted, value);
    }

    public bool ExtraLocks
    {
        get => IsOn(PrefKeys.ExtraLocks);
        set => SetSwitch(PrefKeys.ExtraLocks, value);
    }

    /// <summary>Whether a sensitivity was ever stored; a fresh install has none until the options first show.</summary>
    public bool LookSensitivityStored => store.GetInt(PrefKeys.LookSensitivity) != 0;

    /// <summary>The stored sensitivity, or <see cref="PrefValues.DefaultLookSensitivity"/> while none is. Read every
    /// frame by the look and written every frame by the slider, so an unchanged value is not written again.</summary>
    public int LookSensitivity
    {
        get => store.GetInt(PrefKeys.LookSensitivity) is var stored and not 0 ? stored : PrefValues.DefaultLookSensitivity;
        set
        {
            if (store.GetInt(PrefKeys.LookSensitivity) != value) store.SetInt(PrefKeys.LookSensitivity, value);
        }
    }

    public int OptionsLaunches
    {
        get => store.GetInt(PrefKeys.OptionsLaunches);
        set => store.SetInt(PrefKeys.OptionsLaunches, value);
    }

    /// <summary>The layout rotation: 0 on a fresh install, then the variant the next game shows.</summary>
    public int NextLayout
    {
        get => store.GetInt(PrefKeys.NextLayout);
        set => store.SetInt(PrefKeys.NextLayout, value);
    }

    /// <summary>Which game-over sequence ran last, so the next lost game shows the other.</summary>
    public bool FirstGameOverRanLast
    {
        get => IsOn(PrefKeys.FirstGameOverRanLast);
        set => SetSwitch(PrefKeys.FirstGameOverRanLast, value);
    }

    /// <summary>Once the teddy lies in the cradle, the escape ends the other way.</summary>
    public bool TeddyInCradle
    {
        get => IsOn(PrefKeys.TeddyInCradle);
        set => SetSwitch(PrefKeys.TeddyInCradle, value);
    }

    public int DoorOpenPresses
    {
        get => store.GetInt(PrefKeys.DoorOpenPresses);
        set => store.SetInt(PrefKeys.DoorOpenPresses, value);
    }

    public AdvertisingState Advertising => (AdvertisingState)store.GetInt(PrefKeys.AdvertisingRemoved);

    public bool AdConsentGiven
    {
        get => store.GetInt(PrefKeys.AdConsent) != Off;
        set => SetSwitch(PrefKeys.AdConsent, value);
    }

    /// <summary>The scene in which the banner logic last ran.</summary>
    public string BannerScene
    {
        get => store.GetString(PrefKeys.BannerScene);
        set => store.SetString(PrefKeys.BannerScene, value);
    }

    public int NextHint
    {
        get => store.GetInt(PrefKeys.NextHint);
        set => store.SetInt(PrefKeys.NextHint, value);
    }

    /// <summary>The chosen skin, <see cref="PrefValues.NoCharacterChosen"/> while none is.</summary>
    public int ChosenCharacter
    {
        get => store.GetInt(PrefKeys.ChosenCharacter, PrefValues.NoCharacterChosen);
        set => store.SetInt(PrefKeys.ChosenCharacter, value);
    }

    private bool IsOn(string key) => store.GetInt(key) == On;

    private void SetSwitch(string key, bool on) => store.SetInt(key, on ? On : Off);
}
