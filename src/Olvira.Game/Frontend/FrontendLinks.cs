using Olvira.Engine;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Frontend;

/// <summary>The web pages the front end opens. Rate-us and more-games come with the remote configuration; the
/// privacy policy is a setting of the program. An empty address opens nothing and the button goes on.</summary>
public static class FrontendLinks
{
    public static void RateUs(World world) => RemoteAdvertising.Instance(world)?.RateUs();

    public static void MoreGames(World world) => RemoteAdvertising.Instance(world)?.MoreGames();

    public static void PrivacyPolicy(World world) => Open(world, RemoteAddresses.Of(world).PrivacyPolicy);

    /// <summary>Opens the address in the browser unless it is empty; the browser refuses anything but http(s).</summary>
    public static void Open(World world, string address)
    {
        if (address.Length == 0) return;
        world.Log.Info($"Opening {address}");
        world.Browser.Open(address);
    }
}
