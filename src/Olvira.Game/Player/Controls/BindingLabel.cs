using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>The letter under an on-screen button: the name of what presses its action now, written again only when
/// that changes (a rebinding, the pad taken up or put down).</summary>
[UpdateOrder(UpdateOrders.Prompt)]
public sealed class BindingLabel : Component, IUpdate
{
    public TextLabel? Label;
    public InputAction? Action;
    private Binding shown;
    private bool written;

    public void Set(TextLabel label, InputAction action)
    {
        (Label, Action) = (label, action);
        Show();
    }

    public void Update() => Show();

    private void Show()
    {
        if (Label == null || Action == null) return;
        var now = World.Input.Shown(Action);
        if (written && now == shown) return;
        (shown, written) = (now, true);
        Label.Text = KeyNames.Short(now);
    }
}
