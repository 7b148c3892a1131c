using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>The music switch of the options: shows the stored state and switches the menu music, which keeps it.</summary>
public sealed class MusicToggle : Component
{
    public const string OnText = "Music On";
    public const string OffText = "Music Off";

    public bool MusicOn;
    public MenuMusic? Music;
    public ToggleLook? Look;

    protected override void Start()
    {
        MusicOn = !GameSettings.Of(World).MusicMuted;
        Look?.Show(MusicOn);
    }

    public void Switch()
    {
        MusicOn = !MusicOn;
        Look?.Show(MusicOn);
        if (MusicOn) Music?.TurnOn();
        else Music?.TurnOff();
    }
}
