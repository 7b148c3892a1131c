namespace Olvira.Engine.Platform;

/// <summary>Opens web addresses in the user's browser.</summary>
public interface IBrowser
{
    /// <summary>Hands an http or https address to the browser; false (and nothing opened) for any other
    /// address or when the browser cannot be started.</summary>
    bool Open(string address);
}
