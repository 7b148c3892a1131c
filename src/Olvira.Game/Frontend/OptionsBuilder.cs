using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>Lays out the options: a row per setting, its name on the left and its control on the right, in
/// columns of a panel. The menu shows the game's settings beside the desktop ones; the pause screen the look
/// sensitivity beside the desktop ones.</summary>
public static class OptionsBuilder
{
    public const float RowHeight = 36f;
    public const string ExtraLocksOnText = "Lock", ExtraLocksOffText = "Extra Lock";
    public const string BrightText = "Bright", DarkText = "Dark";
    public const string HoldText = "Hold", ToggleText = "Toggle";
    private const float LabelWidth = 250f, ControlWidth = 220f, ValueWidth = 64f;
    private static readonly Vector2 ControlSize = new(ControlWidth, 32f);

    /// <summary>The options panel, centred: a title, and the content area's top-left in panel units.</summary>
    public static Image Panel(Transform parent, string title)
    {
        var panel = MenuKit.Panel(parent, "OptionsPanel", ScreenAnchor.Center, Vector2.Zero, new Vector2(1180, 700), MenuKit.PanelFill);
        MenuKit.Label(panel.Transform, "Title", title, ScreenAnchor.Top, new Vector2(0, 18), new Vector2(600, 60), 46f, MenuKit.Ink).Style = TextStyle.Outline;
        MenuKit.Rule(panel.Transform, "TitleRule", ScreenAnchor.Top, new Vector2(0, 80), 520f);
        return panel;
    }

    /// <summary>
    /// The text as given also names the label's object; only the drawn caption is upper case, and
    /// the same in every system language.
    /// </summary>
    public static void Heading(Transform panel, string text, Vector2 at) =>
        MenuKit.Label(panel, text, text.ToUpperInvariant(), ScreenAnchor.TopLeft, at, new Vector2(LabelWidth + ControlWidth, 40), 24f, MenuKit.Blood, TextAlign.Left);

    private static void RowLabel(Transform panel, string text, Vector2 at) =>
        MenuKit.Label(panel, text, text, ScreenAnchor.TopLeft, at, new Vector2(LabelWidth, RowHeight), 24f, MenuKit.Ink, TextAlign.Left);

    /// <summary>
    /// Moves right past the name and centres the control in the row's height: (44 - 36) / 2 = 4, so
    /// a row at (40, 144) puts its control at (290, 148).
    /// </summary>
    private static Vector2 ControlAt(Vector2 row) => row + new Vector2(LabelWidth, (RowHeight - ControlSize.Y) / 2f);

    /// <summary>An on/off row: its button shows <paramref name="onText"/> or <paramref name="offText"/>, and
    /// "On" or "Off" at its right end when <paramref name="statesWord"/> (for captions that name the setting).</summary>
    public static (Button Button, ToggleLook Look) ToggleRow(Transform panel, string name, Vector2 row, string onText, string offText, Action onClick,
        bool statesWord = false)
    {
        RowLabel(panel, name, row);
        var button = MenuKit.Button(panel, name + " switch", offText, ScreenAnchor.TopLeft, ControlAt(row), ControlSize, onClick, 24f);
        var caption = MenuKit.Caption(button);
        TextLabel? state = null;
        if (statesWord)
        {
            caption.Alignment = TextAlign.Left;
            caption.RectTransform.Offset = new Vector2(12, 0);
            state = MenuKit.Label(button.Transform, "State", ToggleLook.OffWord, ScreenAnchor.Right, new Vector2(-12, 0), new Vector2(60, ControlSize.Y),
                24f, MenuKit.Ink, TextAlign.Right);
        }
        var look = new ToggleLook(button.GetComponent<Image>()!, caption, onText, offText) { State = state };
        look.Show(false);
        return (button, look);
    }

    /// <summary>A slider row with the value written after it.</summary>
    public static (Slider Slider, TextLabel Value) SliderRow(Transform panel, string name, Vector2 row, float min, float max, float keyStep)
    {
        RowLabel(panel, name, row);
        var slider = panel.GameObject.CreateChild(name + " slider").AddComponent<Slider>();
        slider.Color = new Color(0.2f, 0.17f, 0.17f);
        (slider.Min, slider.Max, slider.WholeNumbers, slider.KeyStep) = (min, max, true, keyStep);
        slider.RectTransform.Place(ScreenAnchor.TopLeft, ControlAt(row), ControlSize);
        // Left empty here; the component that the caller adds to the slider gets this label as its
        // ValueText.
        var value = MenuKit.Label(panel, name + " value", "", ScreenAnchor.TopLeft, ControlAt(row) + new Vector2(ControlWidth + 8, 0),
            new Vector2(ValueWidth, ControlSize.Y), 22f, MenuKit.DimInk, TextAlign.Left);
        return (slider, value);
    }

