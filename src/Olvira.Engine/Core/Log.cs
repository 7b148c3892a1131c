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

    /// <summary>Also writes to this file (appending); a file that cannot be opened is reported once and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            lock (gate) { file?.Dispose(); file = writer; }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' cannot be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-7} {message}";
        lock (gate)
        {
            recent.Add(line);
            if (recent.Count > 200) recent.RemoveAt(0);
            try { file?.WriteLine(line); } catch (IOException) { file = null; }
        }
        if (ConsoleEnabled && level >= ConsoleLevel) Console.Error.WriteLine(line);
    }
}
