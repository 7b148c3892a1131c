using Olvira.Engine.UI;

namespace Olvira.Game.Player;

/// <summary>One thing the prompt may name: the on-screen button that offers it (shown means it can be done now,
/// its key binding is the key to name) and the words for it, asked anew each frame.</summary>
/// <param name="Hold">The key is held down, not tapped.</param>
public sealed record PromptAction(ScreenGraphic Button, Func<string> Words, bool Hold = false);
