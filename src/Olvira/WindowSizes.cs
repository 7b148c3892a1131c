namespace Olvira;

/// <summary>The sizes the game window opens at and may be dragged to.</summary>
internal static class WindowSizes
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The screens lay out a 1280x720 frame scaled to fit the window; below 0.625 of it (800 wide or
    /// 450 high) their smallest text would no longer read.</summary>
    public const int MinimumWidth = 800;
    public const int MinimumHeight = 450;
}
