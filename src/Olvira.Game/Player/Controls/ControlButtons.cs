using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Player;

/// <summary>Makes the round on-screen buttons of the house in one style, each pressed by click or by its action's
/// key or pad button, with the key's name under it. Other controls (open, hide, fire) use it too. They are touch controls, left
/// undrawn while the player plays with keys and mouse, unless <paramref name="touchOnly"/> says otherwise.</summary>
public static class ControlButtons
{
    private const float LetterSize = 20f;

    public static ScreenPicture Round(World world, Transform parent, string name, ControlIcon icon, InputAction action,
        ScreenAnchor anchor, Vector2 offset, float size, bool touchOnly = true)
    {
        var button = new GameObject(world, name, parent);
        if (touchOnly) button.AddComponent<TouchControl>();
        button.AddComponent<ScreenRect>().Place(anchor, offset, new Vector2(size, size));
        var picture = button.AddComponent<ScreenPicture>();
        picture.Texture = world.Shared<ControlTextures>().Button(icon);
        picture.Action = action;
        var label = new GameObject(world, name + "Key", button.Transform);
        label.AddComponent<ScreenRect>().Place(ScreenAnchor.Bottom, new Vector2(0f, LetterSize + 2f), new Vector2(size, LetterSize + 4f));
        var text = label.AddComponent<TextLabel>();
        label.AddComponent<BindingLabel>().Set(text, action);
        text.FontSize = LetterSize;
        text.Style = TextStyle.Outline;
        text.Color = new Color(1f, 1f, 1f, 0.9f);
        return picture;
    }

    /// <summary>A picture that never takes presses nor blocks the look capture.</summary>
    public static ScreenPicture Passive(World world, Transform parent, string name, Texture? texture, ScreenAnchor anchor,
        Vector2 offset, Vector2 size, Color color)
    {
        var obj = new GameObject(world, name, parent);
        obj.AddComponent<ScreenRect>().Place(anchor, offset, size);
        var picture = obj.AddComponent<ScreenPicture>();
        picture.Texture = texture;
        picture.Color = color;
        picture.RaycastTarget = false;
        return picture;
    }
}
