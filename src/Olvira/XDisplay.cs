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
    private static IntPtr previousHandler;

    /// <summary>False where a window cannot open: no X library, or no display at DISPLAY. True elsewhere.</summary>
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!NativeLibrary.TryLoad(XLibrary, out _)) return false;
        // The window library makes the X library thread-safe, which must happen before any other X call.
        InitThreads();
        // The trial connection stays open: closing it before the window library opens its own made the library
        // crash now and then in its first frames.
        return OpenDisplay(null) != IntPtr.Zero;
    }

    /// <summary>Runs <paramref name="lastAction"/> when the display connection breaks, until <see cref="StopWatching"/>.
    /// It runs on the main thread inside a drawing or input call, after the frame's game logic, so the world and
    /// the settings are whole; the X library then ends the process with exit code 1.</summary>
    public static unsafe void OnLoss(Action lastAction)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(XLibrary, out _)) return;
        lastWords = lastAction;
        previousHandler = SetIOErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, int>)&OnConnectionBroken);
    }

    /// <summary>Gives the X library its own handler back before the window closes: the libraries under the
    /// window still talk to the display while the process ends, when no game is left to save.</summary>
    public static void StopWatching()
    {
        if (lastWords == null) return;
        lastWords = null;
        SetIOErrorHandler(previousHandler);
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

    [LibraryImport(XLibrary, EntryPoint = "XInitThreads")]
    private static partial int InitThreads();

    [LibraryImport(XLibrary, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string? name);

    [LibraryImport(XLibrary, EntryPoint = "XSetIOErrorHandler")]
    private static partial IntPtr SetIOErrorHandler(IntPtr handler);
}
