using System.Runtime.InteropServices;
using Olvira.Engine;
using Olvira.Engine.Storage;

namespace Olvira;

/// <summary>Turns the signals that end a session (Ctrl+C, a closed terminal, a logout, a kill) into an orderly
/// stop. The first one saves the settings at once from its own thread (the store allows that at any moment
/// of a frame) and asks the main loop to finish the frame and close as the window's close button does; a
/// second one, for a loop that no longer answers, saves again and ends the process.</summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number, string Name)[] Handled =
    [
        (PosixSignal.SIGHUP, 1, "SIGHUP"),
        (PosixSignal.SIGINT, 2, "SIGINT"),
        (PosixSignal.SIGQUIT, 3, "SIGQUIT"),
        (PosixSignal.SIGTERM, 15, "SIGTERM"),
    ];

    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly PreferenceStore preferences;
    private readonly Log log;
    private int received;

    public StopSignals(PreferenceStore preferences, Log log)
    {
        this.preferences = preferences;
        this.log = log;
        foreach (var (signal, number, name) in Handled)
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, context => OnSignal(context, number, name))); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>True once a stop signal has arrived; the main loop checks it after every frame.</summary>
    public bool StopRequested => Volatile.Read(ref received) != 0;

    /// <summary>The shell's convention for a program ended by a signal: 128 plus its number.</summary>
    public int ExitCode => 128 + Volatile.Read(ref received);

    public string SignalName => Array.Find(Handled, h => h.Number == Volatile.Read(ref received)).Name ?? "";

    private void OnSignal(PosixSignalContext context, int number, string name)
    {
        context.Cancel = true;
        if (Interlocked.CompareExchange(ref received, number, 0) != 0)
        {
            preferences.Save();
            log.Warning($"{name} while closing: settings saved, closing at once.");
            Environment.Exit(128 + number);
        }
        log.Info($"{name}: saving the settings and closing.");
        preferences.Save();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
