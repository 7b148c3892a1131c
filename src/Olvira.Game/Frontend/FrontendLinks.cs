using Olvira.Engine;

namespace Olvira.Game.Frontend;

/// <summary>The web addresses the front end opens. Rate-us and more-games come with the remote configuration;
/// without it they are empty and a button that would open one opens nothing.</summary>
public static class FrontendLinks
{
    /// <summary>The privacy policy; a setting of the game rather than of the remote file.</summary>
    public const string PrivacyPolicy = "https://olvira-game.github.io/privacy";

    public static string RateUs(World world) => "";

    public static string MoreGames(World world) => "";

    /// <summary>Opens the address in the browser unless it is empty; the browser refuses anything but http(s).</summary>
    public static void Open(World world, string address)
    {
        if (address.Length == 0) return;
        world.Log.Info($"Opening {address}");
        world.Browser.Open(address);
    }
}
