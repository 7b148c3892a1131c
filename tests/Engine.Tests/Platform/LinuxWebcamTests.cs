/*
 * Tests the Linux webcam support without a camera: colour conversion, the layout of the structures
 * handed to the kernel, the request numbers, and the search for devices. The conversion and layout
 * tests are pure computation. The search and opening tests use a temporary folder in place of the
 * device folder and read the log to see what was reported. Tests that need Linux behaviour are
 * skipped on other systems.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Olvira.Engine;
using Olvira.Engine.Platform;

namespace Olvira.Engine.Tests.Platform;

public sealed class LinuxWebcamTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one has its own folder and an empty
    /// log, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-webcam-").FullName;
    private readonly Log log = new() { ConsoleEnabled = false };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Brightness runs from 16 to 235 and is stretched to 0 to 255: (126 - 16) * 255 / 219 = 128. U
    /// and V at 128 mean no colour.
    /// </summary>
    [Theory]
    [InlineData(16, 128, 128, 0, 0, 0)]       // video black
    [InlineData(235, 128, 128, 255, 255, 255)] // video white
    [InlineData(126, 128, 128, 128, 128, 128)] // mid grey
    [InlineData(0, 128, 128, 0, 0, 0)]         // below black clamps to 0
    [InlineData(255, 128, 128, 255, 255, 255)] // above white clamps to 255
    [InlineData(81, 90, 240, 255, 0, 0)]       // red, its blue clamped up from below 0
    [InlineData(41, 240, 110, 0, 0, 255)]      // blue
    [InlineData(145, 54, 34, 0, 255, 1)]       // green
    public void Yuyv_pixels_become_the_expected_rgba(int y, int u, int v, int r, int g, int b)
    {
        var rgba = new byte[8];
        // Four bytes hold two pixels, ordered Y, U, Y, V, with U and V shared. The arguments after
        // the bytes are width, height and bytes per row.
        YuyvPicture.ToRgba(new[] { (byte)y, (byte)u, (byte)y, (byte)v }, 2, 1, 4, rgba);
        Assert.Equal(new byte[] { (byte)r, (byte)g, (byte)b, 255, (byte)r, (byte)g, (byte)b, 255 }, rgba);
    }

    [Fact]
    public void Each_pixel_of_a_pair_keeps_its_own_brightness_and_padded_rows_are_skipped()
    {
        // Two rows of two pixels, each row padded to eight bytes with bytes that must not show.
        byte[] yuyv = [16, 128, 235, 128, 99, 99, 99, 99, 235, 128, 16, 128, 99, 99, 99, 99];
        var rgba = new byte[16];
        // A row uses 2 * 2 = 4 of its 8 bytes. Advancing by the width instead of the row length
        // would read the 99s as the second row.
        YuyvPicture.ToRgba(yuyv, 2, 2, 8, rgba);
        Assert.Equal(new byte[] { 0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 255 }, rgba);
    }

    /// <summary>
    /// The kernel reads and writes these structures by raw layout, so a missing or wrongly sized
    /// field would shift the data after it. The sizes include padding for 64-bit alignment.
    /// </summary>
    [Theory]
    [InlineData(typeof(VideoDevice.Capability), 104)]
    [InlineData(typeof(VideoDevice.FormatDescription), 64)]
    [InlineData(typeof(VideoDevice.PictureFormat), 48)]
    [InlineData(typeof(VideoDevice.Format), 208)]
    [InlineData(typeof(VideoDevice.BufferRequest), 20)]
    [InlineData(typeof(VideoDevice.Buffer), 88)]
    public void Device_structures_have_the_kernels_sizes(Type structure, int bytes) =>
        Assert.Equal(bytes, Marshal.SizeOf(structure));

    [Fact]
    public void Device_fields_sit_where_the_kernel_reads_them()
    {
        // A matching total size does not prove the order of the fields, so the offsets are checked
        // as well.
        Assert.Equal(8, (int)Marshal.OffsetOf<VideoDevice.Format>(nameof(VideoDevice.Format.Picture)));
        Assert.Equal(64, (int)Marshal.OffsetOf<VideoDevice.Buffer>(nameof(VideoDevice.Buffer.Offset)));
        Assert.Equal(72, (int)Marshal.OffsetOf<VideoDevice.Buffer>(nameof(VideoDevice.Buffer.Length)));
        Assert.Equal(88, (int)Marshal.OffsetOf<VideoDevice.Capability>(nameof(VideoDevice.Capability.DeviceCapabilities)));
    }

    [Fact]
    public void Request_numbers_match_the_kernels()
    {
        // Linux packs the structure's size into each request number: 0x68 in the first is 104, the
        // size of Capability, and 0xD0 in the third is 208, that of Format. Changing a structure
        // therefore breaks its requests too.
        Assert.Equal(
            new nuint[] { 0x80685600, 0xC0405602, 0xC0D05605, 0xC0145608, 0xC0585609, 0xC058560F, 0xC0585611, 0x40045612, 0x40045613 },
            new[] { VideoDevice.QueryCapability, VideoDevice.EnumerateFormat, VideoDevice.SetFormat, VideoDevice.RequestBuffers,
                VideoDevice.QueryBuffer, VideoDevice.QueueBuffer, VideoDevice.DequeueBuffer, VideoDevice.StreamOn, VideoDevice.StreamOff });
    }

    [Fact]
    public void A_folder_without_video_devices_gives_no_webcam_and_says_so_once()
    {
        Assert.Empty(LinuxWebcam.FindAll(folder, log));
        // Checked before the missing folder is searched, because that path begins with the same
        // text and a message about it could match too.
        Assert.Single(log.Recent, line => line.Contains("No webcam in " + folder));
        // A folder that does not exist gives an empty result, not an exception.
        Assert.Empty(LinuxWebcam.FindAll(Path.Combine(folder, "missing"), log));
    }

    [SkippableFact]
    public void A_file_and_a_pipe_named_like_devices_are_skipped_without_waiting()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Video devices are a Linux matter.");
        string file = Path.Combine(folder, "video0"), pipe = Path.Combine(folder, "video1");
        File.WriteAllText(file, "not a camera");
        // Waits for mkfifo to finish so that the pipe exists before the search begins.
        using (var mkfifo = Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();

        // A pipe opened for reading alone would wait for a writer: the hang this guards against.
        var search = Task.Run(() => LinuxWebcam.FindAll(folder, log));
        // The search runs as a task with a time limit, so a blocked open fails this test and does
        // not stall the whole run.
        Assert.True(search.Wait(TimeSpan.FromSeconds(30)), "looking for webcams hung");
        Assert.Empty(search.Result);
        // Both rejected names must share the one line in the log, which must hold nothing else.
        string line = Assert.Single(log.Recent);
        Assert.Contains(file + ": not a video device", line);
        Assert.Contains(pipe + ": not a video device", line);
    }

    [SkippableTheory]
    [InlineData("video0", false)]
    [InlineData("video0", true)]
    public void A_webcam_that_cannot_be_opened_gives_no_picture_and_one_log_line(string name, bool exists)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Video devices are a Linux matter.");
        string path = Path.Combine(folder, name);
        // One case leaves the path missing, the other puts a plain empty file there; both must end
        // the same way.
        if (exists) File.WriteAllText(path, "");
        var webcam = new LinuxWebcam(path, log);

        Assert.False(webcam.Play(640, 480));
        // Refresh and Stop after a failed Play must neither throw nor log the failure again, hence
        // the single line counted at the end.
        webcam.Refresh();
        webcam.Stop();
        Assert.Null(webcam.Texture);
        Assert.Single(log.Recent, line => line.Contains($"The webcam {path} cannot be opened"));
    }
}
