using System.Collections.Concurrent;
using System.Text;
using Olvira.Game.Foundation;
using Xunit.Abstractions;

namespace Olvira.Playthrough;

/// <summary>The survey of every difficulty and layout over several seeds, as a table of the mornings of days 2
/// to 5: the shortest and the median time from control to the first capture. Long (about half an hour of
/// processor time), so it runs only when OLVIRA_MORNING_SURVEY names the file the table is written to.</summary>
public class MorningSurveyTable
{
    private const string Switch = "OLVIRA_MORNING_SURVEY";
    private const int GamesPerCell = 3;
    private readonly ITestOutputHelper output;

    public MorningSurveyTable(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void Every_difficulty_and_layout()
    {
        var file = Environment.GetEnvironmentVariable(Switch);
        Skip.If(string.IsNullOrEmpty(file), $"set {Switch} to a file name to run the survey");
        var games = (from difficulty in Enum.GetValues<Difficulty>() from layout in Enumerable.Range(1, 5) from seed in Seeds(difficulty, layout) select (difficulty, layout, seed)).ToList();
        var results = new ConcurrentDictionary<(Difficulty, int, int), List<MorningSurvey.Morning>>();
        Parallel.ForEach(games, new ParallelOptions { MaxDegreeOfParallelism = 6 },
            game => results[game] = MorningSurvey.Play(game.seed, game.difficulty, game.layout));

        var table = new StringBuilder();
        table.AppendLine($"Seconds from control to the first capture, days 2 to 5, player in his bedroom with the door shut; {GamesPerCell} seeded games a cell; a day nobody ends within {MorningSurvey.DayCap:0} s counts as {MorningSurvey.DayCap:0}.");
        table.AppendLine();
        table.AppendLine("| difficulty | layout | min | median | caught | mornings |");
        table.AppendLine("|---|---|---|---|---|---|");
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            for (int layout = 1; layout <= 5; layout++)
            {
                var mornings = Seeds(difficulty, layout).SelectMany(seed => results[(difficulty, layout, seed)]).Where(m => m.Day is >= 2 and <= 5).ToList();
                table.AppendLine($"| {difficulty} | {layout} | {Min(mornings)} | {Median(mornings)} | {mornings.Count(m => m.Caught)} | {mornings.Count} |");
            }
        var every = results.Values.SelectMany(m => m).Where(m => m.Day is >= 2 and <= 5).ToList();
        table.AppendLine($"| all | all | {Min(every)} | {Median(every)} | {every.Count(m => m.Caught)} | {every.Count} |");
        table.AppendLine();
        table.AppendLine("Captures under 60 s:");
        foreach (var ((difficulty, layout, seed), mornings) in results.OrderBy(r => r.Key))
            foreach (var m in mornings.Where(m => m.Caught && m.Seconds < 60f))
                table.AppendLine($"- {difficulty}, layout {layout}, seed {seed}, day {m.Day}: {m.Seconds:0.0} s by {m.Who} in {m.Where}");
        File.WriteAllText(file!, table.ToString());
        output.WriteLine(table.ToString());
    }

    // Where the items lie does not change her rounds while the player stays put, so every cell gets seeds of its own.
    private static IEnumerable<int> Seeds(Difficulty difficulty, int layout) =>
        Enumerable.Range(1, GamesPerCell).Select(game => 100 * layout + 10 * (int)difficulty + game);

    private static string Min(List<MorningSurvey.Morning> mornings) => Format(mornings.Min(m => m.Seconds), mornings.All(m => !m.Caught));

    private static string Median(List<MorningSurvey.Morning> mornings)
    {
        var sorted = mornings.Select(m => m.Seconds).Order().ToList();
        float median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2f;
        return Format(median, median >= MorningSurvey.DayCap);
    }

    private static string Format(float seconds, bool uncaught) => uncaught ? $"> {MorningSurvey.DayCap:0}" : $"{seconds:0}";
}
