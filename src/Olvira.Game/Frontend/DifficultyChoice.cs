using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>
/// The difficulty list of the options, entries from the hardest down: extreme, hard, normal, easy. A choice
/// stores the difficulty (extreme also turns the fog on) and shows its description under the list.
/// Opening the options counts towards the first-play counter, which stops at 2.
/// </summary>
public sealed class DifficultyChoice : Component
{
    public const int ExtremeEntry = 0, HardEntry = 1, NormalEntry = 2, EasyEntry = 3;
    public static readonly string[] Entries = { "Extreme", "Hard", "Normal", "Easy" };

    public static readonly string[] EasyText = { "She moves a bit slower.", "The floors do not creak.", "Finish the painting to earn a bonus day." };
    public static readonly string[] NormalText = { "Five days to get out.", "She hears what you drop and where you step.", "" };
    public static readonly string[] HardText = { "She is faster and sees further.", "Extra locks may hold the door.", "" };
    public static readonly string[] ExtremeText = { "Fog fills the house.", "She is fast, sharp-eyed and never far.", "Every mistake is your last." };

    public bool EasyModeOn, NormalModeOn, HardModeOn, ExtremeModeOn;
    public Dropdown? List;
    /// <summary>The description under the list, one label per line.</summary>
    public TextLabel[] DescriptionLines = Array.Empty<TextLabel>();

    protected override void Start()
    {
        var settings = GameSettings.Of(World);
        int? entry = settings.Difficulty switch
        {
            Difficulty.Normal => NormalEntry,
            Difficulty.Easy => EasyEntry,
            Difficulty.Hard => HardEntry,
            Difficulty.Extreme => ExtremeEntry,
            _ => null,
        };
        if (entry is int e && List != null)
        {
            List.SetValueWithoutNotify(e);
            ShowDescription(DescriptionOf(e));
        }
        if (settings.OptionsLaunches <= 1) settings.OptionsLaunches++;
    }

    /// <summary>Called by the list when its entry changes; an entry outside the four changes nothing.</summary>
    public void Choose(int entry)
    {
        Difficulty difficulty;
        switch (entry)
        {
            case ExtremeEntry: difficulty = Difficulty.Extreme; break;
            case HardEntry: difficulty = Difficulty.Hard; break;
            case NormalEntry: difficulty = Difficulty.Normal; break;
            case EasyEntry: difficulty = Difficulty.Easy; break;
            default: return;
        }
        (ExtremeModeOn, HardModeOn, NormalModeOn, EasyModeOn) =
            (difficulty == Difficulty.Extreme, difficulty == Difficulty.Hard, difficulty == Difficulty.Normal, difficulty == Difficulty.Easy);
        ShowDescription(DescriptionOf(entry));
        var settings = GameSettings.Of(World);
        settings.Difficulty = difficulty;
    }

    private static string[] DescriptionOf(int entry) => entry switch
    {
        ExtremeEntry => ExtremeText,
        HardEntry => HardText,
        EasyEntry => EasyText,
        _ => NormalText,
    };

    private void ShowDescription(string[] lines)
    {
        for (int i = 0; i < DescriptionLines.Length; i++) DescriptionLines[i].Text = i < lines.Length ? lines[i] : "";
    }
}
