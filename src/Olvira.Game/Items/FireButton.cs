using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;

namespace Olvira.Game.Items;

/// <summary>A weapon's fire button: a touch that begins on its picture (a click, or Space) arms the shot. A
/// hidden button does not run, so only a loaded weapon fires.</summary>
public sealed class FireButton : Component, IUpdate
{
    public WeaponShot? Shot;

    private ScreenGraphic? picture;

    public void Update()
    {
        picture ??= GetComponent<ScreenGraphic>();
        if (picture == null || Shot == null) return;
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Phase == TouchPhase.Began && picture.HitTest(touches[i])) Shot.Shooting = true;
    }
}
