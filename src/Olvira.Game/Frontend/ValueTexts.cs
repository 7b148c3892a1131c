using System.Globalization;

namespace Olvira.Game.Frontend;

/// <summary>Numbers as the options show them, cached so that a label rewritten every frame allocates nothing.</summary>
public static class ValueTexts
{
    private const int Cached = 1001;
    private static readonly string[] Numbers = new string[Cached];

    /// <summary>The value rounded down, in plain decimal.</summary>
    public static string Whole(float value)
    {
        int n = (int)MathF.Floor(value);
        if ((uint)n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        return Numbers[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
