using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Tests.Scenes;

/// <summary>Checks a screen as its canvas would show it at the world's current window size: every text and every
/// control inside the window, every text inside its own box, and no two texts or controls over each other unless
/// one holds the other (a button's caption).</summary>
public static class ScreenLayout
{
    private const float Slack = 1f;

    /// <summary>The faults of the canvas on <paramref name="root"/>, shown with what is switched on under it as built,
    /// and once more with each part that is switched off as built (a message, a game-over line) switched on.</summary>
    public static List<string> Faults(GameObject root)
    {
        var faults = FaultsShowing(root, null);
        var parts = new List<Transform>();
        root.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts)
            if (!part.GameObject.ActiveSelf && part.GameObject != root) faults.AddRange(FaultsShowing(root, part.GameObject));
        return faults.Distinct().ToList();
    }

    private static List<string> FaultsShowing(GameObject root, GameObject? alsoShown)
    {
        var world = root.World;
        var window = new Rect(0, 0, world.Backend.Width, world.Backend.Height);
        string where = $"{root.Name}{(alsoShown == null ? "" : $" with {alsoShown.Name}")} at {window.Width}x{window.Height}";
        var faults = new List<string>();
        var boxes = new List<(ScreenGraphic Graphic, Rect Box)>();
        foreach (var graphic in Shown(root, alsoShown))
        {
            if (Box(graphic) is not Rect box) continue;
            if (!Inside(box, window)) faults.Add($"{where}: {Name(graphic)} {Show(box)} runs off the window");
            if (graphic is TextLabel label && box.Width > label.RectTransform.GetWindowRect().Width + Slack)
                faults.Add($"{where}: the text \"{label.Text}\" of {Name(graphic)} is wider than its box");
            if (Holder(graphic) is { } panel && !Inside(box, panel.RectTransform.GetWindowRect()))
                faults.Add($"{where}: {Name(graphic)} {Show(box)} runs off its panel '{panel.GameObject.Name}'");
            boxes.Add((graphic, box));
        }
        for (int i = 0; i < boxes.Count; i++)
        for (int j = i + 1; j < boxes.Count; j++)
        {
            var (a, b) = (boxes[i], boxes[j]);
            if (Holds(a.Graphic, b.Graphic) || Holds(b.Graphic, a.Graphic) || !Overlap(a.Box, b.Box)) continue;
            faults.Add($"{where}: {Name(a.Graphic)} {Show(a.Box)} lies over {Name(b.Graphic)} {Show(b.Box)}");
        }
        return faults;
    }

    /// <summary>The graphics under the root that are switched on up to it and not see-through, as the root's showing
    /// would draw them (a title faded out waits for its day).</summary>
    private static List<ScreenGraphic> Shown(GameObject root, GameObject? alsoShown)
    {
        var all = new List<ScreenGraphic>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.Where(g => g.Enabled && g.Color.A > 0.01f && SwitchedOnUpTo(g.GameObject, root, alsoShown)).ToList();
    }

    private static bool SwitchedOnUpTo(GameObject item, GameObject root, GameObject? alsoShown)
    {
        for (var at = item; at != root; at = at.Transform.Parent!.GameObject)
            if (!at.ActiveSelf && at != alsoShown) return false;
        return true;
    }

    /// <summary>The panel the graphic is drawn on: the nearest filled picture above it that is no button (a button's
    /// name or key letter may sit beside it) and no full-window dim.</summary>
    private static Image? Holder(ScreenGraphic graphic)
    {
        for (var at = graphic.Transform.Parent; at != null; at = at.Parent)
            if (at.GameObject.GetComponent<Image>() is { } image && image.GetComponent<Button>() == null && image.RectTransform.Anchor != ScreenAnchor.Stretch)
                return image;
        return null;
    }

    /// <summary>Where a text's letters or a control lie; null for pictures and panels, which others may cover.</summary>
    private static Rect? Box(ScreenGraphic graphic)
    {
        var rect = graphic.RectTransform.GetWindowRect();
        if (graphic is TextLabel label)
        {
            if (label.Text.Length == 0) return null;
            var size = graphic.World.Backend.MeasureText(label.Text, label.FontSize * graphic.RectTransform.Scale);
            float x = label.Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.XMax - size.X,
                _ => rect.Center.X - size.X / 2f,
            };
            return new Rect(x, rect.Center.Y - size.Y / 2f, size.X, size.Y);
        }
        bool control = graphic is Slider or Dropdown || graphic.GetComponent<Button>() != null;
        return control ? rect : null;
    }

    private static bool Holds(ScreenGraphic outer, ScreenGraphic inner)
    {
        for (var at = inner.Transform.Parent; at != null; at = at.Parent)
            if (at == outer.Transform) return true;
        return false;
    }

    private static bool Inside(Rect box, Rect window) =>
        box.X >= window.X - Slack && box.Y >= window.Y - Slack && box.XMax <= window.XMax + Slack && box.YMax <= window.YMax + Slack;

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - Slack && b.X < a.XMax - Slack && a.Y < b.YMax - Slack && b.Y < a.YMax - Slack;

    private static string Name(ScreenGraphic graphic) =>
        graphic.Transform.Parent is { } parent ? $"'{parent.GameObject.Name}/{graphic.GameObject.Name}'" : $"'{graphic.GameObject.Name}'";

    private static string Show(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
