using System.Text.Json;
using Olvira.Engine;
using Olvira.Engine.Storage;

namespace Olvira.Game.Days;

/// <summary>
/// Where a game left in the house is kept: "saved-game.json" beside the settings, replaced whole the way the
/// settings are. A file that cannot be read as a save is renamed "saved-game.json.damaged-&lt;time&gt;" and
/// read as no save, so the menu simply offers a new game. A world without a settings file keeps it in memory.
/// </summary>
public static class SavedGameFile
{
    public const string FileName = "saved-game.json";
    private const int MaxBytes = 1024 * 1024;
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, MaxDepth = 8 };

    private sealed class InMemory
    {
        public SavedGame? Game;
    }

    /// <summary>The file, or null for a world whose settings live in memory.</summary>
    public static string? PathOf(World world) =>
        world.Preferences.FilePath is { } settings ? Path.Combine(Path.GetDirectoryName(settings)!, FileName) : null;

    /// <summary>The save to continue, or null when there is none or it is damaged (then kept aside, with a warning).</summary>
    public static SavedGame? Read(World world)
    {
        if (PathOf(world) is not { } path) return world.Shared<InMemory>().Game;
        if (!File.Exists(path)) return null;
        var bytes = SettingsFile.TryRead(path, MaxBytes, world.Log);
        if (bytes == null) return null;
        string? problem;
        SavedGame? game = null;
        try
        {
            game = JsonSerializer.Deserialize<SavedGame>(bytes, Options);
            problem = game == null ? "it is empty" : game.Problem();
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        if (problem == null) return game;
        string? aside = AtomicFile.MoveAside(path, out string moveProblem);
        world.Log.Warning(aside != null
            ? $"Saved game '{path}' is damaged ({problem}); kept as '{aside}'."
            : $"Saved game '{path}' is damaged ({problem}) and could not be moved aside: {moveProblem}");
        return null;
    }

    /// <summary>Keeps the game; a refused write is logged and the old save stays.</summary>
    public static void Write(World world, SavedGame game)
    {
        if (PathOf(world) is not { } path)
        {
            world.Shared<InMemory>().Game = game;
            return;
        }
        if (SettingsFile.TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(game, Options), world.Log))
            world.Log.Info($"Game kept on day {game.Day} in '{path}'.");
    }

    public static void Delete(World world)
    {
        world.Shared<InMemory>().Game = null;
        if (PathOf(world) is not { } path) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Saved game '{path}' could not be removed: {e.Message}");
        }
    }
}
