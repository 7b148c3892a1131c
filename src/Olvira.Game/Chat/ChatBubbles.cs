using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Frontend;

namespace Olvira.Game.Chat;

/// <summary>
/// Makes the conversation's bubbles: the player's on the right, hers on the left behind her picture, the typing
/// dots on the left. A bubble is as wide as its text measured in the screen's font, up to the width of the
/// conversation, where the text wraps onto more lines.
/// </summary>
public static class ChatBubbles
{
    public const float MaxWidth = 300f;
    public const float FontSize = 20f;
    private const float LineHeight = 26f, Padding = 10f, Gap = 8f, Avatar = 34f, MinimumTextWidth = 12f;
    private static readonly Color UserFill = new(0.45f, 0.06f, 0.05f, 0.95f);
    private static readonly Color BotFill = new(0.16f, 0.15f, 0.16f, 0.95f);

    /// <summary>The player's bubble; its first text line is child 0 of child 0.</summary>
    public static GameObject User(ScreenRect content, string text) => Bubble(content, "UserBubble(Clone)", text, right: true, avatar: false);

    /// <summary>Her answer; her picture is child 0 of child 0, the first text line child 1.</summary>
    public static GameObject Bot(ScreenRect content, string text) => Bubble(content, "BotBubble(Clone)", text, right: false, avatar: true);

    /// <summary>The typing bubble; its text is child 0 of child 0.</summary>
    public static GameObject Writing(ScreenRect content, string text) => Bubble(content, "Writing(Clone)", text, right: false, avatar: false);

    /// <summary>The text cut into lines no wider than a bubble's text, breaking at spaces where it can.</summary>
    public static List<string> Wrap(World world, string text)
    {
        const float room = MaxWidth - 2 * Padding;
        var lines = new List<string>();
        string rest = text;
        while (Width(world, rest) > room)
        {
            int fits = 1;
            while (fits < rest.Length && Width(world, rest[..(fits + 1)]) <= room) fits++;
            int cut = rest.LastIndexOf(' ', fits);
            if (cut <= 0) cut = fits;
            lines.Add(rest[..cut].TrimEnd());
            rest = rest[cut..].TrimStart();
        }
        lines.Add(rest);
        return lines;
    }

    /// <summary>The width of a line in the bubbles' font, in reference units.</summary>
    public static float Width(World world, string line) => world.Backend.MeasureText(line, FontSize).X;

    private static GameObject Bubble(ScreenRect content, string name, string text, bool right, bool avatar)
    {
        var world = content.World;
        var lines = Wrap(world, text);
        float height = lines.Count * LineHeight + 2 * Padding;
        var row = content.GameObject.CreateChild(name);
        row.AddComponent<ScreenRect>().Place(ScreenAnchor.Top, Vector2.Zero, new Vector2(content.Size.X, height + Gap));
        float textWidth = MathF.Max(MinimumTextWidth, lines.Max(line => Width(world, line)));
        float width = MathF.Min(MaxWidth, MathF.Ceiling(textWidth) + 2 * Padding);
        var anchor = right ? ScreenAnchor.TopRight : ScreenAnchor.TopLeft;
        var offset = new Vector2(right ? -10f : 10f + (avatar ? Avatar + 6f : 0f), Gap / 2f);
        var bubble = MenuKit.Panel(row.Transform, "Bubble", anchor, offset, new Vector2(width, height), right ? UserFill : BotFill);
        bubble.RaycastTarget = false;
        if (avatar)
        {
            var face = bubble.GameObject.CreateChild("Avatar").AddComponent<RawImage>();
            (face.Texture, face.RaycastTarget) = (MenuArt.Face, false);
            face.RectTransform.Place(ScreenAnchor.TopLeft, new Vector2(-Avatar - 6f, 0), new Vector2(Avatar, Avatar));
        }
        for (int i = 0; i < lines.Count; i++)
            MenuKit.Label(bubble.Transform, "Text", lines[i], ScreenAnchor.TopLeft, new Vector2(Padding, Padding + i * LineHeight),
                new Vector2(width - 2 * Padding, LineHeight), FontSize, MenuKit.Ink, TextAlign.Left);
        return row;
    }
}
