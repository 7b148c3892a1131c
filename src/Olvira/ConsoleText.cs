namespace Olvira;

/// <summary>Writes to standard output and standard error, which may be closed (a closed terminal) or full (a
/// redirection to a full disk): the write then reports false instead of ending the program.</summary>
internal static class ConsoleText
{
    public static bool Out(string text) => TryWrite(Console.Out, text);

    /// <summary>A message for the player, "Olvira: " first.</summary>
    public static bool Error(string message) => TryWrite(Console.Error, $"Olvira: {message}");

    private static bool TryWrite(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
            writer.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
