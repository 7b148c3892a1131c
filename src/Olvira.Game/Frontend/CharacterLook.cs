using Olvira.Engine.Rendering;

namespace Olvira.Game.Frontend;

/// <summary>One of her looks on the character screen, and how it unlocks: after a wait in the game
/// (<see cref="PlaySeconds"/>, counted down while the game runs) or some time after the first opening
/// (<see cref="DaysAfterFirstOpen"/>). <see cref="Tint"/> colours her portrait, <see cref="Dress"/> her dress in the house.</summary>
public sealed record CharacterLook(string Name, Color Tint, Color Dress, float PlaySeconds = 0f, float DaysAfterFirstOpen = 0f)
{
    public bool CountsPlayTime => PlaySeconds > 0f;

    public static readonly IReadOnlyList<CharacterLook> All = new CharacterLook[]
    {
        new("Olvira", new Color(1f, 1f, 1f), new Color(0.08f, 0.07f, 0.08f)),
        new("The Bride", new Color(1.25f, 1.2f, 1.1f), new Color(0.8f, 0.78f, 0.72f), PlaySeconds: 10 * 60),
        new("Drowned", new Color(0.6f, 0.85f, 0.85f), new Color(0.1f, 0.24f, 0.26f), PlaySeconds: 60 * 60),
        new("Burnt", new Color(0.9f, 0.55f, 0.35f), new Color(0.2f, 0.11f, 0.05f), DaysAfterFirstOpen: 1),
        new("Crimson", new Color(1.2f, 0.45f, 0.4f), new Color(0.45f, 0.04f, 0.04f), DaysAfterFirstOpen: 3),
    };
}
