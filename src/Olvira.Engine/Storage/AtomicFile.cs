using System.Globalization;

namespace Olvira.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any point leaves either the old or the new content under its name:
/// write "&lt;name&gt;.tmp" beside it and flush it to disk, turn the old file into "&lt;name&gt;.bak", rename the
/// temporary over the name, then flush the folder so that the rename itself survives a power cut.
/// </summary>
internal static class AtomicFile
{
    public static string TemporaryPath(string path) => path + ".tmp";
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>False (after a logged warning) when the folder or the disk refuses the write.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content, Log log, string what = "Preferences")
    {
        string folder = Path.GetDirectoryName(path)!;
        string temporary = TemporaryPath(path);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temporary, path, BackupPath(path), ignoreMetadataErrors: true);
            else File.Move(temporary, path, overwrite: true);
            DirectorySync.TryFlush(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"{what} not saved to '{path}': {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Renames a damaged file to "&lt;name&gt;.damaged-&lt;UTC time&gt;" so that nothing reads it again
    /// and nothing overwrites it; returns the new path, or null (logged) when even that fails.</summary>
    public static string? MoveAside(string path, Log log)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Damaged preferences '{path}' could not be moved aside: {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
