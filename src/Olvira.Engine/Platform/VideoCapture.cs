/*
 * Drives one webcam through the ioctl wrappers in VideoDevice. Open checks the device's
 * capabilities, Start settles the picture format, maps the driver's buffers into memory and queues
 * them, and TryRead then takes one filled buffer at a time, has YuyvPicture convert it and gives
 * it back. Start has to come before TryRead, which relies on the size, stride and buffers it sets.
 * Nothing here locks: LinuxWebcam opens the device on the caller's thread, then leaves it to its
 * background thread until disposal.
 */
using System.Runtime.InteropServices;

namespace Olvira.Engine.Platform;

/// <summary>One open Video4Linux2 capture device streaming YUYV pictures through memory-mapped buffers. Every
/// failure is an <see cref="IOException"/> saying why; <see cref="Dispose"/> stops the stream, unmaps and closes.</summary>
internal sealed unsafe class VideoCapture : IDisposable
{
    private const uint BuffersWanted = 4;
    private readonly int descriptor;
    private readonly List<(nint Address, uint Length)> buffers = new();
    /// <summary>
    /// Bytes from the start of one row to the next; more than Width * 2 when the driver pads its
    /// rows.
    /// </summary>
    private int stride;
    private bool streaming;
    private bool closed;

    private VideoCapture(int descriptor) => this.descriptor = descriptor;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Opens the device and checks that it captures pictures by streaming.</summary>
    public static VideoCapture Open(string path)
    {
        var capture = new VideoCapture(VideoDevice.OpenDevice(path));
        try
        {
            VideoDevice.Capability capability;
            int error = VideoDevice.TryControl(capture.descriptor, VideoDevice.QueryCapability, &capability);
            if (error == VideoDevice.NotATerminal) throw new IOException("not a video device");
            if (error != 0) throw new IOException($"not a video device ({Marshal.GetPInvokeErrorMessage(error)})");
            const uint needed = VideoDevice.CanCapture | VideoDevice.CanStream;
            if ((capability.OfThisNode & needed) != needed) throw new IOException("not a capture device");
            return capture;
        }
        catch
        {
            // The caller never receives the object when a check fails, so the descriptor has to be
            // closed here.
            capture.Dispose();
            throw;
        }
    }

