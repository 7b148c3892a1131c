using System.Runtime.InteropServices;

namespace Olvira;

/// <summary>The X display under the window on Linux. The window library reports a display it cannot open only
/// as a warning and then crashes in its first drawing call, so the display is tried first. And when the display
/// server goes away (a logout, a stopped server) the X library ends the process from inside whatever call
/// noticed it; <see cref="OnLoss"/> gives the game a last word first.</summary>
internal static partial class XDisplay
{
    private const string XLibrary = "libX11.so.6";
    private static Action? lastWords;

    /// <summary>False where a window cannot open: no X library, or no display at DISPLAY. True elsewhere.</summary>
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!NativeLibrary.TryLoad(XLibrary, out _)) return false;
        IntPtr display = OpenDisplay(null);
        if (display == IntPtr.Zero) return false;
        CloseDisplay(display);
        return true;
    }

    /// <summary>Runs <paramref name="lastAction"/> when the display connection breaks. It runs on the main
    /// thread inside a drawing or input call, after the frame's game logic, so the world and the settings are
    /// whole; the X library then ends the process with exit code 1.</summary>
    public static unsafe void OnLoss(Action lastAction)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(XLibrary, out _)) return;
        lastWords = lastAction;
        SetIOErrorHandler(&OnConnectionBroken);
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionBroken(IntPtr display)
    {
        var action = Interlocked.Exchange(ref lastWords, null);
        // Nothing may be thrown back into the X library.
        try { action?.Invoke(); }
        catch (Exception) { }
        return 0;
    }

    [LibraryImport(XLibrary, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string? name);

    [LibraryImport(XLibrary, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    [LibraryImport(XLibrary, EntryPoint = "XSetIOErrorHandler")]
    private static unsafe partial IntPtr SetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
