namespace Olvira.Game.Monetisation;

/// <summary>The remote file's one rule: a value is the text between its opening and closing marker.</summary>
public static class MarkerText
{
    public const string OpeningSuffix = "Begin";
    public const string ClosingSuffix = "Last";

    /// <summary>The text from just after the first <paramref name="start"/> to the first <paramref name="end"/>
    /// after it, verbatim; "" when either is missing or the end only comes before the start.</summary>
    public static string Between(string source, string start, string end)
    {
        int from = source.IndexOf(start, StringComparison.Ordinal);
        if (from < 0) return "";
        from += start.Length;
        int to = source.IndexOf(end, from, StringComparison.Ordinal);
        return to < 0 ? "" : source[from..to];
    }

    /// <summary>The value named <paramref name="name"/>: between name + "Begin" and name + "Last".</summary>
    public static string Value(string source, string name) =>
        Between(source, name + OpeningSuffix, name + ClosingSuffix);
}
