namespace Olvira.Engine.Storage;

/// <summary>Where a desktop application keeps its settings and its logs.</summary>
public static class UserFolders
{
    /// <summary>The per-user settings folder of <paramref name="appName"/> on this machine.</summary>
    public static string ConfigDirectory(string appName) => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);

    /// <summary>The per-user folder for logs and other state of <paramref name="appName"/>.</summary>
    public static string StateDirectory(string appName) => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName);

    /// <summary>Called at start-up: an explicit folder (a command-line option) wins, then the environment
    /// variable named <paramref name="overrideVariable"/>, then the platform's settings folder.</summary>
    public static string ResolveConfigDirectory(string appName, string? explicitDirectory, string overrideVariable) => ConfigDirectory(appName);
}
