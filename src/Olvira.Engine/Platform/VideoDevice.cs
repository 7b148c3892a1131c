using System.Runtime.InteropServices;

namespace Olvira.Engine.Platform;

/// <summary>The Video4Linux2 calls a webcam needs (libc's open, ioctl, poll, mmap, munmap and close) with the
/// kernel's structures as they are laid out on 64-bit Linux.</summary>
internal static unsafe partial class VideoDevice
{
    public const uint CaptureType = 1;
    public const uint MemoryMapped = 1;
    public const uint AnyField = 0;
    public const uint CanCapture = 0x1;
    public const uint CanStream = 0x0400_0000;
    /// <summary>Set when <see cref="Capability.DeviceCapabilities"/> describes this node rather than the whole driver.</summary>
    public const uint HasDeviceCapabilities = 0x8000_0000;
    public const uint DamagedFrame = 0x40;
    /// <summary>The four characters "YUYV", first in the lowest byte.</summary>
    public const uint Yuyv = 'Y' | 'U' << 8 | 'Y' << 16 | (uint)'V' << 24;

    public const int TryAgain = 11;
    public const int Interrupted = 4;
    public const int NotATerminal = 25;

    private const int ReadWrite = 0x2;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ProtectRead = 0x1;
    private const int ProtectWrite = 0x2;
    private const int MapShared = 0x1;
    private const short PollIn = 0x1;
    private const short PollError = 0x8;
    private const short PollHangUp = 0x10;
    private const short PollInvalid = 0x20;

    public static readonly nuint QueryCapability = Code(Read, 0, sizeof(Capability));
    public static readonly nuint EnumerateFormat = Code(Read | Write, 2, sizeof(FormatDescription));
    public static readonly nuint SetFormat = Code(Read | Write, 5, sizeof(Format));
    public static readonly nuint RequestBuffers = Code(Read | Write, 8, sizeof(BufferRequest));
    public static readonly nuint QueryBuffer = Code(Read | Write, 9, sizeof(Buffer));
    public static readonly nuint QueueBuffer = Code(Read | Write, 15, sizeof(Buffer));
    public static readonly nuint DequeueBuffer = Code(Read | Write, 17, sizeof(Buffer));
    public static readonly nuint StreamOn = Code(Write, 18, sizeof(int));
    public static readonly nuint StreamOff = Code(Write, 19, sizeof(int));

    private const uint Write = 1;
    private const uint Read = 2;

    /// <summary>An ioctl request number: direction, argument size, the video type letter and the call's number.</summary>
    private static nuint Code(uint direction, int number, int size) => direction << 30 | (uint)size << 16 | (uint)'V' << 8 | (uint)number;

    /// <summary>Opens without waiting (a pipe in the device's place must not hold the caller); throws with the reason.</summary>
    public static int OpenDevice(string path)
    {
        int descriptor = Open(path, ReadWrite | NonBlocking | CloseOnExec);
        if (descriptor < 0) throw new IOException(Marshal.GetLastPInvokeErrorMessage());
        return descriptor;
    }

    public static void CloseDevice(int descriptor) => Close(descriptor);

    /// <summary>0 when the call worked, else the error number; an interrupted call is made again.</summary>
    public static int TryControl(int descriptor, nuint request, void* argument)
    {
        while (true)
        {
            if (Control(descriptor, request, argument) == 0) return 0;
            int error = Marshal.GetLastPInvokeError();
            if (error != Interrupted) return error;
        }
    }

    public static void Control(int descriptor, nuint request, void* argument, string what)
    {
        int error = TryControl(descriptor, request, argument);
        if (error != 0) throw new IOException($"{what}: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    /// <summary>True when a picture is waiting, false after the timeout; throws when the device has gone.</summary>
    public static bool WaitForPicture(int descriptor, int milliseconds)
    {
        var wait = new PollDescriptor { Descriptor = descriptor, Events = PollIn };
        int ready = Poll(&wait, 1, milliseconds);
        if (ready < 0) return Marshal.GetLastPInvokeError() == Interrupted ? false : throw new IOException(Marshal.GetLastPInvokeErrorMessage());
        if ((wait.ReturnedEvents & (PollError | PollHangUp | PollInvalid)) != 0) throw new IOException("the device has gone");
        return ready > 0;
    }

    public static nint MapBuffer(int descriptor, uint length, uint offset)
    {
        nint address = MapMemory(0, length, ProtectRead | ProtectWrite, MapShared, descriptor, offset);
        if (address == -1) throw new IOException($"mapping a picture buffer: {Marshal.GetLastPInvokeErrorMessage()}");
        return address;
    }

    public static void UnmapBuffer(nint address, uint length) => UnmapMemory(address, length);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Control(int descriptor, nuint request, void* argument);

    [LibraryImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static partial int Poll(PollDescriptor* descriptors, nuint count, int milliseconds);

    [LibraryImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static partial nint MapMemory(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int UnmapMemory(nint address, nuint length);

    /// <summary>struct pollfd.</summary>
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    /// <summary>struct v4l2_capability (104 bytes).</summary>
    public struct Capability
    {
        public fixed byte Driver[16];
        public fixed byte Card[32];
        public fixed byte BusInfo[32];
        public uint Version;
        public uint Capabilities;
        public uint DeviceCapabilities;
        public fixed uint Reserved[3];

        /// <summary>What this node can do: its own capabilities where the driver gives them, else the driver's.</summary>
        public readonly uint OfThisNode => (Capabilities & HasDeviceCapabilities) != 0 ? DeviceCapabilities : Capabilities;
    }

    /// <summary>struct v4l2_fmtdesc (64 bytes).</summary>
    public struct FormatDescription
    {
        public uint Index;
        public uint Type;
        public uint Flags;
        public fixed byte Description[32];
        public uint PixelFormat;
        public uint MediaBusCode;
        public fixed uint Reserved[3];
    }

    /// <summary>struct v4l2_pix_format (48 bytes).</summary>
    public struct PictureFormat
    {
        public uint Width;
        public uint Height;
        public uint PixelFormat;
        public uint Field;
        public uint BytesPerLine;
        public uint ImageSize;
        public uint ColourSpace;
        public uint Private;
        public uint Flags;
        public uint Encoding;
        public uint Quantisation;
        public uint TransferFunction;
    }

    /// <summary>struct v4l2_format (208 bytes): the type, then a 200-byte union aligned to 8.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 208)]
    public struct Format
    {
        [FieldOffset(0)] public uint Type;
        [FieldOffset(8)] public PictureFormat Picture;
    }

    /// <summary>struct v4l2_requestbuffers (20 bytes).</summary>
    public struct BufferRequest
    {
        public uint Count;
        public uint Type;
        public uint Memory;
        public uint Capabilities;
        public byte Flags;
        public fixed byte Reserved[3];
    }

    /// <summary>struct v4l2_buffer (88 bytes); the time stamp and time code are left as bytes.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 88)]
    public struct Buffer
    {
        [FieldOffset(0)] public uint Index;
        [FieldOffset(4)] public uint Type;
        [FieldOffset(8)] public uint BytesUsed;
        [FieldOffset(12)] public uint Flags;
        [FieldOffset(60)] public uint Memory;
        /// <summary>The union m; for mapped memory, the offset to give mmap.</summary>
        [FieldOffset(64)] public uint Offset;
        [FieldOffset(72)] public uint Length;
    }
}
