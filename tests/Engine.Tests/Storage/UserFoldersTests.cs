/*
 * Checks which folders UserFolders picks for settings, logs and cache, and how it guards a
 * temporary home. The path tests pass in a made-up UserEnvironment, so the real variables and home
 * of the machine play no part. The last test works on real folders and checks permissions, links
 * and ownership.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

public class UserFoldersTests
{
    /// <summary>
    /// A variable that is not listed reads as null, because the default tuple has a null value.
    /// \"/tmp\" and \"u\" give the temporary home /tmp/app-u.
    /// </summary>
    private static UserEnvironment Environment(UserPlatform platform, string? databaseHome, params (string Name, string? Value)[] variables) =>
        new(name => variables.FirstOrDefault(v => v.Name == name).Value, platform, databaseHome, "/tmp", "u");

    /// <summary>
    /// Null and empty both count as unset, and a relative XDG path is passed over. The option and
    /// the override are used as they are, while the app's name is added to an XDG or home folder.
    /// </summary>
    [SkippableTheory]
    [InlineData("/opt/option", "/opt/env", "/xdg", "/opt/option")]
    [InlineData(null, "/opt/env", "/xdg", "/opt/env")]
    [InlineData("", "/opt/env", "/xdg", "/opt/env")]
    [InlineData(null, "", "/xdg", "/xdg/app")]
    [InlineData(null, null, "/xdg", "/xdg/app")]
    [InlineData(null, null, "", "/home/u/.config/app")]
    [InlineData(null, null, null, "/home/u/.config/app")]
    [InlineData(null, null, "relative/xdg", "/home/u/.config/app")]
    public void The_option_beats_the_environment_which_beats_xdg_which_beats_the_home_fallback(
        string? option, string? overrideValue, string? xdgConfig, string expected)
    {
        Skip.If(OperatingSystem.IsWindows());
        var environment = Environment(UserPlatform.Linux, null, ("HOME", "/home/u"), ("APP_PREFS_DIR", overrideValue), ("XDG_CONFIG_HOME", xdgConfig));
        Assert.Equal(expected, UserFolders.ResolveConfigDirectory("app", option, "APP_PREFS_DIR", environment));
    }

    /// <summary>
    /// The macOS row sets the XDG variables too, and they must have no effect there.
    /// </summary>
    [SkippableTheory]
    [InlineData(UserPlatform.Linux, "/xdg", "/xdg/app", "/xdg/app")]
    [InlineData(UserPlatform.Linux, "", "/home/u/.local/state/app", "/home/u/.cache/app")]
    [InlineData(UserPlatform.MacOS, "/xdg", "/home/u/Library/Application Support/app", "/home/u/Library/Caches/app")]
    public void Logs_go_to_the_state_folder_and_baked_light_to_the_cache_folder(UserPlatform platform, string xdg, string state, string cache)
    {
        Skip.If(OperatingSystem.IsWindows());
        var environment = Environment(platform, null, ("HOME", "/home/u"), ("XDG_STATE_HOME", xdg), ("XDG_CACHE_HOME", xdg));
        Assert.Equal((state, cache), (UserFolders.StateDirectory("app", environment), UserFolders.CacheDirectory("app", environment)));
    }

    /// <summary>
    /// The database home replaces a missing HOME only if it is an absolute path other than the
    /// root, so of these rows just /var/u is taken.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, null, "/tmp/app-u/.config/app", "/tmp/app-u/.local/state/app")]
    [InlineData("", "", "/tmp/app-u/.config/app", "/tmp/app-u/.local/state/app")]
    [InlineData("", "relative", "/tmp/app-u/.config/app", "/tmp/app-u/.local/state/app")]
    [InlineData("", "/", "/tmp/app-u/.config/app", "/tmp/app-u/.local/state/app")]
    [InlineData("", "/var/u", "/var/u/.config/app", "/var/u/.local/state/app")]
    public void Without_a_home_the_folders_go_to_a_temporary_home_never_the_current_folder(
        string? home, string? databaseHome, string config, string state)
    {
        Skip.If(OperatingSystem.IsWindows());
        var environment = Environment(UserPlatform.Linux, databaseHome, ("HOME", home));
        Assert.Equal((config, state), (UserFolders.ConfigDirectory("app", environment), UserFolders.StateDirectory("app", environment)));
        // RealHome must be null when the temporary home is in use, which lets a caller tell the
        // two apart.
        Assert.Equal(databaseHome == "/var/u", UserFolders.RealHome(environment) != null);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_temporary_home_is_private_to_its_user_and_a_link_or_one_made_by_another_user_is_refused()
    {
        Skip.If(OperatingSystem.IsWindows());
        using var folder = new TempFolder();
        string home = folder.File("app-u");

        // Null means the folder is ready; a refusal returns a text with the reason. The folder did
        // not exist, so this call also creates it, open to its owner alone.
        Assert.Null(UserFolders.PreparePrivateFolder(home));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(home));

        // A link planted at the name is judged itself, not by the folder it leads to (here even one's own).
        string link = folder.File("app-w");
        Directory.CreateSymbolicLink(link, home);
        Assert.Contains("a link", UserFolders.PreparePrivateFolder(link));

        string planted = folder.File("app-v");
        Directory.CreateDirectory(planted);
        // Changing the owner normally needs root. Otherwise chown fails, the folder stays one's
        // own and the rest is skipped, after the checks above have already run. Waiting for the
        // process matters, as the owner is read next.
        using (var chown = Process.Start("chown", ["54321", planted])) chown.WaitForExit();
        Skip.If(PathChecks.OwnedByCurrentUser(planted), "only root can give a folder away here");
        Assert.Contains("another user", UserFolders.PreparePrivateFolder(planted));
    }
}
