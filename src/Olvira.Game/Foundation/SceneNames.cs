namespace Olvira.Game.Foundation;

/// <summary>Names of the game's scenes, as loaded by name.</summary>
public static class SceneNames
{
    /// <summary>Start-up scene: fetches the remote configuration, then loads the menu.</summary>
    public const string First = "first";
    public const string Menu = "Menu";
    /// <summary>The house.</summary>
    public const string House = "Scene";
    /// <summary>Chat and call screen.</summary>
    public const string FakeCall = "FakeCall";
    /// <summary>Escape ending.</summary>
    public const string EndScene = "EndScene";
    /// <summary>Compared by the banner rule; no scene bears it, so that comparison never matches.</summary>
    public const string NeverLoaded = "Game";
}
