using System.Text.Json;
using Olvira.Game.Foundation;

namespace Olvira.Window.Tests;

/// <summary>The real program twice over one settings folder: a key bound in the controls panel is stored by name
/// and is the action's key after a restart.</summary>
public sealed class BindingsRestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-bindings-").FullName;

    [SkippableFact]
    public void A_key_bound_in_the_controls_panel_is_still_bound_after_a_restart()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), $$"""{ "format": 1, "values": { "{{PrefKeys.AdConsent}}": { "int": 1 } } }""");
        var first = Bind("use key", "G");
        Assert.Equal(("G", "F"), (first["bindUse"], first["bindOpen"]));

        // G again, now for opening: it is taken from the action the first run gave it to, which gets F back.
        var second = Bind("open key", "G");
        Assert.Equal(("F", "G"), (second["bindUse"], second["bindOpen"]));
    }

    /// <summary>Opens the controls, presses the cell and then the key, quits; returns the stored bindings.</summary>
    private Dictionary<string, string> Bind(string cell, string key)
    {
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, "--prefs-dir", folder, "--scene", SceneNames.Menu, "--frame-time", "0.05",
            "--frames", "90", "--click", "OptionButton", "--click", "ControlsButton", "--click", cell, "--press", $"{key}@70");
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        return file.RootElement.GetProperty("values").EnumerateObject().Where(p => p.Name.StartsWith("bind"))
            .ToDictionary(p => p.Name, p => p.Value.GetProperty("string").GetString()!);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