    /// <summary>A stored on/off desktop setting that takes effect at once; its button says "On" and "Off" unless
    /// the two ways have names of their own.</summary>
    public static PreferenceToggle SwitchRow(Transform panel, string name, Vector2 row, string key, int defaultValue,
        string onText = ToggleLook.OnWord, string offText = ToggleLook.OffWord)
    {
        PreferenceToggle? toggle = null;
        var (button, look) = ToggleRow(panel, name, row, onText, offText, () => toggle!.Switch());
        toggle = button.GameObject.AddComponent<PreferenceToggle>();
        (toggle.Key, toggle.DefaultValue, toggle.Look, toggle.Changed) = (key, defaultValue, look, PlayerSettings.Apply);
        return toggle;
    }

    /// <summary>A stored whole-number desktop setting on a slider that takes effect at once.</summary>
    public static PreferenceSlider NumberRow(Transform panel, string name, Vector2 row, string key, int defaultValue, int min, int max, int keyStep)
    {
        var (slider, value) = SliderRow(panel, name, row, min, max, keyStep);
        // Sits on the slider's own object. Changed is PlayerSettings.Apply, which hands the
        // volumes and mouse look to the engine; field of view is read by
        // PlayerSettings.FieldOfView instead.
        var setting = slider.GameObject.AddComponent<PreferenceSlider>();
        (setting.Key, setting.DefaultValue, setting.Slider, setting.ValueText, setting.Changed) = (key, defaultValue, slider, value, PlayerSettings.Apply);
        return setting;
    }

    /// <summary>The look sensitivity of swipes and the stick-free look, shared by the menu and the pause screen.</summary>
    public static SensitivitySlider SensitivityRow(Transform panel, Vector2 row)
    {
        // No preference key is set here, unlike NumberRow; on the pause screen, PauseMenu.Close
        // stores the sensitivity.
        var (slider, value) = SliderRow(panel, "Look (swipe)", row, SensitivitySlider.Min, SensitivitySlider.Max, 10f);
        var sensitivity = slider.GameObject.AddComponent<SensitivitySlider>();
        (sensitivity.Slider, sensitivity.ValueText) = (slider, value);
        return sensitivity;
    }

    /// <summary>The desktop column: field of view, mouse, look, ways of pressing, window, drawing and sound settings.</summary>
    public static void DesktopColumn(Transform panel, Vector2 topLeft)
    {
        Heading(panel, "Desktop", topLeft);
        var row = topLeft + new Vector2(0, 44);
        Vector2 Next() { var at = row; row.Y += RowHeight; return at; }
        NumberRow(panel, "Field of view", Next(), PlayerSettings.FieldOfViewKey, PlayerSettings.DefaultFieldOfView,
            PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView, 5);
        NumberRow(panel, "Mouse look (%)", Next(), PlayerSettings.MouseSensitivityKey, PlayerSettings.DefaultMouseSensitivity,
            PlayerSettings.MinMouseSensitivity, PlayerSettings.MaxMouseSensitivity, 10);
        SwitchRow(panel, "Invert mouse look", Next(), PlayerSettings.InvertLookKey, 0);
        var touch = ListRow(panel, "Touch controls", Next(), TouchControlsChoice.Entries);
        touch.GameObject.AddComponent<TouchControlsChoice>().List = touch;
        SwitchRow(panel, "Head bob", Next(), PlayerSettings.HeadBobKey, 1);
        SwitchRow(panel, "Crouch", Next(), PlayerSettings.CrouchHoldKey, 0, HoldText, ToggleText);
        SwitchRow(panel, "Crank, trap release", Next(), PlayerSettings.HoldToggleKey, 0, ToggleText, HoldText);
        SwitchRow(panel, "Vertical sync", Next(), PlayerSettings.VSyncKey, 1);
        SwitchRow(panel, "Full screen (F11)", Next(), PlayerSettings.FullscreenKey, 0);
        var smoothing = ListRow(panel, "Edge smoothing", Next(), MultisamplingChoice.Entries);
        smoothing.GameObject.AddComponent<MultisamplingChoice>().List = smoothing;
        var (scale, scaleValue) = SliderRow(panel, "3D view size (%)", Next(), GraphicsSettings.MinRenderScale * 100f, GraphicsSettings.MaxRenderScale * 100f, 5f);
        var renderScale = scale.GameObject.AddComponent<RenderScaleSlider>();
        (renderScale.Slider, renderScale.ValueText) = (scale, scaleValue);
        NumberRow(panel, "Master volume", Next(), PlayerSettings.MasterVolumeKey, PlayerSettings.DefaultMasterVolume, 0, 100, 5);
        NumberRow(panel, "Music volume", Next(), PlayerSettings.MusicVolumeKey, PlayerSettings.DefaultMusicVolume, 0, 100, 5);
        SwitchRow(panel, "Sound captions", Next(), PlayerSettings.SoundCaptionsKey, 0);
    }

