using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>
/// The desktop settings beside the game's own five, stored as whole numbers under keys of their own, each with
/// a default that plays well. <see cref="Apply"/> hands the ones the engine holds to it; the house reads field
/// of view, head bob and the ways of pressing itself, and the sound captions are read where a sound is made.
/// </summary>
public static class PlayerSettings
{
    public const string FieldOfViewKey = "fieldOfView";
    public const string MouseSensitivityKey = "mouseSensitivity";
    public const string InvertLookKey = "invertLook";
    public const string HeadBobKey = "headBob";
    public const string VSyncKey = "vsync";
    public const string FullscreenKey = "fullscreen";
    public const string MasterVolumeKey = "masterVolume";
    public const string MusicVolumeKey = "musicVolume";
    public const string SoundCaptionsKey = "soundCaptions";
    public const string TouchControlsKey = "touchControls";
    public const string CrouchHoldKey = "crouchHold";
    public const string HoldToggleKey = "holdToggle";
    public const string CaptionSizeKey = "captionSize";
    public const string CaptionBackgroundKey = "captionBackground";
    public const string PadLookSensitivityKey = "padLookSensitivity";
    public const string InvertPadLookKey = "invertPadLook";

    public const int DefaultFieldOfView = 60, MinFieldOfView = 50, MaxFieldOfView = 100;
    /// <summary>Percent of the standard mouse look.</summary>
    public const int DefaultMouseSensitivity = 100, MinMouseSensitivity = 20, MaxMouseSensitivity = 300;
    /// <summary>Percent of the standard stick look.</summary>
    public const int DefaultPadLookSensitivity = 100, MinPadLookSensitivity = 20, MaxPadLookSensitivity = 300;
    public const int DefaultMasterVolume = 100, DefaultMusicVolume = 80;
    /// <summary>Height of the caption text, in pixels of the 1280 x 720 frame.</summary>
    public const int DefaultCaptionSize = 26, MinCaptionSize = 20, MaxCaptionSize = 48;

    public static int FieldOfView(World world) =>
        Math.Clamp(world.Preferences.GetInt(FieldOfViewKey, DefaultFieldOfView), MinFieldOfView, MaxFieldOfView);

    public static bool HeadBob(World world) => world.Preferences.GetInt(HeadBobKey, 1) != 0;

    public static bool SoundCaptions(World world) => world.Preferences.GetInt(SoundCaptionsKey) != 0;

    public static int CaptionSize(World world) =>
        Math.Clamp(world.Preferences.GetInt(CaptionSizeKey, DefaultCaptionSize), MinCaptionSize, MaxCaptionSize);

    /// <summary>A dark band behind each caption, on unless switched off.</summary>
    public static bool CaptionBackground(World world) => world.Preferences.GetInt(CaptionBackgroundKey, 1) != 0;

    /// <summary>The stored choice; a number that names none reads as the default, auto.</summary>
    public static TouchControlsVisibility TouchControls(World world) =>
        world.Preferences.GetInt(TouchControlsKey) is var stored and >= (int)TouchControlsVisibility.Auto and <= (int)TouchControlsVisibility.Never
            ? (TouchControlsVisibility)stored : TouchControlsVisibility.Auto;

    // The two choices of how to press read only a stored 1 as the other way, so a damaged value plays as
    // the options show it: the default.

    /// <summary>Crouched only while the crouch key or button is held, instead of a tap to crouch and one to stand.</summary>
    public static bool CrouchHold(World world) => world.Preferences.GetInt(CrouchHoldKey) == 1;

    /// <summary>The held actions (the well's crank, the trap release) start with a tap and go on until done or a
    /// second tap, instead of going on only while held.</summary>
    public static bool HoldToggle(World world) => world.Preferences.GetInt(HoldToggleKey) == 1;

    /// <summary>Called at start-up and whenever the options change a setting the engine holds.</summary>
    public static void Apply(World world)
    {
        var prefs = world.Preferences;
        world.Audio.MasterVolume = Percent(prefs.GetInt(MasterVolumeKey, DefaultMasterVolume));
        world.Audio.MusicVolume = Percent(prefs.GetInt(MusicVolumeKey, DefaultMusicVolume));
        world.Input.MouseLookScale = Math.Clamp(prefs.GetInt(MouseSensitivityKey, DefaultMouseSensitivity), MinMouseSensitivity, MaxMouseSensitivity) / 100f;
        world.Input.InvertMouseY = prefs.GetInt(InvertLookKey) != 0;
        world.Input.GamepadLookScale = Math.Clamp(prefs.GetInt(PadLookSensitivityKey, DefaultPadLookSensitivity), MinPadLookSensitivity, MaxPadLookSensitivity) / 100f;
        world.Input.InvertGamepadY = prefs.GetInt(InvertPadLookKey) != 0;
        Player.ControlActions.Of(world);
        world.Ui.TouchControls = TouchControls(world);
        if (world.Backend is IDisplaySettings display)
        {
            display.VSync = prefs.GetInt(VSyncKey, 1) != 0;
            display.Fullscreen = prefs.GetInt(FullscreenKey) != 0;
        }
    }

    /// <summary>Called by the program every frame: a window switched by its own key (F11) keeps that choice.</summary>
    public static void FollowWindow(World world)
    {
        if (world.Backend is not IDisplaySettings display) return;
        int now = display.Fullscreen ? 1 : 0;
        if (world.Preferences.GetInt(FullscreenKey) != now) world.Preferences.SetInt(FullscreenKey, now);
    }

    private static float Percent(int value) => Math.Clamp(value, 0, 100) / 100f;
}
