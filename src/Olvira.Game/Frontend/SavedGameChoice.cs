using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>
/// In front of the menu when Play finds a game left in the house: continue it from the morning of its day,
/// with the settings it was played with, or start anew. Either goes on the way Play does.
/// </summary>
public sealed class SavedGameChoice : Component
{
    public GameObject? Panel;
    public TextLabel? Summary;
    public TextLabel? ContinueCaption;
    public MenuActions? Actions;
    public MenuClickSound? Sounds;

    private SavedGame? saved;

    /// <summary>Shows the choice when there is a save to continue; false (and a new game chosen) when there is none.</summary>
    public bool Offer()
    {
        saved = SavedGameFile.Read(World);
        if (saved == null || Panel == null)
        {
            World.Shared<GameChoice>().StartAnew();
            return false;
        }
        if (Summary != null) Summary.Text = Describe(saved);
        if (ContinueCaption != null) ContinueCaption.Text = $"Continue: day {saved.Day}";
        Panel.SetActive(true);
        return true;
    }

    public void Continue()
    {
        if (saved == null) return;
        Sounds?.ButtonClick();
        saved.StoreSettings(GameSettings.Of(World));
        World.Shared<GameChoice>().Continue(saved);
        GoOn();
    }

    public void StartAnew()
    {
        Sounds?.ButtonClick();
        World.Shared<GameChoice>().StartAnew();
        GoOn();
    }

    public void Back()
    {
        Sounds?.ButtonClick();
        Panel?.SetActive(false);
    }

    /// <summary>"The morning of day 3 of 5, on normal." A painting finished earns the sixth.</summary>
    public static string Describe(SavedGame game)
    {
        int last = game.PaintingPieces.All(p => p) ? DayTable.ExtraDay : DayTable.LastDay;
        string difficulty = (Difficulty)game.Difficulty switch
        {
            Difficulty.Easy => "easy",
            Difficulty.Hard => "hard",
            Difficulty.Extreme => "extreme",
            _ => "normal",
        };
        return $"The morning of day {game.Day} of {Math.Max(last, game.Day)}, on {difficulty}.";
    }

    private void GoOn()
    {
        Panel?.SetActive(false);
        Actions?.GoToHouse();
    }
}
