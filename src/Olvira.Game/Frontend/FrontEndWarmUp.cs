using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>Paints the menu's pictures and makes its sounds (then the house's) on a worker while the program opens its window, so
/// that the menu's first frame does not wait for them; whatever is not ready when asked for is waited for then.</summary>
public static class FrontEndWarmUp
{
    public static Task Begin() => Task.Run(() =>
    {
        _ = MenuArt.House;
        _ = MenuArt.Fog;
        _ = MenuArt.Face;
        _ = MenuArt.Star;
        _ = FrontendSounds.Click;
        _ = FrontendSounds.MenuMusic;
        // Then the house's sounds, while the player is still in the menu, so Play does not wait for them.
        _ = SoundLibrary.Shared;
    });
}
