using System.Text;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// The desktop prompt by the aiming dot ("F Open", "E Take", "X Open" with the pad): while the touch controls are
/// hidden, it names the binding of every action whose button is shown now, as the buttons themselves would have
/// offered it. The text is made again only when what it says changes.
/// </summary>
[UpdateOrder(UpdateOrders.Prompt)]
public sealed class ActionPrompt : Component, IUpdate
{
    private const string Gap = "     ";

    public TextLabel? Label;
    public readonly List<PromptAction> Actions = new();

    private readonly StringBuilder text = new();
    private string?[] said = Array.Empty<string?>();
    private Binding[] bindings = Array.Empty<Binding>();

    public void Update()
    {
        if (Label == null) return;
        if (said.Length != Actions.Count) (said, bindings) = (new string?[Actions.Count], new Binding[Actions.Count]);
        bool concealed = World.Ui.TouchControlsConcealed, changed = false;
        for (int i = 0; i < Actions.Count; i++)
        {
            var action = Actions[i];
            string? words = concealed && action.Button.IsActiveAndEnabled ? action.Words() : null;
            var binding = Shown(action.Button);
            if (ReferenceEquals(words, said[i]) && binding == bindings[i]) continue;
            (said[i], bindings[i], changed) = (words, binding, true);
        }
        if (changed) Label.Text = Compose();
    }

    private string Compose()
    {
        text.Clear();
        for (int i = 0; i < Actions.Count; i++)
        {
            if (said[i] is not { } words) continue;
            if (text.Length > 0) text.Append(Gap);
            if (Actions[i].Hold) text.Append("Hold ");
            text.Append(KeyNames.Short(bindings[i])).Append(' ').Append(words);
        }
        return text.ToString();
    }

    private Binding Shown(ScreenGraphic button) =>
        button.Action is { } action ? World.Input.Shown(action) : Binding.Of(button.KeyBinding);
}
