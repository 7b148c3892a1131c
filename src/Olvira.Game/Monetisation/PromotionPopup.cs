using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Monetisation;

/// <summary>
/// The cross-promotion pop-up: the remote configuration's promotion picture over the menu, once a run, when the
/// picture has arrived and passed its checks. A click on the picture opens the promoted game's page; the close
/// button just closes. Lives on the advertising front, so it outlasts the scene that asked for it.
/// </summary>
public sealed class PromotionPopup : Component
{
    private const int Order = 900;
    private static readonly Vector2 Frame = new(640f, 480f);
    private GameObject? panel;
    private ScreenPicture? picture;
    private Action<bool, string>? closed;

    /// <summary>The checked, decoded promotion picture; null until one arrived.</summary>
    public Texture? Picture { get; set; }
    /// <summary>The page the picture opens.</summary>
    public string GameUrl { get; set; } = "";
    public bool Shown { get; private set; }
    public bool IsOpen => panel != null && panel.ActiveSelf;

    /// <summary>The pop-up's conditions: a picture is in, it was not shown this run, and no advert is on screen.</summary>
    public bool CanShow => Picture != null && !Shown && !World.Ads.IsShowing;

    /// <summary>Shows the pop-up; <paramref name="onClosed"/> gets whether the picture was clicked, and its name.</summary>
    public bool Show(Action<bool, string> onClosed)
    {
        if (!CanShow) return false;
        Shown = true;
        closed = onClosed;
        Build();
        picture!.Texture = Picture;
        // The picture keeps its shape inside the pop-up's frame.
        float scale = MathF.Min(Frame.X / Picture!.Width, Frame.Y / Picture.Height);
        picture.RectTransform.Size = new Vector2(Picture.Width, Picture.Height) * scale;
        panel!.SetActive(true);
        return true;
    }

    /// <summary>A click on the picture: opens the page, then closes.</summary>
    public void PictureClicked()
    {
        if (GameUrl.Length > 0) World.Browser.Open(GameUrl);
        Close(clicked: true);
    }

    public void Close(bool clicked = false)
    {
        if (!IsOpen) return;
        panel!.SetActive(false);
        var callback = closed;
        closed = null;
        callback?.Invoke(clicked, Picture?.Name ?? "");
    }

    private void Build()
    {
        if (panel != null) return;
        var canvas = GameObject.CreateChild("Promotion pop-up");
        canvas.AddComponent<ScreenCanvas>().SortOrder = Order;
        panel = WidgetPrefabs.Panel(canvas, "Promotion", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.75f)).GameObject;
        picture = panel.CreateChild("Promotion picture").AddComponent<ScreenPicture>();
        picture.RectTransform.Place(ScreenAnchor.Center, Vector2.Zero, Frame);
        picture.GameObject.AddComponent<Button>().OnClick.AddListener(PictureClicked);
        WidgetPrefabs.TextButton(panel, "Promotion close", "X", ScreenAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(64f, 64f), () => Close(), Key.Escape);
    }
}
