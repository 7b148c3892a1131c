/*
 * Builds the two rewarded offers of the house and the screens behind them, all wired to one
 * RewardManager. Build makes the manager first, because the buttons take its methods as their
 * press handlers, then hands it the panels, the overlay and a camera hung on the first enemy.
 * Everything starts switched off, and the manager holds the references needed to show it. The
 * HUD's bed buttons and the first enemy must already be in the context's Found registry, since
 * both are looked up there. At the end the new objects join the same registry, so that other code
 * can fetch them by the names declared here.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;
using Olvira.Game.Player;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes.House;

/// <summary>The house's advertising offers: the hint button and the enemy-eyes button at the top left, free of
/// the walking controls; the hint pictures and the no-video panel over the game; the camera in the first
/// enemy's head with the red-edged overlay and the countdown of her view.</summary>
public static class HouseRewards
{
    public const string VideoButton = "VideoButton";
    public const string CameraButton = "OlviraCamButton";
    public const string TipsPanel = "PanelTips";
    public const string FailedPanel = "PanelFailed";
    public const string EnemyView = "olviraCam";
    public const string EnemyEyes = "olviraEyes";
    /// <summary>
    /// Sort order of the canvas that carries the tips, the failure panel and the enemy view, all
    /// three sharing it.
    /// </summary>
    private const int ScreensOrder = 50;
    /// <summary>
    /// Offset of the camera from the enemy's own origin: 1.85 up and 0.25 along z.
    /// </summary>
    private static readonly Vector3 EyeHeight = new(0f, 1.85f, 0.25f);

    /// <summary>The hint pictures, in the order they are given: icon, title, two lines.</summary>
    private static readonly (ControlIcon Icon, string Title, string Line1, string Line2)[] Hints =
    {
        (ControlIcon.PickUp, "Keys and tools", "Every lock on the front door has its key or tool.", "Search drawers, shelves, the cellar and the yard."),
        (ControlIcon.Hide, "Hide", "Under a bed, in a wardrobe, a coffin or the car she cannot see you.", "Wait there until her steps fade."),
        (ControlIcon.Crouch, "Stay low", "Crouch (C) to move quietly", "and to crawl through holes too low for her."),
        (ControlIcon.Drop, "Lure her away", "Anything you drop makes a noise she walks to.", "Drop it far from where you want to go."),
        (ControlIcon.Open, "Mind the floor", "Some boards creak under your feet and call her.", "Learn where they are and step around them."),
        (ControlIcon.EnemyEyes, "Her eyes", "The eye button shows what she sees for ten seconds,", "until she comes close to you."),
    };

    public static void Build(HouseContext c, PlayerRig player)
    {
        var world = c.Kit.World;
        // The offers hang beside the bed buttons' group, under the same HUD parent, not on the
        // reward canvas made below.
        var hud = c.Found.Get(ObjectNames.AllBedButtons).Transform.Parent!;
        var manager = c.Kit.Group(null, "rewardManager", Vector3.Zero).AddComponent<RewardManager>();

        manager.VideoButton = Offer(world, hud, VideoButton, ControlIcon.Hint, ControlActions.Of(world).Hint, 70f, manager.ShowRewardAds);
        // The day cycle switches the hint's picture on when it hands the house to the player.
        manager.VideoButton.GetComponent<ScreenPicture>()!.Enabled = false;
        // The offsets 70 and 180 keep the two offers 110 apart in one row. Unlike the hint, this
        // one keeps its picture enabled, so activating the object is enough to show it.
        manager.CameraButton = Offer(world, hud, CameraButton, ControlIcon.EnemyEyes, ControlActions.Of(world).EnemyEyes, 180f, manager.TrackEnemy);

        var screens = world.CreateObject("rewardScreens");
        screens.AddComponent<ScreenCanvas>().SortOrder = ScreensOrder;
        manager.TipsPanel = Tips(screens, manager);
        manager.FailedPanel = Failed(screens, manager);
        var view = ViewOverlay(screens);
        manager.EnemyView = view;
        // Found by name among the overlay's children: the string must match the one ViewOverlay
        // gives its counter, or this line fails on a null.
        manager.CounterText = view.Transform.Find("textCounter")!.GameObject.GetComponent<TextLabel>();

        var enemy = c.Found.Get(ObjectNames.FirstEnemy).Transform;
        // A child of the enemy, so the view moves and turns with her and nothing has to copy her
        // position each frame.
        var eyes = c.Kit.Group(enemy, EnemyEyes, EyeHeight).AddComponent<Camera>();
        eyes.FieldOfView = 75f;
        eyes.FarClipPlane = 40f;
        // Above the player's camera, below the game-over sets'.
        eyes.Depth = 2f;
        // Kept off until the view is wanted; with a higher depth than the player's camera it would
        // otherwise draw over the game from the start.
        eyes.Enabled = false;
        manager.EnemyEyes = eyes;
        manager.Enemy = enemy;
        manager.Player = player.Body.Transform;
        // The overlay and the camera's object are registered as well, so a lookup by name reaches
        // them while they are switched off.
        foreach (var obj in new[] { manager.VideoButton, manager.CameraButton, manager.TipsPanel, manager.FailedPanel, view, eyes.GameObject })
            c.Found.Add(obj);
    }

    /// <summary>
    /// Makes one round button in the top left corner, x units from the edge, and returns it
    /// inactive. A click runs the given handler; the input action goes to the button builder, which
    /// ties the same offer to its control.
    /// </summary>
    private static GameObject Offer(World world, Transform hud, string name, ControlIcon icon, InputAction action, float x, Action press)
    {
        // The offers stay in sight on the desktop too: nothing else tells of them.
        var picture = ControlButtons.Round(world, hud, name, icon, action, ScreenAnchor.TopLeft, new Vector2(x, 30f), 90f, touchOnly: false);
        picture.GameObject.AddComponent<Button>().OnClick.AddListener(press);
        picture.GameObject.SetActive(false);
        return picture.GameObject;
    }

    /// <summary>
    /// Builds a full-screen dimmed panel with one card per entry of Hints. Cards enter HintPictures
    /// in table order, so index 0 is the "Keys and tools" card; reordering the table reorders the
    /// hints given.
    /// </summary>
    private static GameObject Tips(GameObject screens, RewardManager manager)
    {
        var panel = WidgetPrefabs.Panel(screens, TipsPanel, ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.7f)).GameObject;
        var textures = screens.World.Shared<ControlTextures>();
        foreach (var (icon, title, line1, line2) in Hints)
        {
            // Each card takes the same place, so just one may be active at a time or their texts
            // would overlap.
            var card = WidgetPrefabs.Panel(panel, "Hint " + title, ScreenAnchor.Center, new Vector2(0f, -40f), new Vector2(980f, 300f)).GameObject;
            var emblem = card.CreateChild("Icon").AddComponent<ScreenPicture>();
            emblem.RectTransform.Place(ScreenAnchor.Left, new Vector2(40f, 0f), new Vector2(180f, 180f));
            emblem.Texture = textures.Button(icon);
            // The emblem is decoration and must not catch presses.
            emblem.RaycastTarget = false;
            var heading = WidgetPrefabs.Text(card, "Title", title, ScreenAnchor.Top, new Vector2(110f, 40f), new Vector2(700f, 60f), 44f);
            heading.Alignment = TextAlign.Left;
            // Offsets from the top grow downwards: the title starts at 40 and is 60 high, so it
            // ends at 100, and the two lines follow at 130 and 180.
            foreach (var (line, y) in new[] { (line1, 130f), (line2, 180f) })
                WidgetPrefabs.Text(card, "Line", line, ScreenAnchor.Top, new Vector2(110f, y), new Vector2(700f, 40f), 26f).Alignment = TextAlign.Left;
            // Switched off one by one, so opening the panel alone shows no hint: the chosen card
            // has to be activated too.
            card.SetActive(false);
            manager.HintPictures.Add(card);
        }
        // A child of the panel and not of a card, so one button serves whichever hint is showing.
        // Enter closes the panel as a press does.
        WidgetPrefabs.TextButton(panel, "BackButton", "Back to the house (Enter)", ScreenAnchor.Center, new Vector2(0f, 180f), new Vector2(460f, 72f), manager.CloseTips, Key.Enter);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A smaller, centred panel that leaves the game visible around it. Its button, or Enter, calls
    /// the manager's CloseFailed; the panel starts hidden.
    /// </summary>
    private static GameObject Failed(GameObject screens, RewardManager manager)
    {
        var panel = WidgetPrefabs.Panel(screens, FailedPanel, ScreenAnchor.Center, new Vector2(0f, -60f), new Vector2(760f, 250f)).GameObject;
        WidgetPrefabs.Text(panel, "Title", "No video could be shown", ScreenAnchor.Top, new Vector2(0f, 30f), new Vector2(720f, 50f), 36f);
        WidgetPrefabs.Text(panel, "Line", "Check the network and try again in a moment.", ScreenAnchor.Top, new Vector2(0f, 90f), new Vector2(720f, 40f), 26f);
        WidgetPrefabs.TextButton(panel, "OkButton", "OK (Enter)", ScreenAnchor.Bottom, new Vector2(0f, -26f), new Vector2(240f, 64f), manager.CloseFailed, Key.Enter);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Her view: edges washed red, a caption and the seconds left, none of which takes a press.</summary>
    private static GameObject ViewOverlay(GameObject screens)
    {
        var overlay = screens.CreateChild(EnemyView);
        // Stretched over the whole canvas, so the children's anchors refer to the screen's edges.
        overlay.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var edges = overlay.CreateChild("Edges").AddComponent<RawImage>();
        edges.RectTransform.Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        edges.Texture = Vignette();
        // This image covers the whole screen and would swallow each press meant for the controls
        // beneath it.
        edges.RaycastTarget = false;
        var caption = WidgetPrefabs.Text(overlay, "Caption", "HER EYES", ScreenAnchor.Top, new Vector2(0f, 28f), new Vector2(600f, 50f), 34f);
        caption.Color = new Color(1f, 0.75f, 0.7f);
        // Starts empty; the manager receives this label as CounterText and fills in the seconds.
        var counter = WidgetPrefabs.Text(overlay, "textCounter", "", ScreenAnchor.Top, new Vector2(0f, 80f), new Vector2(200f, 80f), 64f);
        counter.Color = new Color(1f, 0.35f, 0.3f);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Paints the red wash pixel by pixel: one dark red throughout, with only the alpha rising from
    /// the middle to the corners.
    /// </summary>
    private static Texture Vignette()
    {
        var texture = new Texture(64, 36, "enemy view edges") { Repeat = false };
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                // Maps the pixel's centre to -1..1 on both axes. Distance is thus measured in
                // half-widths and half-heights, which makes the clear middle an ellipse fitted to
                // the screen.
                var p = new Vector2((x + 0.5f) / texture.Width * 2f - 1f, (y + 0.5f) / texture.Height * 2f - 1f);
                // Zero up to a distance of 0.55 and full from 1.15. The middle of the left edge
                // lies at about 0.98, giving 0.72 and an alpha near 0.62; a corner lies at about
                // 1.38, is clamped to 1 and gets the full 0.85.
                float edge = Math.Clamp((p.Length() - 0.55f) / 0.6f, 0f, 1f);
                texture.SetPixel(x, y, new Color(0.45f, 0f, 0f, edge * 0.85f));
            }
        return texture;
    }
}
