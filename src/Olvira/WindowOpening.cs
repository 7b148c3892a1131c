using Olvira.Engine.Rendering;
using Raylib_cs;

namespace Olvira;

/// <summary>Opens the game window, multisampled or not as the setting and the renderer found want. A window's
/// multisampling is fixed when it opens and the renderer is known only once one is open, so under
/// <see cref="Multisampling.Auto"/> the window opens plain, and opens again multisampled on a graphics card.</summary>
internal static class WindowOpening
{
    /// <summary>Throws <see cref="StartupException"/> where no window can open: the library would only warn,
    /// then crash in its first drawing call.</summary>
    public static (string? Renderer, bool Multisampled) Open(int width, int height, bool fullscreen, Multisampling setting, Engine.Log log)
    {
        if (!XDisplay.CanOpen())
            throw new StartupException(GameHost.RuntimeError, $"no window could be opened (DISPLAY is {DisplayName()}): the game needs a graphical display; --headless runs without one.");
        bool multisampled = setting == Multisampling.On;
        OpenWindow(width, height, multisampled);
        if (!GlLibrary.CanDraw)
        {
            Raylib.CloseWindow();
            throw new StartupException(GameHost.RuntimeError, "the system's OpenGL library could not be found: the game draws through it.");
        }
        string? renderer = GlLibrary.RendererNameOrNull();
        if (!multisampled && GraphicsSettings.WantsMultisampling(setting, renderer))
        {
            Raylib.CloseWindow();
            multisampled = true;
            OpenWindow(width, height, multisampled);
        }
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        log.Info($"Renderer: {renderer ?? "unknown"}; multisampling {(multisampled ? "on" : "off")} ({setting}).");
        return (renderer, multisampled);
    }

    private static string DisplayName() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? $"'{display}'" : "not set";

    private static void OpenWindow(int width, int height, bool multisampled)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Olvira");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSizes.MinimumWidth, WindowSizes.MinimumHeight);
    }
}
