/*
 * Turns the argument list into one object of typed options, or throws a CommandLineException whose
 * message tells the user what to change. Parse walks the arguments once, sends each value through
 * a small converter that checks form and range, and only after the loop tests options against each
 * other, so their order on the line does not affect those tests. GameHost then reads the result to
 * build the window, the world and the frame loop; there a null generally leaves the choice to a
 * default, the preferences or an environment variable. Names of scenes and objects are not checked
 * here, because that needs the game's scene list or a loaded scene.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Olvira.Engine.Rendering;

namespace Olvira;

/// <summary>The program's options, read once at start-up.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// The limits in this text are typed by hand, while Size, Share and DayNumber take theirs from
    /// constants elsewhere. A change to one of those constants, or to a case in Parse, has to be
    /// repeated here.
    /// </summary>
    public const string Usage = """
        Usage: Olvira [options]

          --scene NAME        start at this scene (default: first)
          --frames N          run N frames, then exit
          --screenshot FILE   save the last frame as a PNG when the program ends (needs a window)
          --frame-time S      advance every frame by S seconds of game time (0.001 to 1), for repeatable runs
          --headless          run without a window or sound; with --frames, report the frame rate
          --view NAME         look from the object NAME of the scene (to photograph a room)
          --view-from X,Y,Z   look from the point X,Y,Z of the scene, along +z (to photograph the house from outside)
          --look-at NAME      with --view or --view-from: turn the view towards the object NAME
          --open NAME         swing the door, drawer or hatch NAME open as the scene starts (repeatable)
          --day N             start the house on the morning of day N (2 to 7), as if the days before had been
                              lost; past the last day the game is over at once
          --startup-time      print the seconds from launch to the first drawn frame, once it is shown
          --click NAME        press the on-screen widget NAME as Enter would, once it shows (repeat for
                              several, in order), to photograph a panel or play through the screens
          --stats             at the end, print the view, frame times (mean, p50, p95, max; update, draw,
                              swap), draw calls, triangles and processor time per frame
          --plain-shading     draw the 3D view unlit with a plain shader, to measure what lighting costs
          --multisampling M   auto (default: on with a graphics card, off on software OpenGL), on or off,
                              for this run (the setting is kept in the preferences)
          --render-scale F    draw the 3D view at F (0.25 to 1) of the window's size and scale it up,
                              for this run (the setting is kept in the preferences)
          --seed N            seed of the world's random source
          --windowed          start in a window (default: as last played)
          --fullscreen        start on the full screen
          --window-size WxH   open the window at W by H pixels (default 1280x720; at least 800x450)
          --prefs-dir DIR     keep the settings in DIR (also: the OLVIRA_PREFS_DIR environment variable)
          --config-url URL    fetch the remote configuration from URL (also: OLVIRA_CONFIG_URL)
          --country-url URL   ask the country service at URL (also: OLVIRA_COUNTRY_URL)
          --games-url URL     fetch the list of other games from URL (also: OLVIRA_GAMES_URL)
          --privacy-url URL   the privacy page when the configuration names no terms page (also: OLVIRA_PRIVACY_URL)
          --press KEY@FRAME   press KEY (a letter, a digit, Enter, Escape, Space, ...) on frame FRAME; repeatable
          --touch FRAME       put a finger on the touch screen on frame FRAME, as a touch screen does; repeatable
          --help              show this help

        In the game: F11 switches between window and full screen.
        """;

    /// <summary>
    /// Null starts at SceneNames.First. GameHost checks the name against its list of scenes and
    /// exits with the usage error if it is unknown.
    /// </summary>
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// When set, this replaces the measured time on every frame, and the 0.1 s cap on measured
    /// frames does not apply to it: a value of 1 really advances the game by a second per frame.
    /// </summary>
    public float? FrameTime { get; private set; }
    public bool Headless { get; private set; }
    public string? View { get; private set; }
    /// <summary>A point to view from instead of a named object; never given together with <see cref="View"/>.</summary>
    public Vector3? ViewFrom { get; private set; }
    public string? LookAt { get; private set; }
    public bool Stats { get; private set; }
    public bool StartupTime { get; private set; }
    public bool PlainShading { get; private set; }
    /// <summary>
    /// Null leaves the choice to the preferences, whereas "auto" is a real value that overrides
    /// them for this run. The property hides the enum of the same name inside this class, which is
    /// why the code below spells out Engine.Rendering.Multisampling.
    /// </summary>
    public Multisampling? Multisampling { get; private set; }
    /// <summary>
    /// Null makes the host read the preference each time the scale is asked for; a value here wins
    /// over it for the whole run.
    /// </summary>
    public float? RenderScale { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>Null keeps the window as the settings say.</summary>
    public bool? Fullscreen { get; private set; }
    /// <summary>The house's first morning, when not day 1.</summary>
    public int? Day { get; private set; }
    /// <summary>Null opens the window at its default size.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }
    /// <summary>
    /// Kept in command-line order, duplicates included. If a name is still waiting when the frames
    /// end, GameHost reports it and sets the usage error as exit code.
    /// </summary>
    public List<string> Clicks { get; } = new();
    /// <summary>Doors, drawers and hatches opened as the scene starts, for photographs.</summary>
    public List<string> Opened { get; } = new();
    public string? PrefsDirectory { get; private set; }
    /// <summary>
    /// Null and a value differ in meaning for the four addresses: only on null does GameHost look
    /// at the matching environment variable. A value is stored in its normalised AbsoluteUri form,
    /// so it may not match the typed text letter for letter.
    /// </summary>
    public string? ConfigUrl { get; private set; }
    public string? CountryUrl { get; private set; }
    public string? GamesUrl { get; private set; }
    public string? PrivacyUrl { get; private set; }
    public bool ShowHelp { get; private set; }
    public List<(Olvira.Engine.Input.Key Key, int Frame)> Presses { get; } = new();
    /// <summary>Frames on which a finger is put on the touch screen.</summary>
    public List<int> Touches { get; } = new();

    /// <summary>Accepts "--name value" and "--name=value" (the only way to give a value beginning with "--");
    /// throws <see cref="CommandLineException"/> on anything else.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            // Splits at the first '=' only: "--open=a=b" gives the name "--open" and the value
            // "a=b". Requiring a position above 2 leaves "--=x" whole, so it ends as an unknown
            // option. "--scene=" yields an empty value, not a missing one, and NonEmpty refuses
            // it.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            // Shares the loop's index i, so a call may consume the following argument. Call it
            // once per option; a second call would take yet another argument. A joined value is
            // returned without moving i.
            string Value()
            {
                if (inlineValue != null) return inlineValue;
                if (i + 1 >= args.Count) throw new CommandLineException($"{name} needs a value.");
                // A forgotten value must not swallow the next option; a value that really starts with -- is
                // written joined to its option.
                if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value, not the option '{args[i + 1]}' (write {name}={args[i + 1]} for a value that begins with --).");
                // Advancing i keeps the loop from reading the value again as an option. Values
                // with a single dash get this far, which "--seed -5" and "--view-from -1,2,3" rely
                // on.
                return args[++i];
            }
            // Rejects "--stats=1". In "--stats 1" the flag leaves the 1 alone, and the next turn
            // of the loop refuses it as an unknown option.
            void NoValue()
            {
                if (inlineValue != null) throw new CommandLineException($"{name} takes no value.");
            }
            // Names match exactly, including case. A repeated single-valued option keeps its last
            // value, while --click, --open, --press and --touch add to their lists.
            switch (name)
            {
                case "--scene": options.Scene = NonEmpty(name, Value()); break;
                case "--frames": options.Frames = Number(name, Value(), minimum: 1); break;
                case "--screenshot": options.ScreenshotPath = NonEmpty(name, Value()); break;
                case "--frame-time": options.FrameTime = Seconds(name, Value()); break;
                case "--headless": NoValue(); options.Headless = true; break;
                case "--view": options.View = NonEmpty(name, Value()); break;
                case "--view-from": options.ViewFrom = Point(name, Value()); break;
                case "--look-at": options.LookAt = NonEmpty(name, Value()); break;
                case "--click": options.Clicks.Add(NonEmpty(name, Value())); break;
                case "--open": options.Opened.Add(NonEmpty(name, Value())); break;
                case "--day": options.Day = DayNumber(name, Value()); break;
                case "--stats": NoValue(); options.Stats = true; break;
                case "--startup-time": NoValue(); options.StartupTime = true; break;
                case "--plain-shading": NoValue(); options.PlainShading = true; break;
                case "--multisampling": options.Multisampling = MultisamplingChoice(name, Value()); break;
                case "--render-scale": options.RenderScale = Share(name, Value()); break;
                // The lowest int as minimum switches off the range test, so negative seeds are
                // accepted.
                case "--seed": options.Seed = Number(name, Value(), minimum: int.MinValue); break;
                // --windowed and --fullscreen write the same nullable property: the later one
                // wins, and with neither it stays null.
                case "--windowed": NoValue(); options.Fullscreen = false; break;
                case "--fullscreen": NoValue(); options.Fullscreen = true; break;
                case "--window-size": options.WindowSize = Size(name, Value()); break;
                case "--prefs-dir": options.PrefsDirectory = NonEmpty(name, Value()); break;
                case "--config-url": options.ConfigUrl = WebAddress(name, Value()); break;
                case "--country-url": options.CountryUrl = WebAddress(name, Value()); break;
                case "--games-url": options.GamesUrl = WebAddress(name, Value()); break;
                case "--privacy-url": options.PrivacyUrl = WebAddress(name, Value()); break;
                case "--press": options.Presses.Add(Press(name, Value())); break;
                case "--touch": options.Touches.Add(Number(name, Value(), minimum: 0)); break;
                // Parsing continues after this, so a bad option further along still throws. "-h"
                // has one dash and is therefore never split at '='.
                case "--help" or "-h": NoValue(); options.ShowHelp = true; break;
                // Reports the argument as typed, with any "=value" part. Words without dashes that
                // no option consumed end here too.
                default: throw new CommandLineException($"Unknown option '{arg}'.");
            }
        }
        // These tests wait until the loop is done because either option of a pair may come first.
        if (options.View != null && options.ViewFrom != null)
            throw new CommandLineException("--view and --view-from both place the camera; give one of them.");
        if (options.LookAt != null && options.View == null && options.ViewFrom == null)
            throw new CommandLineException("--look-at turns the --view camera; give --view or --view-from too.");
        // A headless run creates no window, and GameHost's window?.Press would then skip the keys
        // without a word. Refusing here makes the mistake visible; the touch test below has the
        // same reason.
        if (options.Headless && options.Presses.Count > 0)
            throw new CommandLineException("--press works the window's keys; it cannot be used with --headless.");
        if (options.Headless && options.Touches.Count > 0)
            throw new CommandLineException("--touch works the window's touch screen; it cannot be used with --headless.");
        if (options.Headless && options.PlainShading)
            throw new CommandLineException("--plain-shading changes the drawing; it cannot be used with --headless.");
        if (options.Headless && options.ScreenshotPath != null)
            throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless.");
        return options;
    }

    /// <summary>What --stats prints first, so its figures say which picture they are of: the scene, the camera
    /// and every option that changes the drawing.</summary>
    public string ViewDescription(string scene)
    {
        // The scene is passed in because Scene is null when the option was left out; the host
        // hands over the name it settled on.
        var text = new StringBuilder($"view: scene {scene}");
        if (View != null) text.Append($", --view {View}");
        // The invariant culture keeps the decimal point. Under a culture with decimal commas,
        // 12,1.6,-16 would print as 12,1,6,-16, which Point could not read back.
        if (ViewFrom is Vector3 eye) text.Append(Invariant($", --view-from {eye.X},{eye.Y},{eye.Z}"));
        if (View == null && ViewFrom == null) text.Append(", the scene's own camera");
        // Joined without a comma because it belongs to the view option just written; Parse
        // guarantees that one of the two is present.
        if (LookAt != null) text.Append($" --look-at {LookAt}");
        foreach (var opened in Opened) text.Append($", --open {opened}");
        if (PlainShading) text.Append(", --plain-shading");
        if (RenderScale is float scale) text.Append(Invariant($", --render-scale {scale}"));
        // Lower-casing the enum name gives back the word the option accepts, such as On to "on".
        if (Multisampling is Engine.Rendering.Multisampling samples) text.Append($", --multisampling {samples.ToString().ToLowerInvariant()}");
        // This pattern takes the pair apart and so fails on null, unlike a plain "is var size",
        // which would match null as well.
        if (WindowSize is var (width, height)) text.Append($", --window-size {width}x{height}");
        return text.ToString();
    }

    /// <summary>
    /// The FormattableString parameter makes the compiler pass the text and its numbers
    /// unformatted, so the culture can still be chosen here.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static Vector3 Point(string name, string value)
    {
        var parts = value.Split(',');
        var numbers = new float[3];
        bool valid = parts.Length == 3;
        // Testing valid first stops at the first bad part and also protects parts[i] when there
        // are fewer than three. IsFinite is needed because TryParse accepts NaN and infinity.
        for (int i = 0; valid && i < 3; i++)
            valid = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) && float.IsFinite(numbers[i]);
        if (!valid) throw new CommandLineException($"{name} needs X,Y,Z, three numbers such as 12,1.6,-16, not '{value}'.");
        return new Vector3(numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>
    /// The value is returned as given, with any surrounding spaces kept.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{name} needs a value.") : value;

    /// <summary>An absolute http or https address; also checks the environment's addresses.</summary>
    public static string WebAddress(string name, string value) =>
        Olvira.Engine.Platform.SystemBrowser.IsWebAddress(value, out var uri)
            ? uri.AbsoluteUri
            : throw new CommandLineException($"{name} needs an absolute http or https address, not '{value}'.");

    private static (Olvira.Engine.Input.Key, int) Press(string name, string value)
    {
        // "V@40" gives at = 1, the key name "V" and frame 40. With no '@', at is -1 and the name
        // becomes empty, which the test below refuses.
        int at = value.LastIndexOf('@');
        // A bare digit names its key, as the help says (5@40 is Digit5@40).
        string keyName = at == 1 && char.IsAsciiDigit(value[0]) ? "Digit" + value[0] : at > 0 ? value[..at] : "";
        // The first character must be a letter because Enum.TryParse also accepts numbers: "10@40"
        // would otherwise pick a key by its numeric value. NumberStyles.None allows digits only,
        // so a frame can't be negative.
        if (!char.IsLetter(keyName.FirstOrDefault()) || !Enum.TryParse(keyName, ignoreCase: true, out Olvira.Engine.Input.Key key) || key == Olvira.Engine.Input.Key.None
            || !int.TryParse(value[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw new CommandLineException($"{name} needs KEY@FRAME, such as V@40, not '{value}'.");
        return (key, frame);
    }

    /// <summary>
    /// Only a lower-case x separates the numbers, so "1024X768" is refused. Signs, spaces and
    /// numbers too large for an int fail the parse as well.
    /// </summary>
    private static (int Width, int Height) Size(string name, string value)
    {
        var parts = value.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            throw new CommandLineException($"{name} needs WIDTHxHEIGHT in pixels, such as 1024x768, not '{value}'.");
        // Each side is tested on its own, and the minimum itself is allowed.
        if (width < WindowSizes.MinimumWidth || height < WindowSizes.MinimumHeight)
            throw new CommandLineException($"{name} must be at least {WindowSizes.MinimumWidth}x{WindowSizes.MinimumHeight}, not {value}.");
        return (width, height);
    }

    private static float Seconds(string name, string value)
    {
        // NaN has to be refused here: both comparisons in the range test below are false for it,
        // so it would pass as valid.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !float.IsFinite(seconds))
            throw new CommandLineException($"{name} needs a number of seconds, not '{value}'.");
        if (seconds < 0.001f || seconds > 1f) throw new CommandLineException($"{name} must be from 0.001 to 1 seconds, not {value}.");
        return seconds;
    }

    private static Multisampling MultisamplingChoice(string name, string value) => value switch
    {
        "auto" => Engine.Rendering.Multisampling.Auto,
        "on" => Engine.Rendering.Multisampling.On,
        "off" => Engine.Rendering.Multisampling.Off,
        _ => throw new CommandLineException($"{name} must be auto, on or off, not '{value}'."),
    };

    /// <summary>
    /// Takes its inclusive limits from GraphicsSettings, and refuses NaN before the range test for
    /// the same reason as Seconds.
    /// </summary>
    private static float Share(string name, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float share) || !float.IsFinite(share))
            throw new CommandLineException($"{name} needs a number, not '{value}'.");
        if (share < GraphicsSettings.MinRenderScale || share > GraphicsSettings.MaxRenderScale)
            throw new CommandLineException($"{name} must be from {GraphicsSettings.MinRenderScale} to {GraphicsSettings.MaxRenderScale}, not {value}.");
        return share;
    }

    private static int DayNumber(string name, string value)
    {
        // The lowest day is the one after the first, since starting on the first needs no option.
        // The highest is one past ExtraDay, the value that ends the game at once. With the usage
        // text's range of 2 to 7, Number refuses 1 and the last line refuses 8.
        int day = Number(name, value, minimum: Olvira.Game.Days.DayTable.FirstDay + 1);
        int last = Olvira.Game.Days.DayTable.ExtraDay + 1;
        return day <= last ? day : throw new CommandLineException($"{name} must be at most {last}, not {day}.");
    }

    private static int Number(string name, string value, int minimum)
    {
        // Only a leading sign is allowed besides digits, so "1,000" and " 5" fail. A number beyond
        // int, such as 3000000000, fails here too and gets the "whole number" message, not the
        // range one.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            throw new CommandLineException($"{name} needs a whole number, not '{value}'.");
        if (number < minimum) throw new CommandLineException($"{name} must be at least {minimum}, not {number}.");
        return number;
    }
}
