using System.Text;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Player;

/// <summary>
/// The desktop prompt by the aiming dot ("F Open", "E Take"): while the touch controls are hidden, it names the
/// key of every action whose button is shown now, as the buttons themselves would have offered it. The text is
/// made again only when what it says changes.
/// </summary>
[UpdateOrder(UpdateOrders.Prompt)]
public sealed class ActionPrompt : Component, IUpdate
{
    private const string Gap = "     ";

    public TextLabel? Label;
    public readonly List<PromptAction> Actions = new();

    private readonly StringBuilder text = new();
    private string?[] said = Array.Empty<string?>();
    private Key[] keys = Array.Empty<Key>();

    public void Update()
    {
        if (Label == null) return;
        if (said.Length != Actions.Count) (said, keys) = (new string?[Actions.Count], new Key[Actions.Count]);
        bool concealed = World.Ui.TouchControlsConcealed, changed = false;
        for (int i = 0; i < Actions.Count; i++)
        {
            var action = Actions[i];
            string? words = concealed && action.Button.IsActiveAndEnabled ? action.Words() : null;
            var key = action.Button.KeyBinding;
            if (ReferenceEquals(words, said[i]) && key == keys[i]) continue;
            (said[i], keys[i], changed) = (words, key, true);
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
            text.Append(KeyNames.Short(keys[i])).Append(' ').Append(words);
        }
        return text.ToString();
    }
}
