using Olvira.Engine;
using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>A menu button that swaps panels: the help, options, characters and more-games buttons and the
/// back buttons of those panels.</summary>
public sealed class PanelSwitch : Component
{
    public List<GameObject> Show = new();
    public List<GameObject> Hide = new();
    public MenuClickSound? Sounds;

    public void Switch()
    {
        Sounds?.ButtonClick();
        foreach (var obj in Hide) obj.SetActive(false);
        foreach (var obj in Show) obj.SetActive(true);
    }
}
