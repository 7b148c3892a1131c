using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes;

/// <summary>Builds the main menu: for now a lit room with the title and two buttons, so that a game can be
/// started (and the program left) until the full menu arrives.</summary>
public sealed class MenuScene
{
    public void Build(World world)
    {
        PlaceholderRoom.Build(world, "Olvira", new Color(0.7f, 0.62f, 0.55f), new Color(1f, 0.8f, 0.55f));
        var canvas = world.Objects.FindIncludingInactive("Canvas")!.Transform;
        AddButton(world, canvas, "PlayButton", "Play (Enter)", Key.Enter, new Vector2(0, 20), () => world.Scenes.LoadScene(SceneNames.House));
        AddButton(world, canvas, "QuitButton", "Quit", Key.None, new Vector2(0, 130), world.Quit);
        Prefabs.PromotionPrefabs.GamesList(canvas.GameObject, ScreenAnchor.TopRight, new Vector2(-30f, 120f));
    }

    private static void AddButton(World world, Transform canvas, string name, string text, Key key, Vector2 offset, Action onClick)
    {
        var background = canvas.GameObject.CreateChild(name).AddComponent<Image>();
        background.Color = new Color(0.08f, 0.06f, 0.05f, 0.75f);
        background.KeyBinding = key;
        background.RectTransform.Place(ScreenAnchor.Center, offset, new Vector2(360, 84));
        background.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        var label = background.GameObject.CreateChild("Text").AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 40f;
        label.Color = new Color(0.93f, 0.88f, 0.8f);
        label.Alignment = TextAlign.Center;
        label.RaycastTarget = false;
        label.RectTransform.Place(ScreenAnchor.Center, Vector2.Zero, new Vector2(360, 84));
    }
}
