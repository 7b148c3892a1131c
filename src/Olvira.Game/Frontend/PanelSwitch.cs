using Olvira.Engine;
using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>A menu button that swaps panels: the help, options, characters and more-games buttons and the
/// back buttons of those panels.</summary>
public sealed class PanelSwitch : Component
{
    public List<GameObject> show = new();
    public List<GameObject> hide = new();
    public soundEffectsMenu? sounds;

    public void Switch()
    {
        sounds?.buttonClick();
        foreach (var obj in hide) obj.SetActive(false);
        foreach (var obj in show) obj.SetActive(true);
    }
}
