using System.Runtime.InteropServices;

namespace Olvira;

/// <summary>A file-size limit (ulimit -f) ends a process with SIGXFSZ at its first write past the limit, leaving
/// a half-written temporary behind. Ignored, the write fails instead: the save that made it is refused like any
/// other (logged, retried later, the file as it was) and the game plays on.</summary>
internal static partial class FileSizeSignal
{
    // The same number on Linux and macOS; SIG_IGN is 1 on both.
    private const int FileSizeExceeded = 25;
    private const nint IgnoreDisposition = 1;

    /// <summary>Called first thing at start-up.</summary>
    public static void Ignore()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) _ = SetDisposition(FileSizeExceeded, IgnoreDisposition);
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetDisposition(int signal, nint handler);
}
