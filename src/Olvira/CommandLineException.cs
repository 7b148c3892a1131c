namespace Olvira;

/// <summary>A command line the program cannot run with; the message says what to change.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
