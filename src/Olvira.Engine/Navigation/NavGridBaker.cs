namespace Olvira.Engine.Navigation;

/// <summary>Turns boxes into a walkable grid.</summary>
public static class NavGridBaker
{
    public static NavGrid Bake(IReadOnlyList<NavBox> boxes, NavBakeSettings settings) => new() { Settings = settings, CellSize = settings.CellSize };
}
