namespace Olvira.Game.Player;

/// <summary>The clips of the head-bob rig: one walk per stage of the game, and the hurt shake.</summary>
public static class HeadBob
{
    public const string Walk = "HeadBobAnimation";
    public const string WalkDay2 = "HeadBobAnimation2";
    public const string WalkDay3 = "HeadBobAnimation3";
    /// <summary>Played by a bear trap; while it plays the walk does not take over.</summary>
    public const string Hurt = "playerHurt";

    public static string WalkFor(DayWalk walk) => walk switch
    {
        DayWalk.SecondDay => WalkDay2,
        DayWalk.ThirdDay => WalkDay3,
        _ => Walk,
    };
}
