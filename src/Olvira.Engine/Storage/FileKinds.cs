using System.Runtime.InteropServices;

namespace Olvira.Engine.Storage;

/// <summary>Tells what sits at a path without opening it: opening a named pipe waits for the other end for
/// ever, and a device or a folder is no settings file. Links are followed, as opening would.</summary>
public static partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;

    /// <summary>Null when <paramref name="path"/> holds a regular file, nothing, or something this system cannot
    /// tell; otherwise what it holds, worded for a message ("a named pipe").</summary>
    public static string? NotRegular(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!OperatingSystem.IsLinux()) return null;
        return (ModeOf(path) & TypeMask) switch
        {
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => null,
        };
    }

    private static unsafe int ModeOf(string path)
    {
        // statx has one layout on every Linux architecture, unlike stat; the mode is a 16-bit field at 28.
        byte* buffer = stackalloc byte[256];
        try
        {
            return StatX(CurrentFolder, path, 0, WantType, buffer) == 0 ? *(ushort*)(buffer + ModeOffset) : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatX(int folder, string path, int flags, uint mask, byte* result);
}
