namespace Olvira.Game.Monetisation;

/// <summary>Where the remote files live, set by the program from its options and environment before the first
/// scene; an empty address is not fetched, and the last good or built-in file serves instead.</summary>
public sealed class RemoteAddresses
{
    /// <summary>The configuration text file.</summary>
    public string Configuration { get; set; } = "";
    /// <summary>The service that answers the player's country as JSON.</summary>
    public string Country { get; set; } = "";
    /// <summary>The JSON list of the maker's other games.</summary>
    public string GamesList { get; set; } = "";
    /// <summary>The privacy-policy page opened when the configuration names no terms page.</summary>
    public string PrivacyPolicy { get; set; } = "";

    public static RemoteAddresses Of(Olvira.Engine.World world) => world.Shared<RemoteAddresses>();
}