    /// <summary>The picture settings, in the menu and the pause screen alike: the brightness over its calibration
    /// picture, and the film grain with the darkened edges.</summary>
    public static void PictureRows(Transform panel, Vector2 topLeft)
    {
        const float pictureHeight = 52f;
        var picture = BrightnessPicture.Build(panel, topLeft + new Vector2(0, RowHeight + 2), new Vector2(LabelWidth + ControlWidth, pictureHeight));
        NumberRow(panel, "Brightness (%)", topLeft, GraphicsSettings.BrightnessKey, GraphicsSettings.DefaultBrightness,
            GraphicsSettings.MinBrightness, GraphicsSettings.MaxBrightness, 5).Changed = picture.Refresh;
        SwitchRow(panel, "Film grain, vignette", topLeft + new Vector2(0, RowHeight + pictureHeight + 6), GraphicsSettings.FilmGrainKey, 1);
    }

    /// <summary>A row with a drop-down list of its entries.</summary>
    public static Dropdown ListRow(Transform panel, string name, Vector2 row, IReadOnlyList<string> entries)
    {
        RowLabel(panel, name, row);
        var list = panel.GameObject.CreateChild(name + " list").AddComponent<Dropdown>();
        // ToList makes a new list, so the drop-down doesn't hold the shared static entries
        // themselves.
        list.Options = entries.ToList();
        list.Color = ToggleLook.OffFill;
        list.FontSize = 22f;
        list.ItemHeight = 36f;
        list.RectTransform.Place(ScreenAnchor.TopLeft, ControlAt(row), ControlSize);
        return list;
    }

    /// <summary>The game's settings of the menu: music, locks, light, sensitivity and difficulty.</summary>
    public static void GameColumn(Transform panel, Vector2 topLeft, MenuMusic music)
    {
        Heading(panel, "Game", topLeft);
        var row = topLeft + new Vector2(0, 44);
        Vector2 Next() { var at = row; row.Y += RowHeight; return at; }

        MusicToggle? musicToggle = null;
        var (musicButton, musicLook) = ToggleRow(panel, "Music", Next(), MusicToggle.OnText, MusicToggle.OffText, () => musicToggle!.Switch());
        musicToggle = musicButton.GameObject.AddComponent<MusicToggle>();
        (musicToggle.Music, musicToggle.Look) = (music, musicLook);
        musicLook.Show(true);

        // "Extra Lock" names the setting beside its off face, so the switch says its state as well.
        GameToggle(panel, "Door locks", Next(), PrefKeys.ExtraLocks, ExtraLocksOnText, ExtraLocksOffText, statesWord: true);
        GameToggle(panel, "House", Next(), PrefKeys.BrightHouse, BrightText, DarkText);
        SensitivityRow(panel, Next());

        var list = ListRow(panel, "Difficulty", Next(), DifficultyChoice.Entries);
        list.SetValueWithoutNotify(DifficultyChoice.NormalEntry);
        var choice = list.GameObject.AddComponent<DifficultyChoice>();
        choice.List = list;
        choice.DescriptionLines = Enumerable.Range(0, 3).Select(i => MenuKit.Label(panel, $"Difficulty text {i + 1}", DifficultyChoice.NormalText[i],
            ScreenAnchor.TopLeft, row + new Vector2(0, i * 30), new Vector2(LabelWidth + ControlWidth + ValueWidth, 30), 21f, MenuKit.DimInk, TextAlign.Left)).ToArray();
        list.OnValueChanged.AddListener(choice.Choose);
    }

    private static void GameToggle(Transform panel, string name, Vector2 row, string key, string onText, string offText, bool statesWord = false)
    {
        PreferenceToggle? toggle = null;
        var (button, look) = ToggleRow(panel, name, row, onText, offText, () => toggle!.Switch(), statesWord);
        toggle = button.GameObject.AddComponent<PreferenceToggle>();
        (toggle.Key, toggle.Look) = (key, look);
    }
}
