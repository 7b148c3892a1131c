namespace Olvira.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Plain log lines to standard error and, when a file is set, to that file. The file is bounded: past
/// <see cref="MaxFileBytes"/> it becomes "&lt;name&gt;.1" (replacing the one before) and a new one starts, so the
/// log never holds more than two files' worth and no line is cut.</summary>
public sealed class Log
{
    /// <summary>A file this size is put aside whole and a new one started.</summary>
    public const long DefaultMaxFileBytes = 2 * 1024 * 1024;
    private readonly object gate = new();
    private StreamWriter? file;
    private string? filePath;
    private long fileBytes;
    private readonly List<string> recent = new();

    /// <summary>Lines below this level are not written to the console.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;
    public bool ConsoleEnabled { get; set; } = true;
    public long MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    /// <summary>The last lines, newest last (kept for tests and diagnostics).</summary>
    public IReadOnlyList<string> Recent { get { lock (gate) return recent.ToArray(); } }

    /// <summary>Where the file before the current one is kept.</summary>
    public static string PreviousPath(string path) => path + ".1";

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Also writes to this file (appending); a file that cannot be opened, or a pipe, a device or a link in
    /// its place (a pipe would hold the start until something reads it, a link would lead our lines elsewhere), is
    /// reported once and skipped.</summary>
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
            lock (gate)
            {
                var (writer, length) = Open(path);
                file?.Dispose();
                (file, filePath, fileBytes) = (writer, path, length);
                if (fileBytes >= MaxFileBytes) Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' cannot be opened: {e.Message}; the log goes to standard error only.");
        }
    }

    private static (StreamWriter Writer, long Length) Open(string path)
    {
        var stream = Storage.NoFollowFile.OpenAppend(path);
        return (new StreamWriter(stream) { AutoFlush = true }, stream.Length);
    }

    /// <summary>Puts the full file aside as the previous one and starts a new one; called under the gate.</summary>
    private void Rotate()
    {
        file?.Dispose();
        file = null;
        try
        {
            File.Move(filePath!, PreviousPath(filePath!), overwrite: true);
            (file, fileBytes) = Open(filePath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            Write(LogLevel.Warning, $"Log file '{filePath}' could not be started afresh ({e.Message}); the log goes to standard error only.");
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
            WriteToFile(line);
        }
        if (!console || !ConsoleEnabled || level < ConsoleLevel) return;
        // A closed or full standard error (a closed terminal, a redirection to a full disk) must not stop
        // the game: the file still has every line.
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ConsoleEnabled = false; }
    }

    private void WriteToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
            fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
            if (fileBytes >= MaxFileBytes) Rotate();
        }
        catch (Exception e) when (e is IOException || Storage.AtomicFile.IsPastFileSizeLimit(e))
        {
            // A full disk or a file-size limit: the lines go on to standard error. What the writer still holds
            // cannot be written either, so it is dropped, not flushed.
            file = null;
        }
    }
}
