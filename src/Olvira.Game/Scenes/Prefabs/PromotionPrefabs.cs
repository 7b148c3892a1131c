using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>The menu's list of the maker's other games: a titled panel whose entries (icon, name, description)
/// are copied from a switched-off template, and the default icon drawn in code.</summary>
public static class PromotionPrefabs
{
    public const string ListName = "CrossPromotion";
    public const string ContainerName = "MoreGamesContainer";
    private static readonly Vector2 EntrySize = new(440f, 72f);

    /// <summary>Builds the list under <paramref name="parent"/>, its panel pinned at <paramref name="anchor"/>.</summary>
    public static CrossPromotion GamesList(GameObject parent, ScreenAnchor anchor, Vector2 offset)
    {
        var root = parent.CreateChild(ListName);
        root.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var list = root.AddComponent<CrossPromotion>();
        var container = WidgetPrefabs.Panel(root, ContainerName, anchor, offset, new Vector2(EntrySize.X + 20f, CrossPromotion.ContainerMargin)).GameObject;
        WidgetPrefabs.Text(container, "Title", "More games", ScreenAnchor.Top, new Vector2(0f, 10f), new Vector2(EntrySize.X, 44f), 30f);
        list.Container = container;
        list.Template = Entry(container);
        list.DefaultIcon = DefaultIcon();
        // Shown once the list has games.
        container.SetActive(false);
        return list;
    }

    private static GameObject Entry(GameObject container)
    {
        var entry = WidgetPrefabs.Panel(container, "Game", ScreenAnchor.Top, new Vector2(0f, 60f), EntrySize, WidgetPrefabs.ButtonColor);
        entry.GameObject.AddComponent<Button>();
        var icon = entry.GameObject.CreateChild("Icon").AddComponent<ScreenPicture>();
        icon.RectTransform.Place(ScreenAnchor.Left, new Vector2(6f, 0f), new Vector2(60f, 60f));
        // The picture covers part of the entry, so it must not catch the pointer; a press on it
        // belongs to the entry's Button.
        icon.RaycastTarget = false;
        var name = WidgetPrefabs.Text(entry.GameObject, "Name", "", ScreenAnchor.TopLeft, new Vector2(80f, 6f), new Vector2(350f, 34f), 26f);
        name.Alignment = TextAlign.Left;
        var description = WidgetPrefabs.Text(entry.GameObject, "Description", "", ScreenAnchor.BottomLeft, new Vector2(80f, -6f), new Vector2(350f, 28f), 18f);
        description.Alignment = TextAlign.Left;
        description.Color = new Color(0.75f, 0.7f, 0.64f);
        // Switched off last, with its children already in place, so the empty pattern never shows
        // as a game of its own.
        entry.GameObject.SetActive(false);
        return entry.GameObject;
    }

    /// <summary>A dark square with a pale moon over a hill: what a game without its own icon shows.</summary>
    public static Texture DefaultIcon()
    {
        const int size = 64;
        var texture = new Texture(size, size, "default game icon") { Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float moon = Vector2.Distance(new Vector2(x, y), new Vector2(40f, 22f));
                // The hill's edge waves between y = 38 and y = 50, and larger y lies inside the
                // hill. The moon reaches down only to y = 22 + 10 = 32, so the two never overlap.
                bool hill = y > 44f + 6f * MathF.Sin(x * 0.12f);
                var colour = hill ? new Color(0.05f, 0.03f, 0.04f)
                    : moon < 10f ? new Color(0.95f, 0.88f, 0.65f)
                    : new Color(0.25f + y * 0.004f, 0.06f, 0.08f);
                texture.SetPixel(x, y, colour);
            }
        return texture;
    }
}
