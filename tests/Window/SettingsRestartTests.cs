/*
 * Checks that settings changed through the options screen survive a restart, by running the
 * program as a separate process twice over one temporary folder. The test first writes a
 * preferences file there, then calls Run twice; each call clicks through the same widgets and
 * reads back the numbers the program stored. The second run starts from the file the first one
 * left, so its expected values depend on the first run's, and the two cannot be swapped or run
 * alone.
 */
using System.Text.Json;
using Olvira.Engine.Rendering;
using Olvira.Game.Foundation;
using Olvira.Game.Frontend;

namespace Olvira.Window.Tests;

/// <summary>The real program twice over one settings folder: the first run changes every setting through the
/// options screen, the second finds each one (its switches turn back from the stored state, its sliders and the
/// list step on from the stored value).</summary>
public sealed class SettingsRestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-settings-").FullName;

    /// <summary>
    /// Passed as click targets in this order. A new setting needs its widget here, its key in Run
    /// and a value in both expected dictionaries.
    /// </summary>
    private static readonly string[] Widgets =
    {
        "Music switch", "Door locks switch", "House switch", "Look (swipe) slider", "Difficulty list",
        "Field of view slider", "Mouse look (%) slider", "Invert mouse look switch", "Head bob switch", "Vertical sync switch",
        "Full screen (F11) switch", "Edge smoothing list", "3D view size (%) slider", "Master volume slider", "Music volume slider", "Sound captions switch",
    };

    [SkippableFact]
    public void Every_setting_changed_in_the_options_is_found_again_after_a_restart()
    {
        Skip.If(ProgramRun.NoScreenReason != null, ProgramRun.NoScreenReason);
        // Consent was given at an earlier start, so the menu opens straight away.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), $$"""{ "format": 1, "values": { "{{PrefKeys.AdConsent}}": { "int": 1 } } }""");
        var first = Run();
        Assert.Equal(new Dictionary<string, double>
        {
            [PrefKeys.MusicMuted] = 1, [PrefKeys.ExtraLocks] = 1, [PrefKeys.BrightHouse] = 1, [PrefKeys.LookSensitivity] = 160,
            [PrefKeys.ChosenDifficulty] = (int)Difficulty.Easy, [PlayerSettings.FieldOfViewKey] = 65, [PlayerSettings.MouseSensitivityKey] = 110,
            [PlayerSettings.InvertLookKey] = 1, [PlayerSettings.HeadBobKey] = 0, [PlayerSettings.VSyncKey] = 0, [PlayerSettings.FullscreenKey] = 1,
            [PlayerSettings.MasterVolumeKey] = 0, [PlayerSettings.MusicVolumeKey] = 85, [PlayerSettings.SoundCaptionsKey] = 1,
            [GraphicsSettings.MultisamplingKey] = (int)Multisampling.Off, [GraphicsSettings.RenderScaleKey] = 0.25,
        }, first);

        var second = Run();
        // Had the second run ignored the stored file, it would repeat the first results. Instead
        // look sensitivity steps from 160 to 170, master volume from 0 to 5, and each switch flips
        // back.
        Assert.Equal(new Dictionary<string, double>
        {
            [PrefKeys.MusicMuted] = 0, [PrefKeys.ExtraLocks] = 0, [PrefKeys.BrightHouse] = 0, [PrefKeys.LookSensitivity] = 170,
            [PrefKeys.ChosenDifficulty] = (int)Difficulty.Extreme, [PlayerSettings.FieldOfViewKey] = 70, [PlayerSettings.MouseSensitivityKey] = 120,
            [PlayerSettings.InvertLookKey] = 0, [PlayerSettings.HeadBobKey] = 1, [PlayerSettings.VSyncKey] = 1, [PlayerSettings.FullscreenKey] = 0,
            [PlayerSettings.MasterVolumeKey] = 5, [PlayerSettings.MusicVolumeKey] = 90, [PlayerSettings.SoundCaptionsKey] = 0,
            [GraphicsSettings.MultisamplingKey] = (int)Multisampling.On, [GraphicsSettings.RenderScaleKey] = 0.3,
        }, second);
    }

    /// <summary>Opens the options, presses every setting once, quits; returns the stored values of those settings.</summary>
    private Dictionary<string, double> Run()
    {
        // OptionButton comes first because the widgets are on the screen it opens; with the 16
        // widgets that makes 17 clicks.
        var args = new List<string> { "--prefs-dir", folder, "--scene", SceneNames.Menu, "--frame-time", "0.05", "--frames", "150", "--click", "OptionButton" };
        foreach (var widget in Widgets) args.AddRange(new[] { "--click", widget });
        var (exitCode, _, errors) = ProgramRun.Run(needsWindow: true, args.ToArray());
        // Checked before the file is read, so a failed run reports its own error output rather
        // than a puzzling value mismatch.
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        var values = file.RootElement.GetProperty("values");
        var keys = new[] { PrefKeys.MusicMuted, PrefKeys.ExtraLocks, PrefKeys.BrightHouse, PrefKeys.LookSensitivity, PrefKeys.ChosenDifficulty,
            PlayerSettings.FieldOfViewKey, PlayerSettings.MouseSensitivityKey, PlayerSettings.InvertLookKey, PlayerSettings.HeadBobKey,
            PlayerSettings.VSyncKey, PlayerSettings.FullscreenKey, PlayerSettings.MasterVolumeKey, PlayerSettings.MusicVolumeKey, PlayerSettings.SoundCaptionsKey,
            GraphicsSettings.MultisamplingKey, GraphicsSettings.RenderScaleKey };
        // Each stored value is an object such as { "int": 1 }, so its first property holds the
        // number whatever its type name. Rounding to 3 places lets a fraction like 0.3 compare
        // equal despite float noise. A missing key becomes NaN, which matches no expected value
        // and so fails the comparison.
        return keys.ToDictionary(k => k, k => values.TryGetProperty(k, out var v) ? Math.Round(v.EnumerateObject().First().Value.GetDouble(), 3) : double.NaN);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
