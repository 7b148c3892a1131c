using System.Globalization;
using System.Text;
using Olvira.Game.Foundation;
using Xunit.Abstractions;

namespace Olvira.Playthrough;

/// <summary>
/// The survival bot over every difficulty and layout and several seeds, as a table: seconds survived per day,
/// days survived, escapes and where each day was lost. Long (half an hour for two seeds on a busy machine), so it
/// runs only when asked:
/// <c>OLVIRA_SURVIVAL_SEEDS=3 dotnet test tests/Playthrough --filter SurvivalTable --logger "console;verbosity=detailed"</c>;
/// <c>OLVIRA_SURVIVAL_DIFFICULTY=Normal</c> plays one difficulty only, <c>OLVIRA_SURVIVAL_SECONDS=230</c> stops each
/// game after so many seconds (230: the first day and a little more), <c>OLVIRA_SURVIVAL_LOG=FILE</c> writes what each
/// game's bot did there.
/// </summary>
public class SurvivalTable
{
    private const string SeedsVariable = "OLVIRA_SURVIVAL_SEEDS";
    private const string DifficultyVariable = "OLVIRA_SURVIVAL_DIFFICULTY";
    private const string SecondsVariable = "OLVIRA_SURVIVAL_SECONDS";
    private const string LogVariable = "OLVIRA_SURVIVAL_LOG";
    private const float ThreeMinutes = 180f;
    private readonly ITestOutputHelper output;

    public SurvivalTable(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void Survival_over_every_difficulty_layout_and_seed()
    {
        var asked = Environment.GetEnvironmentVariable(SeedsVariable);
        Skip.If(string.IsNullOrEmpty(asked), $"set {SeedsVariable} to the number of seeds to play the table");
        int seeds = int.Parse(asked, CultureInfo.InvariantCulture);
        var only = Environment.GetEnvironmentVariable(DifficultyVariable);
        var difficulties = string.IsNullOrEmpty(only) ? Enum.GetValues<Difficulty>() : new[] { Enum.Parse<Difficulty>(only, ignoreCase: true) };
        var seconds = Environment.GetEnvironmentVariable(SecondsVariable) is { Length: > 0 } given ? float.Parse(given, CultureInfo.InvariantCulture) : 3600f;
        var games = (from difficulty in difficulties
                     from layout in Enumerable.Range(1, 5)
                     from seed in Enumerable.Range(1, seeds)
                     select new SurvivalGame { Difficulty = difficulty, Layout = layout, Seed = seed * 100 + layout, MaxGameSeconds = seconds }).ToList();
        Parallel.ForEach(games, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, game => game.Play());
        output.WriteLine(Table(games));
        if (Environment.GetEnvironmentVariable(LogVariable) is { Length: > 0 } logFile)
            File.WriteAllLines(logFile, games.SelectMany(g => g.Log.Prepend($"=== {g.Difficulty} layout {g.Layout} seed {g.Seed}: lost {string.Join("; ", g.Losses)}")));
        foreach (var game in games.Where(g => g.Losses.Count > 0))
            output.WriteLine($"{game.Difficulty} layout {game.Layout} seed {game.Seed} lost {string.Join("; ", game.Losses)}");
    }

    /// <summary>One row per game: the seconds from control to capture of each day (a dash for a day not reached,
    /// * for a day not lost: the escape, or alive when the game's hour ran out), the days played, the days he lasted past three minutes, the items of the escape he took, the escape; then per
    /// difficulty the share of first days past three minutes.</summary>
    private static string Table(List<SurvivalGame> games)
    {
        var text = new StringBuilder();
        text.AppendLine("| difficulty | layout | seed | day 1 | day 2 | day 3 | day 4 | day 5 | day 6 | days played | days past 3 min | items taken | escaped |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var game in games)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {game.Difficulty} | {game.Layout} | {game.Seed} |");
            for (int day = 1; day <= 6; day++)
            {
                var played = game.Days.FirstOrDefault(d => d.Day == day);
                text.Append(played == default ? " - |" : string.Create(CultureInfo.InvariantCulture, $" {played.Seconds:0}{(played.Caught ? "" : "*")} |"));
            }
            text.AppendLine(CultureInfo.InvariantCulture, $" {game.Days.Count} | {game.Days.Count(Lasted)} | {game.Taken.Count}{(game.Taken.Count > 0 ? " (last " + game.Taken[^1] + ")" : "")} | {(game.Escaped ? "yes" : "no")} |");
        }
        text.AppendLine();
        foreach (var group in games.GroupBy(g => g.Difficulty))
        {
            int past = group.Count(g => g.Days.FirstOrDefault(d => d.Day == 1) is { Day: 1 } first && Lasted(first));
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{group.Key}: day 1 past three minutes in {past} of {group.Count()} games; {group.Count(g => g.Escaped)} escapes; median day {Median(group.SelectMany(g => g.Days).Select(d => d.Seconds)):0} s");
        }
        return text.ToString();
    }

    private static bool Lasted(SurvivalBot.DayPlayed day) => day.Seconds > ThreeMinutes || !day.Caught;

    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0f : sorted[sorted.Count / 2];
    }
}
