namespace Olvira.Engine.Storage;

/// <summary>A small file of its own in the settings folder (a last good download), replaced the way the
/// preferences are: whole or not at all.</summary>
public static class SettingsFile
{
    /// <summary>False (logged) when the write failed; the old content then stays.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content, Log log)
    {
        if (AtomicFile.TryWrite(path, content, keepBackup: false, out string problem)) return true;
        log.Warning($"'{path}' not saved: {problem}");
        return false;
    }

    /// <summary>The file's bytes, or null when it is missing, unreadable, larger than <paramref name="maxBytes"/>,
    /// or not a file at all (a named pipe there would hold the game until something writes to it).</summary>
    public static byte[]? TryRead(string path, int maxBytes, Log log)
    {
        try
        {
            if (PathChecks.NotRegular(path) is { } found)
            {
                log.Warning($"'{path}' is {found}, not a file; not read.");
                return null;
            }
            if (!File.Exists(path)) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                log.Warning($"'{path}' is larger than {maxBytes} bytes; not read.");
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"'{path}' could not be read: {e.Message}");
            return null;
        }
    }
}
