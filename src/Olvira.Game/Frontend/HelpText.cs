/*
 * Supplies the lines that MenuBuilder prints on the help and consent panels, one label per array
 * entry. Story and Consent are fixed, while Controls is worked out on each call from the bindings
 * of that moment, so lines already on screen go stale after a rebind until they are fetched and
 * written again.
 */
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Player;

namespace Olvira.Game.Frontend;

/// <summary>The words of the help page and the consent panel.</summary>
public static class HelpText
{
    /// <summary>
    /// At font 24 a line takes 32.4 units, so these five run from 110 to 272 on the help panel; a
    /// sixth would end at 304.4, over the heading at 300.
    /// </summary>
    public static readonly string[] Story =
    {
        "You wake up locked in her house. The front door is held by locks, and you have five days.",
        "Search the rooms for keys, tools and codes, and open the locks one by one.",
        "She walks the house and listens. A dropped vase, a creaking board, the clock: she comes to look.",
        "If she sees you she follows. Hide under a bed or in a wardrobe, crawl where she cannot.",
        "If she catches you, the day is over. Wake up, and try again.",
    };

    /// <summary>The controls as bound now, each as its key and its pad button, in two columns.</summary>
    public static (string[] Left, string[] Right) Controls(World world)
    {
        var actions = ControlActions.Of(world);
        var walk = world.Input.Bindings;
        // Desk keys only, since the text names the stick itself: keys W, A, S and D give "W A S
        // D".
        string Keys(params InputAction[] list) => string.Join(" ", list.Select(a => KeyNames.Short(a.Desk)));
        // An action without a pad button shows its key alone, with no slash after it.
        string Both(InputAction a) => a.Pad.IsNone ? KeyNames.Short(a.Desk) : $"{KeyNames.Short(a.Desk)} / {KeyNames.Short(a.Pad)}";
        return (new[]
        {
            "Look: the mouse or the right stick",
            $"Walk: {Keys(walk.MoveForward, walk.MoveLeft, walk.MoveBack, walk.MoveRight)} or the arrows / left stick",
            $"Pick up or use: {Both(actions.Use)}        Drop: {Both(actions.Drop)}",
            $"Open or close: {Both(actions.Open)}",
            $"Hint video: {Both(actions.Hint)}        Her eyes: {Both(actions.EnemyEyes)}",
        }, new[]
        {
            $"Crouch: {Both(actions.Crouch)}        Hide: {Both(actions.Hide)}",
            $"Fire: {Both(actions.Fire)}",
            $"Pause and options: {Both(actions.Pause)}",
            "Full screen: F11",
            "Other keys or buttons: Options, Controls",
        });
    }

    public static readonly string[] Consent =
    {
        "This game is free and shows advertisements.",
        "With your consent the adverts may be chosen to suit you;",
        "without it you still see adverts, only less personal ones.",
        "You can change your answer at any time under Options.",
    };
}
