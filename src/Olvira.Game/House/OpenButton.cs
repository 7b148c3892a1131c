using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;

namespace Olvira.Game.House;

/// <summary>The open button: a touch lifted over it asks the door opener to work what it looks at. Every
/// fourth press asks the advertising layer for an interstitial, which never waits for the ad.</summary>
public sealed class OpenButton : Component, IUpdate
{
    /// <summary>The stored count above which a press asks for an ad (and starts counting again).</summary>
    public const int CountBeforeAd = 2;

    /// <summary>Carries the door opener.</summary>
    public GameObject? DoorScriptHolder;

    private ScreenGraphic? image;
    private DoorOpener? opener;

    public void Update()
    {
        image ??= GetComponent<ScreenGraphic>();
        opener ??= DoorScriptHolder?.GetComponent<DoorOpener>();
        if (image == null || opener == null) return;
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Phase == TouchPhase.Ended && image.HitTest(touches[i])) Press(opener);
    }

    private void Press(DoorOpener door)
    {
        door.OpenTheDoor = true;
        var settings = GameSettings.Of(World);
        if (settings.DoorOpenPresses > CountBeforeAd)
        {
            RemoteAdvertising.Instance(World)?.ShowInterstitial();
            settings.DoorOpenPresses = 0;
        }
        else settings.DoorOpenPresses++;
    }
}
