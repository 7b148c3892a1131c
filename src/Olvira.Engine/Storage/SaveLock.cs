using System.Diagnostics;

namespace Olvira.Engine.Storage;

/// <summary>
/// A short lock between the copies of the game that share a settings file, held around one read, merge and
/// replace: an open with no sharing of "&lt;file&gt;.lock" beside it (a lock the system drops when a copy dies).
/// </summary>
internal sealed class SaveLock : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(1);
    // Windows says a sharing violation; Unix systems say the lock would block (EWOULDBLOCK: 11 on Linux, 35 on macOS).
    private static readonly int[] HeldCodes = [unchecked((int)0x80070020), 11, 35];
    private readonly FileStream stream;

    private SaveLock(FileStream stream) => this.stream = stream;

    public static string PathOf(string file) => file + ".lock";

    /// <summary>The lock, or null with the reason when it cannot be had within <see cref="Patience"/> (or
    /// <paramref name="patience"/>: a folder that refuses it, a copy stuck mid-save).</summary>
    public static SaveLock? TryTake(string file, out string problem, TimeSpan? patience = null)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                var stream = new FileStream(PathOf(file), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                problem = "";
                return new SaveLock(stream);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                // Only another copy holding it is worth the wait; a folder that refuses the file refuses at once.
                if (!HeldByAnother(e)) return null;
            }
            if (clock.Elapsed >= (patience ?? Patience)) return null;
            Thread.Sleep(Pause);
        }
    }

    private static bool HeldByAnother(Exception e) => e is IOException && Array.IndexOf(HeldCodes, e.HResult) >= 0;

    public void Dispose() => stream.Dispose();
}
