using System.Globalization;

namespace Olvira.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment, or a second copy of the game saving the same file at the
/// same time, leaves either the old or the new content under its name, never a mix or an empty file. The
/// content goes to a temporary of its own unique name, created afresh beside the file (so never written
/// through a link planted there), is flushed to disk and renamed over the name; the folder is flushed last so
/// that the rename survives a power cut.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";
    /// <summary>A temporary this old belongs to a copy that died while saving; a save takes milliseconds.</summary>
    private static readonly TimeSpan StaleAge = TimeSpan.FromMinutes(10);

    /// <summary>Where <see cref="TryWrite"/> keeps the previous content when asked to.</summary>
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Writes <paramref name="content"/> under <paramref name="path"/>, creating its folder. With
    /// <paramref name="keepBackup"/> the content it replaces becomes <see cref="BackupPath"/>; when there was
    /// no file, an old backup (of a file the player removed) goes too. False, with the reason, when the folder
    /// or the disk refuses; the file is then as it was.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content, bool keepBackup, out string problem)
    {
        path = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(path)!;
        string? temporary = null;
        try
        {
            Directory.CreateDirectory(folder);
            temporary = CreateTemporary(path, content);
            if (keepBackup) ReplaceBackup(path);
            File.Move(temporary, path, overwrite: true);
            temporary = null;
            DirectorySync.TryFlush(folder);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
        finally
        {
            if (temporary != null) TryDelete(temporary);
        }
    }

    /// <summary>Renames a damaged file to "&lt;name&gt;.damaged-&lt;UTC time&gt;" so that nothing reads it again
    /// and nothing overwrites it; returns the new path, or null with the reason when even that fails.</summary>
    public static string? MoveAside(string path, out string problem)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            problem = "";
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Removes the temporaries that copies killed while saving <paramref name="path"/> left behind,
    /// leaving young ones alone: they may belong to a copy saving right now.</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        path = Path.GetFullPath(path);
        string prefix = Path.GetFileName(path) + ".";
        try
        {
            foreach (var file in new DirectoryInfo(Path.GetDirectoryName(path)!).EnumerateFiles(prefix + "*" + TemporarySuffix))
                if (file.Name.StartsWith(prefix, StringComparison.Ordinal) && DateTime.UtcNow - file.LastWriteTimeUtc > StaleAge)
                    TryDelete(file.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A new file of a name no other copy uses; creating it fails rather than open anything already there.
    /// Unbuffered, so that a refused write leaves nothing to flush when the stream closes, and the temporary goes.</summary>
    private static string CreateTemporary(string path, ReadOnlySpan<byte> content)
    {
        string temporary = $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
        using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e)
        {
            stream.Dispose();
            TryDelete(temporary);
            if (IsPastFileSizeLimit(e)) throw new IOException("the file would pass the system's limit on file size", e);
            throw;
        }
        return temporary;
    }

    /// <summary>How the runtime reports a write refused by a file-size limit (EFBIG), once its signal is ignored.</summary>
    public static bool IsPastFileSizeLimit(Exception e) => e is ArgumentOutOfRangeException;

    /// <summary>The backup is put in place by a rename of a full copy, so it too is never seen half-written.</summary>
    private static void ReplaceBackup(string path)
    {
        string backup = BackupPath(path);
        if (!File.Exists(path))
        {
            TryDelete(backup);
            return;
        }
        if (PathChecks.NotRegular(path) != null) return;
        string copy = CreateTemporary(path, File.ReadAllBytes(path));
        try { File.Move(copy, backup, overwrite: true); }
        catch
        {
            TryDelete(copy);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
