namespace Olvira.Engine.Rendering;

/// <summary>Text widths as the window's sans-serif face draws them, for layouts computed without a window: the
/// advance of each printable ASCII character as a share of the font size; other characters take an average.</summary>
internal static class SansTextWidths
{
    private const float Average = 0.53f;

    private static readonly float[] Advances =
    {
        0.273f, 0.344f, 0.395f, 0.72f, 0.546f, 0.816f, 0.67f, 0.236f, 0.335f, 0.335f, 0.43f, 0.72f, 0.273f, 0.31f, 0.273f, 0.29f,
        0.546f, 0.546f, 0.546f, 0.546f, 0.546f, 0.546f, 0.546f, 0.546f, 0.546f, 0.546f, 0.29f, 0.29f, 0.72f, 0.72f, 0.72f, 0.456f,
        0.859f, 0.588f, 0.589f, 0.6f, 0.661f, 0.543f, 0.494f, 0.666f, 0.646f, 0.253f, 0.253f, 0.564f, 0.478f, 0.741f, 0.643f, 0.676f,
        0.518f, 0.676f, 0.597f, 0.546f, 0.525f, 0.629f, 0.588f, 0.85f, 0.588f, 0.525f, 0.588f, 0.335f, 0.29f, 0.335f, 0.72f, 0.43f,
        0.43f, 0.527f, 0.546f, 0.472f, 0.546f, 0.528f, 0.302f, 0.546f, 0.545f, 0.239f, 0.239f, 0.497f, 0.239f, 0.837f, 0.545f, 0.526f,
        0.546f, 0.546f, 0.353f, 0.448f, 0.337f, 0.545f, 0.509f, 0.703f, 0.509f, 0.509f, 0.451f, 0.546f, 0.29f, 0.546f, 0.72f,
    };

    /// <summary>The width in pixels of <paramref name="text"/> on one line at <paramref name="fontSize"/> pixels.</summary>
    public static float Measure(string text, float fontSize)
    {
        float em = 0f;
        foreach (char c in text)
            em += c is >= ' ' and <= '~' ? Advances[c - ' '] : Average;
        return em * fontSize;
    }
}
