namespace Olvira;

/// <summary>The game cannot start here; the message says why and what to do, in one line.</summary>
internal sealed class StartupException(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
