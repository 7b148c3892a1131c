namespace Olvira.Game.Days;

/// <summary>Which layout variant a game shows, from the stored rotation value, and what to store for the next game.</summary>
public static class LayoutRotation
{
    public const int VariantCount = 5;

    /// <summary>
    /// A stored 1 to 5 shows that variant and stores the following one (5 wraps to 1). A stored 0 (fresh
    /// install) draws a variant and stores it unchanged, so the second game shows it once more. Any other
    /// stored value shows nothing and stores nothing (null).
    /// </summary>
    public static (int Variant, int Store)? Next(int stored, Func<int> draw)
    {
        if (stored == 0)
        {
            int drawn = draw();
            return (drawn, drawn);
        }
        if (stored is < 1 or > VariantCount) return null;
        return (stored, stored == VariantCount ? 1 : stored + 1);
    }
}
