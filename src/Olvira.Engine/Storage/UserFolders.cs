namespace Olvira.Engine.Storage;

/// <summary>What the per-user folders are derived from: environment variables, the platform, the home folder
/// of the user database and the system's temporary folder. <see cref="Current"/> reads this machine; tests
/// build their own.</summary>
public sealed record UserEnvironment(Func<string, string?> Variable, UserPlatform Platform, string? DatabaseHome, string TemporaryFolder, string UserName)
{
    public static UserEnvironment Current => new(
        Environment.GetEnvironmentVariable, UserFolders.CurrentPlatform,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Path.GetTempPath(),
        Environment.UserName is { Length: > 0 } name ? name : PathChecks.CurrentUserId());
}

/// <summary>Where a desktop application keeps its settings and its logs: the XDG folders on Linux (and other
/// Unix), the application-data folders on Windows, Application Support on macOS. A user without a home
/// folder (HOME unset or empty and none in the user database) gets a private one in the system's temporary
/// folder instead of files scattered in whatever folder the game was started from.</summary>
public static class UserFolders
{
    public static UserPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? UserPlatform.Windows
        : OperatingSystem.IsMacOS() ? UserPlatform.MacOS
        : UserPlatform.Linux;

    /// <summary>Called at start-up: an explicit folder (a command-line option) wins, then the environment
    /// variable named <paramref name="overrideVariable"/>, then <see cref="ConfigDirectory"/>. A relative
    /// folder is taken from the current one; throws <see cref="IOException"/> when that no longer exists.</summary>
    public static string ResolveConfigDirectory(string appName, string? explicitDirectory, string overrideVariable, UserEnvironment environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory)) return FullPath(explicitDirectory);
        string? fromEnvironment = environment.Variable(overrideVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return FullPath(fromEnvironment);
        return ConfigDirectory(appName, environment);
    }

    /// <summary>The per-user settings folder of <paramref name="appName"/>.</summary>
    public static string ConfigDirectory(string appName, UserEnvironment environment) =>
        PerUser(appName, environment, Environment.SpecialFolder.ApplicationData, "Application Support", "XDG_CONFIG_HOME", ".config");

    /// <summary>The per-user folder for logs and other state of <paramref name="appName"/>.</summary>
    public static string StateDirectory(string appName, UserEnvironment environment) =>
        PerUser(appName, environment, Environment.SpecialFolder.LocalApplicationData, "Application Support", "XDG_STATE_HOME", Path.Combine(".local", "state"));

    /// <summary>The per-user folder for what <paramref name="appName"/> can make again but keeps to save time
    /// (the baked light of its scenes).</summary>
    public static string CacheDirectory(string appName, UserEnvironment environment) =>
        PerUser(appName, environment, Environment.SpecialFolder.LocalApplicationData, "Caches", "XDG_CACHE_HOME", ".cache");

    /// <summary>The platform's folder of a kind: a special folder on Windows, one of the Library on macOS, an XDG
    /// folder elsewhere; the application's own folder inside it.</summary>
    private static string PerUser(string appName, UserEnvironment environment, Environment.SpecialFolder windows, string library,
        string xdgVariable, string xdgDefault) =>
        Path.Combine(environment.Platform switch
        {
            UserPlatform.Windows => Environment.GetFolderPath(windows),
            UserPlatform.MacOS => Path.Combine(Home(appName, environment), "Library", library),
            _ => XdgDirectory(appName, environment, xdgVariable, xdgDefault),
        }, appName);

    /// <summary>The home folder, or null when the user has none that the folders above can be built on. The
    /// base library answers "/" for a user missing from the user database, so the database's "/" counts as none.</summary>
    public static string? RealHome(UserEnvironment environment)
    {
        string? home = environment.Variable("HOME");
        if (string.IsNullOrEmpty(home)) home = environment.DatabaseHome == "/" ? null : environment.DatabaseHome;
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? home : null;
    }

    /// <summary>Where a user without a home keeps the application's files: a folder of the user's own in the
    /// system's temporary folder, which the system may clear.</summary>
    public static string TemporaryHome(string appName, UserEnvironment environment) =>
        Path.Combine(environment.TemporaryFolder, $"{appName}-{environment.UserName}");

    /// <summary>Creates <paramref name="folder"/> readable by its user only; null when it is ready, else why
    /// not: a folder of a shared temporary place that someone else made first, or a link there, is not used.</summary>
    public static string? PreparePrivateFolder(string folder)
    {
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        // Judged on the folder itself: a link planted there would lead into someone else's.
        if (PathChecks.IsLink(folder)) return $"'{folder}' is a link, not a folder of its own";
        return PathChecks.OwnedByCurrentUser(folder) ? null : $"'{folder}' belongs to another user";
    }

    private static string FullPath(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"'{path}' is relative, and the current folder is gone ({e.Message}); give a full path.", e);
        }
    }

    /// <summary>XDG says a variable that is unset, empty or not absolute is ignored in favour of the default.</summary>
    private static string XdgDirectory(string appName, UserEnvironment environment, string variable, string homeRelativeDefault)
    {
        string? value = environment.Variable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(Home(appName, environment), homeRelativeDefault);
    }

    private static string Home(string appName, UserEnvironment environment) =>
        RealHome(environment) ?? TemporaryHome(appName, environment);
}
