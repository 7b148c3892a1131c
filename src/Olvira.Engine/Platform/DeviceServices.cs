namespace Olvira.Engine.Platform;

/// <summary>What the game may ask of the device: whether a network is there, which store installed the game
/// and under which application identifier, and its wall clock. A world built without one gets the defaults:
/// a network is assumed, no store installed the game and the clock is the machine's.</summary>
public sealed class DeviceServices
{
    /// <summary>The desktop's answer to "which package installed the game": none.</summary>
    public const string NotInstalledByStore = "";

    private readonly Func<bool> networkReachable;
    private readonly Func<DateTime> localTime;

    public DeviceServices(Func<bool>? networkReachable = null, string installerPackage = NotInstalledByStore, string applicationId = "",
        Func<DateTime>? localTime = null)
    {
        this.networkReachable = networkReachable ?? (static () => true);
        this.localTime = localTime ?? (static () => DateTime.Now);
        InstallerPackage = installerPackage;
        ApplicationId = applicationId;
    }

    /// <summary>The desktop: a network counts when any interface other than loopback is up.</summary>
    public static DeviceServices Desktop(string applicationId) =>
        new(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable, NotInstalledByStore, applicationId);

    /// <summary>Asked when an action needs the network (a rewarded video); cheap, not per frame.</summary>
    public bool IsNetworkReachable => networkReachable();

    /// <summary>The device's local date and time (wall clock, not game time).</summary>
    public DateTime LocalNow => localTime();

    /// <summary>The package name of the store that installed the game; "" when none did.</summary>
    public string InstallerPackage { get; }

    /// <summary>The game's own application identifier (store pages are built from it).</summary>
    public string ApplicationId { get; }
}
