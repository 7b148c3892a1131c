namespace Olvira.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Plain log lines to standard error and, when a file is set, to that file.</summary>
public sealed class Log
{
    private readonly object gate = new();
    private StreamWriter? file;
    private readonly List<string> recent = new();

    /// <summary>Lines below this level are not written to the console.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;
    public bool ConsoleEnabled { get; set; } = true;

    /// <summary>The last lines, newest last (kept for tests and diagnostics).</summary>
    public IReadOnlyList<string> Recent { get { lock (gate) return recent.ToArray(); } }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Also writes to this file (appending); a file that cannot be opened, or a pipe or a device in its
    /// place (which would hold the start until something reads it), is reported once and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            if (Storage.PathChecks.NotRegular(path) is { } found)
            {
                Warning($"Log file '{path}' is {found}, not a file; the log goes to standard error only.");
                return;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            lock (gate) { file?.Dispose(); file = writer; }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' cannot be opened: {e.Message}");
        }
    }

    /// <summary>With <paramref name="console"/> false the line goes to the file only, for a message that the
    /// caller shows on the console in its own words.</summary>
    public void Write(LogLevel level, string message, bool console = true)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-7} {message}";
        lock (gate)
        {
            recent.Add(line);
            if (recent.Count > 200) recent.RemoveAt(0);
            try { file?.WriteLine(line); } catch (IOException) { file = null; }
        }
        if (!console || !ConsoleEnabled || level < ConsoleLevel) return;
        // A closed or full standard error (a closed terminal, a redirection to a full disk) must not stop
        // the game: the file still has every line.
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ConsoleEnabled = false; }
    }
}
