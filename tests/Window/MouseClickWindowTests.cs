/*
 * Runs the game's menu twice on one private X server, once untouched and once with a simulated
 * left click on Help, and passes when the two screenshots differ enough. Menu starts the program
 * with fresh settings, waits until its log says it runs, clicks if asked and returns the picture.
 * VirtualScreen owns the server process and the test's own connection to it, through which the
 * click is sent, so it must outlive both runs.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Olvira.Game.Foundation;

namespace Olvira.Window.Tests;

/// <summary>A click pressed and released faster than a frame, sent through the X server as a real mouse does,
/// still presses the menu button under it.</summary>
public sealed class MouseClickWindowTests
{
    private const string XLibrary = "libX11.so.6";
    private const string XTestLibrary = "libXtst.so.6";
    /// <summary>Inside the menu's Help button, whichever corner its place is measured from.</summary>
    private const int HelpX = 180, HelpY = 505;

    [SkippableFact]
    public void A_click_shorter_than_a_frame_presses_the_button_under_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && ProgramRun.FindOnPath("Xvfb") != null, "needs Xvfb");
        Skip.IfNot(NativeLibrary.TryLoad(XTestLibrary, out _), "needs the X test library to click");
        using var screen = VirtualScreen.Start();
        var untouched = Menu(screen, click: false);
        var clicked = Menu(screen, click: true);
        double changed = ChangedShare(untouched, clicked);
        // 5% of a 1280x720 picture is 46,080 of its 921,600 pixels, so a small difference between
        // the runs does not count as a click that arrived.
        Assert.True(changed > 0.05, $"the click was lost: {changed:P1} of the picture changed");
    }

    /// <summary>The menu after a while, clicked on Help just after its first frame or not.</summary>
    private static PngImage Menu(VirtualScreen screen, bool click)
    {
        string prefs = Directory.CreateTempSubdirectory("olvira-click-prefs-").FullName;
        string shot = Path.Combine(prefs, "menu.png");
        File.WriteAllText(Path.Combine(prefs, "preferences.json"), $$"""{ "format": 1, "values": { "{{PrefKeys.AdConsent}}": { "int": 1 } } }""");
        try
        {
            using var program = RunningProgram.Start(new ProgramStart("--prefs-dir", prefs, "--scene", SceneNames.Menu, "--frame-time", "0.1",
                "--frames", "150", "--screenshot", shot)
            { Environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Name } });
            // A click sent before the scene runs would find no menu. The log lies in the run's own
            // home, which goes when the program is disposed; the screenshot lies in prefs and
            // lasts until the finally block.
            Assert.True(program.WaitForLog("is running", TimeSpan.FromSeconds(60)), "the menu never ran: " + program.Log());
            if (click) screen.Click(HelpX, HelpY);
            var (exitCode, _, errors) = program.Finish(TimeSpan.FromMinutes(2));
            Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
            Assert.DoesNotContain("polled", program.Log());
            return PngImage.Read(shot);
        }
        finally { Directory.Delete(prefs, recursive: true); }
    }

    /// <summary>
    /// Counts a pixel when its red, green and blue differences add up to more than 60, ignoring
    /// alpha: (100,100,100) against (120,120,120) gives 60 and is left out, against (120,120,121)
    /// gives 61 and counts. Both pictures must have the same size, since the first one sets the
    /// loop for both.
    /// </summary>
    private static double ChangedShare(PngImage a, PngImage b)
    {
        int changed = 0, pixels = a.Width * a.Height;
        for (int i = 0; i < pixels * 4; i += 4)
            if (Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) > 60) changed++;
        return (double)changed / pixels;
    }

    /// <summary>An X server of the test's own, so the test and the program share one display.</summary>
    private sealed class VirtualScreen : IDisposable
    {
        private readonly Process server;
        private readonly IntPtr display;

        private VirtualScreen(Process server, string name, IntPtr display) => (this.server, Name, this.display) = (server, name, display);

        public string Name { get; }

        public static VirtualScreen Start()
        {
            var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(argument);
            var server = Process.Start(info)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            // With -displayfd 1 the server picks a free display number and writes it to standard
            // output when it is ready, so this read also waits for the start.
            string name = ":" + server.StandardOutput.ReadLine()!.Trim();
            var display = OpenDisplay(name);
            Assert.True(display != IntPtr.Zero, "the test's X server did not open");
            return new VirtualScreen(server, name, display);
        }

        /// <summary>Moves the pointer there, then presses and releases the left button in one go.</summary>
        public void Click(int x, int y)
        {
            FakeMotion(display, -1, x, y, 0);
            // Xlib queues requests until flushed; without this the pointer would move only
            // together with the press, and the pause would gain nothing.
            Flush(display);
            Thread.Sleep(200);
            // Press and release leave in one flush with no delay, so both can arrive within a
            // single frame.
            FakeButton(display, 1, 1, 0);
            FakeButton(display, 1, 0, 0);
            Flush(display);
        }

        public void Dispose()
        {
            // Closed before the server dies: Xlib by default ends the calling process when it
            // finds its connection broken.
            CloseDisplay(display);
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }

        [DllImport(XLibrary, EntryPoint = "XOpenDisplay")]
        private static extern IntPtr OpenDisplay(string name);

        [DllImport(XLibrary, EntryPoint = "XCloseDisplay")]
        private static extern int CloseDisplay(IntPtr display);

        [DllImport(XLibrary, EntryPoint = "XFlush")]
        private static extern int Flush(IntPtr display);

        [DllImport(XTestLibrary, EntryPoint = "XTestFakeMotionEvent")]
        private static extern int FakeMotion(IntPtr display, int screen, int x, int y, nuint delay);

        [DllImport(XTestLibrary, EntryPoint = "XTestFakeButtonEvent")]
        private static extern int FakeButton(IntPtr display, uint button, int pressed, nuint delay);
    }
}
