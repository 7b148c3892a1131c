using System.Diagnostics;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.Platform;

/// <summary>
/// A Video4Linux2 webcam. <see cref="Play"/> opens the device; a background thread starts the stream, waits for
/// pictures and converts each into a back buffer, and <see cref="Refresh"/> copies the newest one into the
/// texture on the main thread, so a slow or stalled device never holds a frame. Any failure (the device is
/// busy, refuses YUYV, vanishes or stops sending) is one log line and leaves <see cref="Texture"/> null.
/// </summary>
public sealed class LinuxWebcam : ICameraFeed
{
    public const string DeviceFolder = "/dev";
    private const int WaitMilliseconds = 50;
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(2);

    private readonly Log log;
    private readonly object gate = new();
    private Thread? worker;
    private volatile bool stopping;
    private volatile bool failed;
    // Guarded by gate: the newest whole picture and whether Refresh has taken it yet.
    private byte[] newest = [];
    private int newestWidth, newestHeight;
    private bool fresh;
    private Texture? texture;

    public LinuxWebcam(string path, Log log)
    {
        Path = path;
        this.log = log;
    }

    public string Path { get; }
    /// <summary>A desktop webcam looks at the player.</summary>
    public bool FrontFacing => true;
    public Texture? Texture => failed ? null : texture;
    public bool VerticallyMirrored => false;
    public float RotationAngle => 0f;

    /// <summary>The webcams among <paramref name="folder"/>'s video* entries: capture devices that stream YUYV.
    /// Writes one log line: the webcams found, or why none could be used.</summary>
    public static List<LinuxWebcam> FindAll(string folder, Log log)
    {
        var found = new List<LinuxWebcam>();
        var skipped = new List<string>();
        foreach (string path in VideoEntries(folder))
        {
            if (VideoCapture.Unsuitable(path) is { } reason) skipped.Add($"{path}: {reason}");
            else found.Add(new LinuxWebcam(path, log));
        }
        if (found.Count > 0) log.Info($"Webcams: {string.Join(", ", found.Select(c => c.Path))}.");
        else log.Info(skipped.Count == 0 ? $"No webcam in {folder}; the call shows no camera."
            : $"No webcam can be used ({string.Join("; ", skipped)}); the call shows no camera.");
        return found;
    }

    /// <summary>video0 before video1 before video10.</summary>
    private static IEnumerable<string> VideoEntries(string folder)
    {
        try
        {
            return Directory.GetFiles(folder, "video*").OrderBy(p => p.Length).ThenBy(p => p, StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public bool Play(int width, int height)
    {
        if (worker != null && !failed) return true;
        Stop();
        VideoCapture capture;
        try
        {
            capture = VideoCapture.Open(Path);
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning($"The webcam {Path} cannot be opened: {e.Message}");
            return false;
        }
        (stopping, failed) = (false, false);
        worker = new Thread(() => Capture(capture, width, height)) { IsBackground = true, Name = "Webcam " + Path };
        worker.Start();
        return true;
    }

    public void Refresh()
    {
        if (failed || worker == null) return;
        lock (gate)
        {
            if (!fresh) return;
            fresh = false;
            if (texture == null || texture.Width != newestWidth || texture.Height != newestHeight)
                texture = new Texture(newestWidth, newestHeight, "webcam") { Repeat = false };
            newest.CopyTo(texture.Pixels, 0);
        }
        texture.MarkChanged();
    }

    public void Stop()
    {
        if (worker == null) return;
        stopping = true;
        if (!worker.Join(StopLimit)) log.Warning($"The webcam {Path} did not stop in time; it closes when its last wait ends.");
        worker = null;
        lock (gate) fresh = false;
    }

    /// <summary>The background thread: owns the device from the stream's start to its close.</summary>
    private void Capture(VideoCapture capture, int width, int height)
    {
        try
        {
            using (capture)
            {
                capture.Start(width, height);
                var work = new byte[capture.Width * capture.Height * 4];
                lock (gate) (newest, newestWidth, newestHeight) = (new byte[work.Length], capture.Width, capture.Height);
                long lastPicture = Stopwatch.GetTimestamp();
                while (!stopping)
                {
                    if (!capture.TryRead(WaitMilliseconds, work))
                    {
                        if (Stopwatch.GetElapsedTime(lastPicture) > StallLimit) throw new IOException($"no picture came for {StallLimit.TotalSeconds:0} s");
                        continue;
                    }
                    lastPicture = Stopwatch.GetTimestamp();
                    lock (gate) (newest, work, fresh) = (work, newest, true);
                }
            }
        }
        catch (Exception e)
        {
            // Caught whole: an exception left on this thread would end the game.
            failed = true;
            log.Warning($"The webcam {Path} stopped: {e.Message}");
        }
    }
}
