using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// The look area: a finger dragged across it feeds "Mouse X" and "Mouse Y" (one pixel counts as one pixel of
/// captured mouse movement, through the same look rate). Showing it hands the mouse to the look (captured at once
/// while game time runs); switching it off (a capture, the way out of the house) gives the cursor back.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class SwipeLook : Component, IUpdate
{
    private ScreenGraphic? area;
    private int finger = -1;

    public void Update()
    {
        var input = World.Input;
        area ??= GetComponent<ScreenGraphic>();
        float x = 0f, y = 0f;
        var touches = input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            if (finger == -1 && touch.Phase == TouchPhase.Began && Starts(touch)) finger = touch.FingerId;
            if (touch.FingerId != finger) continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) finger = -1;
            else if (touch.Phase == TouchPhase.Moved)
            {
                x = input.LookRate(touch.DeltaPosition.X);
                y = input.LookRate(touch.DeltaPosition.Y);
            }
        }
        input.SetVirtualAxis(InputAxis.MouseX, x);
        input.SetVirtualAxis(InputAxis.MouseY, y);
    }

    protected override void OnEnable() => World.Input.MouseLookAllowed = true;

    protected override void OnDisable()
    {
        finger = -1;
        var input = World.Input;
        input.SetVirtualAxis(InputAxis.MouseX, 0f);
        input.SetVirtualAxis(InputAxis.MouseY, 0f);
        input.MouseLookAllowed = false;
    }

    private bool Starts(in Touch touch) =>
        area != null && area.HitTest(touch) && !World.Ui.IsPointerOverControl(touch.Position);
}
