using Olvira.Engine.Storage;

namespace Olvira.Engine.Tests.Storage;

public class UserFoldersTests
{
    private static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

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
        var environment = Environment(("HOME", "/home/u"), ("APP_PREFS_DIR", overrideValue!), ("XDG_CONFIG_HOME", xdgConfig!));
        Assert.Equal(expected, UserFolders.ResolveConfigDirectory("app", option, "APP_PREFS_DIR", environment, UserPlatform.Linux));
    }

    [SkippableTheory]
    [InlineData(UserPlatform.Linux, "/xdg-state", "/xdg-state/app")]
    [InlineData(UserPlatform.Linux, "", "/home/u/.local/state/app")]
    [InlineData(UserPlatform.MacOS, "/xdg-state", "/home/u/Library/Application Support/app")]
    public void Logs_go_to_the_state_folder(UserPlatform platform, string xdgState, string expected)
    {
        Skip.If(OperatingSystem.IsWindows());
        var environment = Environment(("HOME", "/home/u"), ("XDG_STATE_HOME", xdgState));
        Assert.Equal(expected, UserFolders.StateDirectory("app", environment, platform));
    }
}
