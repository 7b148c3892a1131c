using Olvira.Engine;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>The music switch of the options: shows the stored state and switches the menu music, which keeps it.</summary>
public sealed class MusicToggle : Component
{
    public const string OnText = "Music On";
    public const string OffText = "Music Off";

    public bool musicOnOff;
    public MenuMusic? music;
    public ToggleLook? look;

    protected override void Start()
    {
        int stored = World.Preferences.GetInt(PrefKeys.MusikOnOff);
        if (stored is not (0 or 1)) return;
        musicOnOff = stored == 0;
        look?.Show(musicOnOff);
    }

    public void Switch()
    {
        musicOnOff = !musicOnOff;
        look?.Show(musicOnOff);
        if (musicOnOff) music?.TurnOn();
        else music?.TurnOff();
    }
}
