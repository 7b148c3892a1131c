/*
 * Holds the fixed English text that MenuBuilder lays out: its Help method sets the story above two
 * columns of controls, and its Consent method fills the privacy box.
 */
namespace Olvira.Game.Frontend;

/// <summary>The words of the help page and the consent panel.</summary>
public static class HelpText
{
    /// <summary>
    /// Help places this at a fixed height with the controls heading below it, so added lines do not
    /// push the rest of the page down.
    /// </summary>
    public static readonly string[] Story =
    {
        "You wake up locked in her house. The front door is held by locks, and you have five days.",
        "Search the rooms for keys, tools and codes, and open the locks one by one.",
        "She walks the house and listens. A dropped vase, a creaking board, the clock: she comes to look.",
        "If she sees you she follows. Hide under a bed or in a wardrobe, crawl where she cannot.",
        "If she catches you, the day is over. Wake up, and try again.",
    };

    /// <summary>
    /// The keys are typed in by hand, not read from the input bindings, so a changed binding must
    /// be changed here and in ControlsRight too.
    /// </summary>
    public static readonly string[] ControlsLeft =
    {
        "Look: move the mouse (click the view first)",
        "Walk: W A S D or the arrow keys",
        "Pick up or use: E        Drop: Q",
        "Open or close: F",
        "Hint video: V        Her eyes: B",
    };

    public static readonly string[] ControlsRight =
    {
        "Crouch: C        Hide: H",
        "Fire: Space",
        "Pause and options: Esc",
        "Full screen: F11",
    };

    public static readonly string[] Consent =
    {
        "This game is free and shows advertisements.",
        "With your consent the adverts may be chosen to suit you;",
        "without it you still see adverts, only less personal ones.",
        "You can change your answer at any time under Options.",
    };
}
