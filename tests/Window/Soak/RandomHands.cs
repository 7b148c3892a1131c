using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;

namespace Olvira.Window.Tests.Soak;

/// <summary>What one random move of the hands does.</summary>
internal enum HandMoveKind { Rest, KeyDown, KeyUp, MoveTo, ButtonDown, ButtonUp }

/// <summary>One move of the hands: a key, or the mouse at a window point (top-left pixels).</summary>
internal readonly record struct HandMove(HandMoveKind Kind, Key Key, Vector2 At);

/// <summary>
/// A player's hands at random: keys held and let go in any order, the mouse moved, pressed, held, dragged and
/// released. Nothing a player could not do, all the game's keys, and clicks that favour what is shown, when
/// the caller knows it, so that every panel is reached.
/// </summary>
internal sealed class RandomHands
{
    /// <summary>Keys the game reads, the movement keys twice as often.</summary>
    public static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.E, Key.F, Key.Q, Key.C, Key.H, Key.V, Key.B, Key.Space, Key.Escape, Key.Enter, Key.Tab, Key.LeftShift, Key.F11,
    ];

    private const int MaxHeldKeys = 3;
    private readonly GameRandom random;
    private readonly Vector2 window;
    private readonly List<Key> held = new();
    private Vector2 mouse;
    private bool buttonDown;

    public RandomHands(int seed, Vector2 window)
    {
        random = new GameRandom(seed);
        this.window = window;
        mouse = window / 2f;
    }

    public IReadOnlyList<Key> HeldKeys => held;
    public bool ButtonHeld => buttonDown;

    /// <summary>The next move; <paramref name="shown"/> gives the centres of the widgets on screen, or none.</summary>
    public HandMove Next(IReadOnlyList<Vector2> shown)
    {
        float roll = random.Range(0f, 1f);
        if (roll < 0.25f) return new HandMove(HandMoveKind.Rest, Key.None, mouse);
        if (roll < 0.42f && held.Count < MaxHeldKeys)
        {
            var key = Keys[random.Range(0, Keys.Length)];
            if (held.Contains(key)) return new HandMove(HandMoveKind.KeyUp, Release(key), mouse);
            held.Add(key);
            return new HandMove(HandMoveKind.KeyDown, key, mouse);
        }
        if (roll < 0.58f && held.Count > 0) return new HandMove(HandMoveKind.KeyUp, Release(held[random.Range(0, held.Count)]), mouse);
        if (roll < 0.75f)
        {
            // Small moves look around or drag; large ones cross the screen.
            mouse = random.Range(0f, 1f) < 0.5f
                ? Vector2.Clamp(mouse + new Vector2(random.Range(-60f, 60f), random.Range(-40f, 40f)), Vector2.Zero, window - Vector2.One)
                : Point(shown);
            return new HandMove(HandMoveKind.MoveTo, Key.None, mouse);
        }
        if (!buttonDown)
        {
            buttonDown = true;
            mouse = Point(shown);
            return new HandMove(HandMoveKind.ButtonDown, Key.None, mouse);
        }
        buttonDown = false;
        return new HandMove(HandMoveKind.ButtonUp, Key.None, mouse);
    }

    /// <summary>The moves that let go of everything still held.</summary>
    public IEnumerable<HandMove> LetGo()
    {
        foreach (var key in held.ToArray()) yield return new HandMove(HandMoveKind.KeyUp, Release(key), mouse);
        if (buttonDown) { buttonDown = false; yield return new HandMove(HandMoveKind.ButtonUp, Key.None, mouse); }
    }

    private Key Release(Key key)
    {
        held.Remove(key);
        return key;
    }

    private Vector2 Point(IReadOnlyList<Vector2> shown) =>
        shown.Count > 0 && random.Range(0f, 1f) < 0.7f
            ? shown[random.Range(0, shown.Count)]
            : new Vector2(random.Range(0f, window.X - 1f), random.Range(0f, window.Y - 1f));
}
