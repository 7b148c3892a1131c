using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;

namespace Olvira.Engine.UI;

/// <summary>
/// Moves a focus over the widgets of the front-most canvas, when it allows keyboard navigation: Tab and Shift+Tab
/// in draw order, the arrow keys to the nearest widget in that direction (Left and Right first adjust a
/// focused slider or list), Enter submits. A panel coming to the front gives the focus to its first button (its
/// first widget when it has none), so Enter works at once. A press with the mouse moves the focus to the pressed
/// widget. The pad reaches it through the same keys (see <see cref="PadNavigates"/>).
/// </summary>
public sealed class KeyboardNavigation
{
    private static readonly Color FrameColor = new(0.95f, 0.35f, 0.25f, 1f);
    private readonly World world;
    private readonly List<ScreenGraphic> candidates = new();

    internal KeyboardNavigation(World world) => this.world = world;

    /// <summary>The focused widget's graphic, or null.</summary>
    public ScreenGraphic? Focused { get; private set; }

    /// <summary>Sort order of the front-most canvas with a focusable widget or a key-bound graphic shown;
    /// int.MinValue when none. Only it takes keys, and the focus when it navigates.</summary>
    internal int FrontLayer { get; private set; } = int.MinValue;

    public void Focus(ScreenGraphic? graphic) => Focused = graphic;

    /// <summary>Focuses the widget and presses it as Enter would; false when it takes no focus.</summary>
    public bool Submit(ScreenGraphic graphic)
    {
        if (Target(graphic) is not { AcceptsFocus: true } target) return false;
        Focused = graphic;
        Press(target);
        return true;
    }

    private void Press(IKeyboardTarget target) => world.Faults.Run((Component)target, "Submit", target, static t => t.Submit());

    /// <summary>Called by the screen UI once per frame, after the graphics are sorted.</summary>
    internal void Update(List<ScreenGraphic> graphics)
    {
        Collect(graphics);
        if (Focused != null && !candidates.Contains(Focused)) Focused = null;
        if (candidates.Count == 0) return;
        Focused ??= FirstButton();
        var input = world.Input;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab)) Step(shift ? -1 : 1);
        else if (input.GetKeyDown(Key.Up)) Move(new Vector2(0, -1));
        else if (input.GetKeyDown(Key.Down)) Move(new Vector2(0, 1));
        else if (input.GetKeyDown(Key.Left)) AdjustOrMove(-1);
        else if (input.GetKeyDown(Key.Right)) AdjustOrMove(1);
        // A widget bound to Enter is pressed by its binding already.
        else if (input.GetKeyDown(Key.Enter) && Focused.KeyBinding != Key.Enter) Press(Target(Focused)!);
    }

    /// <summary>As of the last frame: a panel that navigates by keys is in front, or nothing the player does can be
    /// pressed, so the pad works the menus' keys rather than the actions.</summary>
    internal bool PadNavigates { get; private set; } = true;

    /// <summary>True when keys bound to this graphic may press it: no panel with keys or focus lies in front of it.</summary>
    internal bool KeysReach(ScreenGraphic graphic) => (graphic.GetComponentInParent<ScreenCanvas>()?.SortOrder ?? 0) >= FrontLayer;

    /// <summary>Appends the focus frame; called after the widgets are drawn.</summary>
    internal void Draw(ScreenDrawList list)
    {
        if (Focused is not { IsActiveAndEnabled: true }) return;
        var r = Focused.RectTransform.GetWindowRect();
        float t = MathF.Max(2f, MathF.Round(3f * Focused.RectTransform.Scale));
        list.FillRect(new Rect(r.X - t, r.Y - t, r.Width + 2 * t, t), FrameColor);
        list.FillRect(new Rect(r.X - t, r.YMax, r.Width + 2 * t, t), FrameColor);
        list.FillRect(new Rect(r.X - t, r.Y, t, r.Height), FrameColor);
        list.FillRect(new Rect(r.XMax, r.Y, t, r.Height), FrameColor);
    }

    private void Collect(List<ScreenGraphic> graphics)
    {
        candidates.Clear();
        FrontLayer = int.MinValue;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (!g.IsActiveAndEnabled) continue;
            var canvas = g.GetComponentInParent<ScreenCanvas>();
            bool focusable = canvas is { KeyboardNavigation: true } && g.RaycastTarget && Target(g) is { AcceptsFocus: true };
            if (focusable || g.IsBound) FrontLayer = Math.Max(FrontLayer, canvas?.SortOrder ?? 0);
        }
        bool actionReached = false;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (!g.IsActiveAndEnabled || !g.RaycastTarget || Target(g) is not { AcceptsFocus: true }) continue;
            if (g.GetComponentInParent<ScreenCanvas>() is { KeyboardNavigation: true } canvas && canvas.SortOrder == FrontLayer) candidates.Add(g);
        }
        for (int i = 0; i < graphics.Count && !actionReached; i++)
            actionReached = graphics[i] is { IsActiveAndEnabled: true, Action: not null } g && KeysReach(g);
        PadNavigates = candidates.Count > 0 || !actionReached;
    }

    private ScreenGraphic FirstButton()
    {
        foreach (var g in candidates)
            if (Target(g) is Button) return g;
        return candidates[0];
    }

    private void Step(int direction)
    {
        int index = candidates.IndexOf(Focused!);
        Focused = candidates[((index + direction) % candidates.Count + candidates.Count) % candidates.Count];
    }

    private void AdjustOrMove(int direction)
    {
        var target = Target(Focused!)!;
        if (world.Faults.Ask((Component)target, "Adjust", target, direction, static (t, d) => t.Adjust(d))) return;
        Move(new Vector2(direction, 0));
    }

    /// <summary>The nearest widget whose centre lies ahead in the direction, favouring ones in line with it.</summary>
    private void Move(Vector2 direction)
    {
        var from = Focused!.RectTransform.GetWindowRect().Center;
        ScreenGraphic? best = null;
        float bestScore = float.MaxValue;
        foreach (var g in candidates)
        {
            if (g == Focused) continue;
            var d = g.RectTransform.GetWindowRect().Center - from;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            float aside = MathF.Abs(direction.X != 0 ? d.Y : d.X);
            float score = ahead + 2f * aside;
            if (score < bestScore) { bestScore = score; best = g; }
        }
        if (best != null) Focused = best;
    }

    private static IKeyboardTarget? Target(ScreenGraphic g) => g as IKeyboardTarget ?? g.GetComponent<IKeyboardTarget>();
}