    /// <summary>The reason the device at <paramref name="path"/> cannot be a webcam here, or null when it can.</summary>
    public static string? Unsuitable(string path)
    {
        try
        {
            using var capture = Open(path);
            return capture.OffersYuyv() ? null : "offers no YUYV pictures";
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    private bool OffersYuyv()
    {
        var description = new VideoDevice.FormatDescription { Type = VideoDevice.CaptureType };
        // The driver answers an index past its last format with an error, which ends the loop.
        for (; VideoDevice.TryControl(descriptor, VideoDevice.EnumerateFormat, &description) == 0; description.Index++)
            if (description.PixelFormat == VideoDevice.Yuyv) return true;
        return false;
    }

    /// <summary>Asks for YUYV at about the given size, maps the buffers and starts the stream; the size the
    /// driver chose is in <see cref="Width"/> and <see cref="Height"/>.</summary>
    public void Start(int width, int height)
    {
        var format = new VideoDevice.Format { Type = VideoDevice.CaptureType };
        format.Picture = new VideoDevice.PictureFormat { Width = (uint)width, Height = (uint)height, PixelFormat = VideoDevice.Yuyv, Field = VideoDevice.AnyField };
        // The driver writes what it will really deliver back into the structure, so the checks
        // below read its answer, not the request.
        VideoDevice.Control(descriptor, VideoDevice.SetFormat, &format, "setting the picture format");
        if (format.Picture.PixelFormat != VideoDevice.Yuyv) throw new IOException("it refuses YUYV pictures");
        if (format.Picture.Width is 0 or > 8192 || format.Picture.Height is 0 or > 8192) throw new IOException("it gave no usable picture size");
        (Width, Height) = ((int)format.Picture.Width & ~1, (int)format.Picture.Height);
        // YUYV stores pixels in pairs, so an odd width loses its last column: 641 becomes 640. A
        // reported row length of 0 then gives a stride of 1280, while 1344 is kept as padded rows.
        stride = Math.Max((int)format.Picture.BytesPerLine, Width * 2);

        var request = new VideoDevice.BufferRequest { Count = BuffersWanted, Type = VideoDevice.CaptureType, Memory = VideoDevice.MemoryMapped };
        VideoDevice.Control(descriptor, VideoDevice.RequestBuffers, &request, "asking for picture buffers");
        if (request.Count < 2) throw new IOException("it gave too few picture buffers");
        for (uint i = 0; i < request.Count; i++)
        {
            var buffer = Buffer(i);
            VideoDevice.Control(descriptor, VideoDevice.QueryBuffer, &buffer, "asking for a picture buffer");
            // Recorded as soon as it is mapped, so Dispose unmaps it if a later step throws. The
            // list position equals the driver's buffer index, which TryRead looks up.
            buffers.Add((VideoDevice.MapBuffer(descriptor, buffer.Length, buffer.Offset), buffer.Length));
            VideoDevice.Control(descriptor, VideoDevice.QueueBuffer, &buffer, "queueing a picture buffer");
        }
        int type = (int)VideoDevice.CaptureType;
        VideoDevice.Control(descriptor, VideoDevice.StreamOn, &type, "starting the stream");
        streaming = true;
    }

    /// <summary>Waits up to the given time for the next picture and converts it into <paramref name="rgba"/>
    /// (<see cref="Width"/> × <see cref="Height"/> × 4 bytes); false when none came or it was damaged.</summary>
    public bool TryRead(int milliseconds, Span<byte> rgba)
    {
        if (!VideoDevice.WaitForPicture(descriptor, milliseconds)) return false;
        var buffer = Buffer(0);
        int error = VideoDevice.TryControl(descriptor, VideoDevice.DequeueBuffer, &buffer);
        if (error == VideoDevice.TryAgain) return false;
        if (error != 0) throw new IOException($"taking a picture: {Marshal.GetPInvokeErrorMessage(error)}");
        if (buffer.Index >= buffers.Count) throw new IOException("it returned an unknown picture buffer");
        var (address, length) = buffers[(int)buffer.Index];
        // Capped at the mapped length, so the span cannot run past the mapping.
        var picture = new ReadOnlySpan<byte>((void*)address, (int)Math.Min(buffer.BytesUsed, length));
        // The last row needs no padding: 640 × 480 with stride 1344 needs 1344 * 479 + 1280 =
        // 645056 bytes.
        bool whole = (buffer.Flags & VideoDevice.DamagedFrame) == 0 && picture.Length >= stride * (Height - 1) + Width * 2;
        if (whole) YuyvPicture.ToRgba(picture, Width, Height, stride, rgba);
        // Requeued only after the conversion, because the driver may then overwrite it; damaged
        // pictures go back too, or the driver would run out of buffers.
        VideoDevice.Control(descriptor, VideoDevice.QueueBuffer, &buffer, "queueing a picture buffer");
        return whole;
    }

    private static VideoDevice.Buffer Buffer(uint index) =>
        new() { Index = index, Type = VideoDevice.CaptureType, Memory = VideoDevice.MemoryMapped };

    public void Dispose()
    {
        // A second close could hit an unrelated file that has since been given the same descriptor
        // number.
        if (closed) return;
        closed = true;
        if (streaming)
        {
            int type = (int)VideoDevice.CaptureType;
            // The result is ignored so that unmapping and closing still happen when the device has
            // vanished.
            VideoDevice.TryControl(descriptor, VideoDevice.StreamOff, &type);
        }
        foreach (var (address, length) in buffers) VideoDevice.UnmapBuffer(address, length);
        buffers.Clear();
        VideoDevice.CloseDevice(descriptor);
    }
}
