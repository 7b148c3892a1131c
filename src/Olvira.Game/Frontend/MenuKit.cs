using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>The look of the front end's screens (menu, options, chat, pause): near-black panels, bone-white
/// text, blood-red accents. Sizes are in the 1280x720 reference units of the canvas.</summary>
public static class MenuKit
{
    public static readonly Color Ink = new(0.93f, 0.88f, 0.8f);
    public static readonly Color DimInk = new(0.68f, 0.62f, 0.56f);
    public static readonly Color Blood = new(0.72f, 0.07f, 0.05f);
    public static readonly Color ButtonFill = new(0.2f, 0.08f, 0.07f, 0.9f);
    public static readonly Color PanelFill = new(0.05f, 0.035f, 0.035f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.72f);
    public const float ButtonFont = 30f;

    /// <summary>The screen's sound holder, "soundHolder", that clicks its buttons.</summary>
    public static MenuClickSound ClickSound(World world)
    {
        var holder = world.CreateObject("soundHolder");
        holder.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = holder.AddComponent<MenuClickSound>();
        (sounds.ButtonSound, sounds.TrapSound) = (FrontendSounds.Click, FrontendSounds.TrapSnap);
        return sounds;
    }

    /// <summary>A root canvas whose widgets take the keyboard focus; higher sort orders lie in front.</summary>
    public static GameObject Canvas(World world, string name, int sortOrder)
    {
        var root = world.CreateObject(name);
        var canvas = root.AddComponent<ScreenCanvas>();
        canvas.SortOrder = sortOrder;
        canvas.KeyboardNavigation = true;
        return root;
    }

    /// <summary>A plain rect that holds children; draws nothing.</summary>
    public static GameObject Group(Transform parent, string name, ScreenAnchor anchor, Vector2 offset, Vector2 size)
    {
        var group = parent.GameObject.CreateChild(name);
        group.AddComponent<ScreenRect>().Place(anchor, offset, size);
        return group;
    }

    /// <summary>A group the size of the canvas's reference frame, pinned at <paramref name="anchor"/>: what is laid
    /// out in it keeps together while a taller or wider window adds room around it.</summary>
    public static GameObject Frame(Transform parent, string name, ScreenAnchor anchor) =>
        Group(parent, name, anchor, Vector2.Zero, new Vector2(ScreenCanvas.DefaultReferenceWidth, ScreenCanvas.DefaultReferenceHeight));

    /// <summary>A filled rect; it takes presses, so nothing behind it can be clicked through it.</summary>
    public static Image Panel(Transform parent, string name, ScreenAnchor anchor, Vector2 offset, Vector2 size, Color color)
    {
        var panel = parent.GameObject.CreateChild(name).AddComponent<Image>();
        panel.Color = color;
        panel.RectTransform.Place(anchor, offset, size);
        return panel;
    }

    /// <summary>A full-window dim over what lies behind a panel.</summary>
    public static Image Dim(Transform parent) => Panel(parent, "Dim", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, Backdrop);

    public static TextLabel Label(Transform parent, string name, string text, ScreenAnchor anchor, Vector2 offset, Vector2 size,
        float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var label = parent.GameObject.CreateChild(name).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = align;
        label.RectTransform.Place(anchor, offset, size);
        return label;
    }

    /// <summary>Lines of text under each other, from the top of the given rect.</summary>
    public static TextLabel[] Paragraph(Transform parent, string name, IReadOnlyList<string> lines, Vector2 topLeft, float width, float fontSize, Color color)
    {
        float lineHeight = fontSize * 1.35f;
        var labels = new TextLabel[lines.Count];
        for (int i = 0; i < lines.Count; i++)
            labels[i] = Label(parent, $"{name} {i + 1}", lines[i], ScreenAnchor.TopLeft, topLeft + new Vector2(0, i * lineHeight),
                new Vector2(width, lineHeight), fontSize, color, TextAlign.Left);
        return labels;
    }

    /// <summary>A button with a centred caption (child "Text"); <paramref name="onClick"/> runs on a click or Enter.</summary>
    public static Button Button(Transform parent, string name, string caption, ScreenAnchor anchor, Vector2 offset, Vector2 size,
        Action onClick, float fontSize = ButtonFont)
    {
        var face = Panel(parent, name, anchor, offset, size, ButtonFill);
        var button = face.GameObject.AddComponent<Button>();
        button.NormalTint = new Color(0.85f, 0.85f, 0.85f);
        button.HoverTint = new Color(1.35f, 1.2f, 1.2f);
        button.PressedTint = new Color(0.6f, 0.5f, 0.5f);
        button.OnClick.AddListener(onClick);
        var text = Label(face.Transform, "Text", caption, ScreenAnchor.Stretch, new Vector2(8, 0), Vector2.Zero, fontSize, Ink);
        text.RaycastTarget = false;
        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static TextLabel Caption(Button button) => button.GetComponentInChildren<TextLabel>(includeInactive: true)!;

    /// <summary>A red rule under a heading.</summary>
    public static Image Rule(Transform parent, string name, ScreenAnchor anchor, Vector2 offset, float width) =>
        Panel(parent, name, anchor, offset, new Vector2(width, 3), Blood);
}
