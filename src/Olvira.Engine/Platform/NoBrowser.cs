namespace Olvira.Engine.Platform;

/// <summary>The browser of a world without a desktop (tests, headless runs): opens nothing and says so in the log.</summary>
public sealed class NoBrowser : IBrowser
{
    private readonly Log log;

    public NoBrowser(Log log) => this.log = log;

    public bool Open(string address)
    {
        log.Info($"No browser here; not opening {address}");
        return false;
    }
}
