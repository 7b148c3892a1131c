/*
 * Build wires a pause canvas in code and hands it over switched off; from then on the PauseMenu it
 * puts on the game controller shows and hides it. Clicking the options button or losing focus
 * leads to PauseMenu.Open, and Resume to Close. The class itself holds no state, as the components
 * it creates keep the references.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>Builds the in-game options over the house: the look sensitivity, resume and the way to the menu
/// beside the desktop settings, all in front of the player's controls.</summary>
public static class PauseScreen
{
    public const string OptionMenu = "InGameOptions";
    private const int Layer = 60, ControlsLayer = 65;

    /// <summary>Builds the screen on the game controller and hooks the options button (gear, Esc) to it.</summary>
    public static PauseMenu Build(World world, GameObject gameController, GameObject optionButton, GameObject joystick,
        GameObject crouchButton, GameObject bedButtons, AmbienceLoop soundHolder)
    {
        var root = MenuKit.Canvas(world, OptionMenu, Layer);
        MenuKit.Dim(root.Transform);
        var panel = OptionsBuilder.Panel(root.Transform, "Paused").Transform;
        var pause = gameController.AddComponent<PauseMenu>();
        (pause.OptionMenu, pause.OptionButton, pause.Joystick, pause.CrouchButton, pause.BedButtons, pause.SoundHolder) =
            (root, optionButton, joystick, crouchButton, bedButtons, soundHolder);
        // ReturnToMenu is looked up here and not added, so it has to be on the game controller
        // before Build runs.
        var leave = gameController.AddComponent<LeaveHouse>();
        (leave.SoundHolder, leave.GameController) = (soundHolder, gameController.GetComponent<ReturnToMenu>());

        OptionsBuilder.Heading(panel, "Game", new Vector2(40, 100));
        OptionsBuilder.SensitivityRow(panel, new Vector2(40, 144));
        MenuKit.Label(panel, "Note", "Music, locks, light and difficulty are set in the main menu.", ScreenAnchor.TopLeft, new Vector2(40, 200),
            new Vector2(540, 30), 20f, MenuKit.DimInk, Engine.Rendering.TextAlign.Left);
        MenuKit.Label(panel, "KeptNote", "The game is kept when you leave; Play in the menu continues it.", ScreenAnchor.TopLeft, new Vector2(40, 230),
            new Vector2(560, 30), 20f, MenuKit.DimInk, Engine.Rendering.TextAlign.Left);
        var resume = MenuKit.Button(panel, "ResumeButton", "Resume  (Esc)", ScreenAnchor.TopLeft, new Vector2(40, 300), new Vector2(300, 56), pause.Close);
        resume.GetComponent<Image>()!.KeyBinding = Key.Escape;
        MenuKit.Button(panel, "BackToMenuButton", "Main menu", ScreenAnchor.TopLeft, new Vector2(40, 372), new Vector2(300, 56), leave.Leave);
        // The rows end at 444 + 36 + 52 + 6 + 36 = 574, which leaves 22 units above the button at
        // 596.
        OptionsBuilder.PictureRows(panel, new Vector2(40, 444));
        var controls = ControlsScreen.Build(world, ControlsLayer, soundHolder.ButtonClick);
        ControlsScreen.OpenButton(panel, controls, new Vector2(40, 596), new Vector2(300, 56), soundHolder.ButtonClick);
        // Fourteen rows of 36 starting at 144 end at 648, inside the panel's height of 700.
        OptionsBuilder.DesktopColumn(panel, new Vector2(620, 100));
        // Matches PauseMenu.IsOpen, which starts false: Close returns early in that state, so
        // Resume could not hide a canvas left showing.
        root.SetActive(false);

        var gear = optionButton.GetComponent<Button>() ?? optionButton.AddComponent<Button>();
        gear.OnClick.AddListener(pause.Open);
        return pause;
    }
}
