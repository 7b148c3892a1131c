/*
 * Creates the basic screen widgets as new child objects of a given parent, each placed by anchor,
 * offset and size. Panel and Text are the two building blocks, and TextButton joins them: a panel
 * as background, a Button on the same object and a centred label inside. Each method returns the
 * component, so callers reach its GameObject to hang more children on it.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>Panels, texts and text buttons of the screens around the game (start-up, adverts offers, hints),
/// in one style: dark translucent panels with warm pale text.</summary>
public static class WidgetPrefabs
{
    public static readonly Color PanelColor = new(0.06f, 0.05f, 0.05f, 0.9f);
    public static readonly Color ButtonColor = new(0.2f, 0.15f, 0.12f, 0.95f);
    public static readonly Color TextColor = new(0.93f, 0.88f, 0.8f);

    public static Image Panel(GameObject parent, string name, ScreenAnchor anchor, Vector2 offset, Vector2 size, Color? color = null)
    {
        var panel = parent.CreateChild(name).AddComponent<Image>();
        panel.RectTransform.Place(anchor, offset, size);
        // Leaving the colour out, or passing null, gives PanelColor.
        panel.Color = color ?? PanelColor;
        return panel;
    }

    public static TextLabel Text(GameObject parent, string name, string text, ScreenAnchor anchor, Vector2 offset, Vector2 size, float fontSize)
    {
        var label = parent.CreateChild(name).AddComponent<TextLabel>();
        label.RectTransform.Place(anchor, offset, size);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = TextColor;
        return label;
    }

    public static Button TextButton(GameObject parent, string name, string text, ScreenAnchor anchor, Vector2 offset, Vector2 size, Action onClick, Key key = Key.None)
    {
        var background = Panel(parent, name, anchor, offset, size, ButtonColor);
        background.KeyBinding = key;
        var button = background.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // The label fills the whole button. Its font is half the button's height, capped at 34: a
        // height of 40 gives 20, while 72 would give 36 and is cut to 34.
        Text(background.GameObject, "Text", text, ScreenAnchor.Center, Vector2.Zero, size, MathF.Min(34f, size.Y * 0.5f));
        return button;
    }
}
