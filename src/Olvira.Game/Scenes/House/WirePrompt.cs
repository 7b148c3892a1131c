/*
 * Fills the prompt's action list, pairing each button's graphic with a function for its words and
 * a flag for buttons that are held down. The words are functions, so they follow the hand and the
 * hiding state whenever they are asked for. Run it after the hiding places are wired, because it
 * reads the HideButton put on their buttons.
 */
using Olvira.Engine.UI;
using Olvira.Game.Items;
using Olvira.Game.Player;

namespace Olvira.Game.Scenes.House;

/// <summary>The desktop prompt's actions: each names a button of the house that offers it, and its words.</summary>
internal static class WirePrompt
{
    public static void Attach(HouseContext c, PlayerRig player)
    {
        var found = c.Found;
        var hand = player.Hand;
        var controls = player.Controls;
        // Worded once, in the catalogue's order, and looked up below by held.Index, so a kind's
        // Index must match its position in All. Kinds without a known name get plain "Use".
        var useWith = ItemCatalogue.All
            .Select(kind => kind.NameText != null && PromptWording.Names.TryGetValue(kind.NameText, out var name) ? "Use " + name : "Use").ToArray();
        var actions = controls.Prompt.Actions;

        void Add(string button, Func<string> words, bool hold = false) =>
            actions.Add(new PromptAction(found.Get(button).GetComponent<ScreenGraphic>()!, words, hold));

        // An offered item wins over a held one: with something in hand and another thing on offer,
        // the words are "Take".
        actions.Add(new PromptAction(controls.PickUpButton.GetComponent<ScreenGraphic>()!,
            () => hand.Offered != null ? "Take" : hand.Held is { } held ? useWith[held.Index] : "Use"));
        Add(WireDoors.OpenButtonName, () => "Open");
        actions.Add(new PromptAction(controls.PlaceButton.GetComponent<ScreenGraphic>()!, () => "Lay the plank"));
        foreach (var name in HouseControls.HidingButtons)
        {
            var hide = found.Get(name).GetComponent<HideButton>()!;
            Add(name, () => hide.PlayerHiding ? "Come out" : "Hide");
        }
        Add(HouseControls.ArrowButton, () => "Fire");
        Add(HouseControls.ShootButton, () => "Fire");
        Add(HouseControls.TrapButtonGui, () => "Free your foot", hold: true);
        Add(HouseControls.WellButton, () => "Turn the crank", hold: true);
    }
}
