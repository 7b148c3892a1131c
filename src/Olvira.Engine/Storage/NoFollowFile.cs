using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Olvira.Engine.Storage;

/// <summary>Opens a file for appending without ever following a link at its name: a link planted there by someone
/// who can write the folder would send our lines into a file of theirs, or over one of ours.</summary>
public static partial class NoFollowFile
{
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;
    private const int LinkLoop = 40;
    private const int ReadWriteForAll = 0x1B6; // 0666, narrowed by the umask as any new file is

    /// <summary>Creates the file when missing. Throws <see cref="IOException"/> (or
    /// <see cref="UnauthorizedAccessException"/>) when it cannot be opened, and when a link stands at the name.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the check comes just before the open, which leaves a moment in between.
            if (PathChecks.IsLink(path)) throw new IOException("it is a link");
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        int fd = Open(path, WriteOnly | Create | Append | CloseOnExec | NoFollowFlag, ReadWriteForAll);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == LinkLoop) throw new IOException("it is a link");
            throw new IOException(Marshal.GetPInvokeErrorMessage(error));
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write);
    }

    // The flag's value differs between processor families.
    private static int NoFollowFlag => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);
}
