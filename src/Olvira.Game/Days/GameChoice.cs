namespace Olvira.Game.Days;

/// <summary>What the menu chose for the next house: a saved game to continue, or a new game (whose start
/// removes the save). A house started any other way (from the command line) leaves the save alone.</summary>
public sealed class GameChoice
{
    public SavedGame? Continued { get; private set; }
    public bool Fresh { get; private set; }

    public void Continue(SavedGame game) => (Continued, Fresh) = (game, false);

    public void StartAnew() => (Continued, Fresh) = (null, true);

    /// <summary>Read once, by the house that starts.</summary>
    public (SavedGame? Continued, bool Fresh) Take()
    {
        var taken = (Continued, Fresh);
        (Continued, Fresh) = (null, false);
        return taken;
    }
}
