namespace Olvira.Game.Enemy;

/// <summary>Who hears a falling object.</summary>
public enum NoiseHearers
{
    FirstEnemy,
    EveryEnemy,
}

/// <summary>How often a falling object sounds.</summary>
public enum NoiseRepeat
{
    /// <summary>Its first landing only.</summary>
    Once,
    EveryLanding,
    /// <summary>Every landing, but not again until the marker of the last one has gone and 2 s more.</summary>
    EveryLandingAfterPause,
}

/// <summary>When the player's body walks through the object instead of kicking it along.</summary>
public enum PlayerPassage
{
    Never,
    /// <summary>During the pause after a noise.</summary>
    WhilePausing,
    Always,
}

/// <summary>What a landing that sounded does to the object, in this order.</summary>
[Flags]
public enum LandingEffect
{
    None = 0,
    /// <summary>Its body stops.</summary>
    StopBody = 1,
    /// <summary>Its box and capsule colliders go off and its body stops.</summary>
    CollidersOff = 2,
    /// <summary>It stays where it fell: its body stops and its solid collider goes off.</summary>
    Rest = 4,
    /// <summary>5 s later it rests again and takes the copy mark.</summary>
    RestAgainAndMark = 8,
    /// <summary>It takes the copy mark "(Clone)" once, by which the furniture reset finds it.</summary>
    Mark = 16,
}

/// <summary>Everything in which one falling object differs from another.</summary>
public readonly record struct FallingNoiseSettings(
    NoiseHearers Hearers,
    NoiseRepeat Repeat,
    LandingEffect Effects,
    bool HeardOnGravel = false,
    bool HeardOnAnySolid = false,
    PlayerPassage PlayerPasses = PlayerPassage.Never,
    bool PickClipAtRandom = false,
    bool ReturnsFromUnderTheHouse = false,
    float RemoveAfterSeconds = 0f)
{
    /// <summary>A loose object knocked over or dropped: heard once by every enemy, then it stays where it fell.</summary>
    public static readonly FallingNoiseSettings LooseObject = new(NoiseHearers.EveryEnemy, NoiseRepeat.Once, LandingEffect.Rest | LandingEffect.RestAgainAndMark);
    /// <summary>A piece of furniture knocked over: heard once by every enemy as it goes, left to fall, and 5 s
    /// later at rest and marked for the furniture reset.</summary>
    public static readonly FallingNoiseSettings KnockedOver = new(NoiseHearers.EveryEnemy, NoiseRepeat.Once, LandingEffect.RestAgainAndMark);
    /// <summary>A piece of furniture shoved along the floor: heard once by every enemy, it stays where it was
    /// shoved and is marked for the furniture reset at once.</summary>
    public static readonly FallingNoiseSettings ShovedFurniture = new(NoiseHearers.EveryEnemy, NoiseRepeat.Once, LandingEffect.Mark);
    /// <summary>A plate knocked off the table: it breaks, heard once by every enemy, and its pieces lie where it
    /// fell until the furniture reset puts a whole one back.</summary>
    public static readonly FallingNoiseSettings BreakingPlate = new(NoiseHearers.EveryEnemy, NoiseRepeat.Once, LandingEffect.Rest | LandingEffect.Mark);
    /// <summary>A loose object that breaks: the pieces go 10 s after its one noise.</summary>
    public static readonly FallingNoiseSettings BreakingObject = LooseObject with { RemoveAfterSeconds = 10f };
    /// <summary>A noise object of the cage room: every landing on the floor or gravel, gone 5 s later.</summary>
    public static readonly FallingNoiseSettings CageRoomObject = new(NoiseHearers.EveryEnemy, NoiseRepeat.EveryLanding, LandingEffect.StopBody, HeardOnGravel: true, RemoveAfterSeconds: 5f);
    /// <summary>A candlestick, heard by the first enemy; both its colliders then go off.</summary>
    public static readonly FallingNoiseSettings Candlestick = new(NoiseHearers.FirstEnemy, NoiseRepeat.EveryLanding, LandingEffect.CollidersOff | LandingEffect.Mark);
    /// <summary>A cardboard box or loose planks: every landing with a pause, walked through meanwhile.</summary>
    public static readonly FallingNoiseSettings LightObject = new(NoiseHearers.EveryEnemy, NoiseRepeat.EveryLandingAfterPause, LandingEffect.None, PlayerPasses: PlayerPassage.WhilePausing);
    /// <summary>An object the player carries about: every landing, never kicked, back from under the house.</summary>
    public static readonly FallingNoiseSettings CarriedItem = new(NoiseHearers.EveryEnemy, NoiseRepeat.EveryLanding, LandingEffect.None, PlayerPasses: PlayerPassage.Always, ReturnsFromUnderTheHouse: true);
    /// <summary>A painting off the wall: one of its clips at random, heard by the first enemy.</summary>
    public static readonly FallingNoiseSettings Painting = new(NoiseHearers.FirstEnemy, NoiseRepeat.EveryLanding, LandingEffect.Rest | LandingEffect.Mark, PickClipAtRandom: true);
    /// <summary>An object the first enemy hears at every landing.</summary>
    public static readonly FallingNoiseSettings RepeatingObject = new(NoiseHearers.FirstEnemy, NoiseRepeat.EveryLanding, LandingEffect.Rest | LandingEffect.RestAgainAndMark);
}
