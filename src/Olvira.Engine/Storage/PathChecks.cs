using System.Runtime.InteropServices;

namespace Olvira.Engine.Storage;

/// <summary>Facts about a path learnt without opening it: opening a named pipe waits for the other end for
/// ever, a device or a folder is no settings file, and a folder someone else made is no place for ours.
/// The type is that of what a link leads to, as opening would find; the owner is that of the path itself.</summary>
public static partial class PathChecks
{
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantType = 0x1;
    private const uint WantOwner = 0x8;
    private const int OwnerOffset = 20;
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

    /// <summary>False when <paramref name="path"/> itself (a link, not what it leads to) belongs to another user;
    /// true where this system cannot tell.</summary>
    public static unsafe bool OwnedByCurrentUser(string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        byte* buffer = stackalloc byte[256];
        try
        {
            return StatX(CurrentFolder, path, NoFollow, WantOwner, buffer) != 0 || *(uint*)(buffer + OwnerOffset) == EffectiveUser();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>True when <paramref name="path"/> is a symbolic link (to anything, or to nothing).</summary>
    public static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static unsafe int ModeOf(string path)
    {
        // statx has one layout on every Linux architecture, unlike stat: the owner is a 32-bit field at 20,
        // the mode a 16-bit one at 28.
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

    /// <summary>The user's number, for a user whom the user database does not name.</summary>
    internal static string CurrentUserId() =>
        OperatingSystem.IsWindows() ? "" : EffectiveUser().ToString(System.Globalization.CultureInfo.InvariantCulture);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatX(int folder, string path, int flags, uint mask, byte* result);
}
