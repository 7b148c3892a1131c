namespace Olvira.Engine.Storage;

/// <summary>Where a desktop application keeps its settings and its logs: the XDG folders on Linux (and other
/// Unix), the application-data folders on Windows, Application Support on macOS. The overloads taking an
/// environment reader and a platform exist so that the rules can be checked on any machine.</summary>
public static class UserFolders
{
    public static UserPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? UserPlatform.Windows
        : OperatingSystem.IsMacOS() ? UserPlatform.MacOS
        : UserPlatform.Linux;

    /// <summary>The per-user settings folder of <paramref name="appName"/> on this machine.</summary>
    public static string ConfigDirectory(string appName) =>
        ConfigDirectory(appName, Environment.GetEnvironmentVariable, CurrentPlatform);

    /// <summary>The per-user folder for logs and other state of <paramref name="appName"/> on this machine.</summary>
    public static string StateDirectory(string appName) =>
        StateDirectory(appName, Environment.GetEnvironmentVariable, CurrentPlatform);

    /// <summary>Called at start-up: an explicit folder (a command-line option) wins, then the environment
    /// variable named <paramref name="overrideVariable"/>, then <see cref="ConfigDirectory(string)"/>.</summary>
    public static string ResolveConfigDirectory(string appName, string? explicitDirectory, string overrideVariable) =>
        ResolveConfigDirectory(appName, explicitDirectory, overrideVariable, Environment.GetEnvironmentVariable, CurrentPlatform);

    public static string ResolveConfigDirectory(string appName, string? explicitDirectory, string overrideVariable,
        Func<string, string?> environment, UserPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory)) return Path.GetFullPath(explicitDirectory);
        string? fromEnvironment = environment(overrideVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return ConfigDirectory(appName, environment, platform);
    }

    public static string ConfigDirectory(string appName, Func<string, string?> environment, UserPlatform platform) =>
        Path.Combine(platform switch
        {
            UserPlatform.Windows => Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            UserPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support"),
            _ => XdgDirectory(environment, "XDG_CONFIG_HOME", ".config"),
        }, appName);

    public static string StateDirectory(string appName, Func<string, string?> environment, UserPlatform platform) =>
        Path.Combine(platform switch
        {
            UserPlatform.Windows => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            UserPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support"),
            _ => XdgDirectory(environment, "XDG_STATE_HOME", Path.Combine(".local", "state")),
        }, appName);

    /// <summary>XDG says a variable that is unset, empty or not absolute is ignored in favour of the default.</summary>
    private static string XdgDirectory(Func<string, string?> environment, string variable, string homeRelativeDefault)
    {
        string? value = environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(Home(environment), homeRelativeDefault);
    }

    private static string Home(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
