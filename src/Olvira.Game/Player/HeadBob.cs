namespace Olvira.Game.Player;

/// <summary>The clips of the head-bob rig: one walk per stage of the game, and the hurt shake.</summary>
public static class HeadBob
{
    public const string Walk = "HeadBobAnimation";
    public const string WalkDay2 = "HeadBobAnimation2";
    public const string WalkDay3 = "HeadBobAnimation3";
    /// <summary>Played by a bear trap; while it plays the walk does not take over.</summary>
    public const string Hurt = "playerHurt";

    /// <summary>The walk of the current day; the second day's flag wins over the third's.</summary>
    public static string WalkFor(bool day2, bool day3) => day2 ? WalkDay2 : day3 ? WalkDay3 : Walk;
}
