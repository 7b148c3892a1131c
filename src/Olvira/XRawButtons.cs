using System.Runtime.InteropServices;
using Olvira.Engine.Input;

namespace Olvira;

/// <summary>Every mouse button press the X server sees, from a connection of our own. The window library keeps
/// no queue of mouse buttons, so a click pressed and released between two of its polls is lost; the server's
/// raw button events are queued on this connection until a frame takes them. Fingers put on a touch screen come
/// the same way: the window library only sees the pointer the server makes of them.</summary>
internal sealed unsafe partial class XRawButtons
{
    private const string XLibrary = "libX11.so.6";
    private const string XInputLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawTouchBegin = 22;
    private const int AllDevices = 0, AllMasterDevices = 1;
    /// <summary>Offsets in the 64-bit layouts of the generic event cookie and the raw event.</summary>
    private const int CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] xEvent = new byte[192];

    private XRawButtons(IntPtr display, int opcode) => (this.display, this.opcode) = (display, opcode);

    /// <summary>The raw buttons of the X display, or null with the reason where there are none (another system,
    /// no X display, no input extension of version 2.2).</summary>
    public static XRawButtons? TryOpen(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) { reason = "not an X display"; return null; }
        if (!NativeLibrary.TryLoad(XLibrary, out _) || !NativeLibrary.TryLoad(XInputLibrary, out _)) { reason = "no X input library"; return null; }
        var display = OpenDisplay(null);
        if (display == IntPtr.Zero) { reason = "no X display"; return null; }
        int major = 2, minor = 2;
        if (QueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || QueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 2))
        {
            CloseDisplay(display);
            reason = "no XInput 2.2";
            return null;
        }
        // Bit 15: raw presses, of the master pointer only, so a click is not counted twice. A press is what counts.
        // Bits 22 to 24: raw touches of any device (the server takes begin, update and end only together); a begin counts.
        byte* buttonBits = stackalloc byte[4] { 0, 0x80, 0, 0 };
        byte* touchBits = stackalloc byte[4] { 0, 0, 0xC0, 0x01 };
        var masks = stackalloc EventMask[2]
        {
            new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = buttonBits },
            new EventMask { DeviceId = AllDevices, Length = 4, Bits = touchBits },
        };
        SelectEvents(display, DefaultRootWindow(display), masks, 2);
        Flush(display);
        return new XRawButtons(display, opcode);
    }

    /// <summary>Adds each press queued since the last call to <paramref name="presses"/> (left, right, middle) and each
    /// finger put down to <paramref name="touches"/>, when <paramref name="counted"/>; those made while another window
    /// has the focus are dropped. Never waits.</summary>
    public void Drain(int[] presses, ref int touches, bool counted)
    {
        fixed (byte* e = xEvent)
        {
            while (Pending(display) > 0)
            {
                NextEvent(display, e);
                if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != opcode || GetEventData(display, e) == 0) continue;
                int type = *(int*)(e + CookieEventType);
                int detail = *(int*)(*(IntPtr*)(e + CookieData) + RawDetail);
                FreeEventData(display, e);
                if (!counted) continue;
                if (type == RawTouchBegin) touches++;
                if (type != RawButtonPress) continue;
                var button = detail switch { 1 => MouseButton.Left, 2 => MouseButton.Middle, 3 => MouseButton.Right, _ => (MouseButton?)null };
                if (button is { } b) presses[(int)b]++;
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(XLibrary, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string? name);

    [LibraryImport(XLibrary, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    [LibraryImport(XLibrary, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(XLibrary, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(IntPtr display);

    [LibraryImport(XLibrary, EntryPoint = "XFlush")]
    private static partial int Flush(IntPtr display);

    [LibraryImport(XLibrary, EntryPoint = "XPending")]
    private static partial int Pending(IntPtr display);

    [LibraryImport(XLibrary, EntryPoint = "XNextEvent")]
    private static partial int NextEvent(IntPtr display, byte* xEvent);

    [LibraryImport(XLibrary, EntryPoint = "XGetEventData")]
    private static partial int GetEventData(IntPtr display, byte* cookie);

    [LibraryImport(XLibrary, EntryPoint = "XFreeEventData")]
    private static partial void FreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(XInputLibrary, EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(XInputLibrary, EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
