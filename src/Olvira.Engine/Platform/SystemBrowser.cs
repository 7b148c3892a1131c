using System.Diagnostics;

namespace Olvira.Engine.Platform;

/// <summary>Opens addresses with the desktop's own opener (xdg-open, open, or the Windows shell), passing the
/// address as one argument and never through a shell command line.</summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Log log;
    private readonly string? opener;

    /// <param name="opener">An executable to start instead of the platform's opener (tests point it at a script).</param>
    public SystemBrowser(Log log, string? opener = null)
    {
        this.log = log;
        this.opener = opener;
    }

    public bool Open(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(uri.AbsoluteUri));
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"The browser could not be started for '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    private ProcessStartInfo StartInfo(string address)
    {
        if (opener == null && OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(opener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open")) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
