using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>The open bear trap in the menu's corner: a click on it snaps it shut with the trap's sound, once
/// each time the menu is loaded.</summary>
public sealed class MenuTrapPicture : Component, IUpdate
{
    public GameObject? OpenPicture;
    public GameObject? ShutPicture;
    public MenuClickSound? Sounds;
    public bool Snapped;

    public void Update()
    {
        if (Snapped || OpenPicture?.GetComponent<RawImage>() is not { } picture) return;
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            if (touches[i].Phase != TouchPhase.Began || !picture.HitTest(touches[i])) continue;
            Snapped = true;
            ShutPicture?.SetActive(true);
            Sounds?.TrapSnap();
            OpenPicture.SetActive(false);
            return;
        }
    }
}
