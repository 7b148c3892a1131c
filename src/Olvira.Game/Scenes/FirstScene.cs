/*
 * Builds the start-up scene by creating the room, adding the advertising object, and then hanging
 * a StartupLoading component and two panels on the room's canvas. StartupLoading ties the parts
 * together: the consent buttons call into it, and it holds references to both panels, the bar's
 * fill and the percent label. The consent panel is left as created, while the download panel is
 * switched off once built.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Scenes;

/// <summary>Builds the start-up screen: the remote-configuration front (kept across scenes), the consent question
/// and the loading bar over a dim room.</summary>
public sealed class FirstScene
{
    public const string ConsentPanelName = "GDPR_Panel";
    public const string DownloadPanelName = "DownloadPanel";

    public void Build(World world)
    {
        PlaceholderRoom.Build(world, "Olvira", new Color(0.55f, 0.55f, 0.6f), new Color(1f, 0.85f, 0.6f));
        world.CreateObject(RemoteAdvertising.ObjectName).AddComponent<RemoteAdvertising>();
        // The canvas is looked up by name and used without a null check, so an object called
        // "Canvas" must exist by this point.
        var canvas = world.Objects.FindIncludingInactive("Canvas")!;
        // The consent question is answered by keys too: its first answer has the focus and Enter.
        canvas.GetComponent<ScreenCanvas>()!.KeyboardNavigation = true;
        // Added before the consent panel is built, because that panel's buttons capture this
        // component in their callbacks.
        var loading = canvas.AddComponent<StartupLoading>();
        loading.ConsentPanel = BuildConsentPanel(canvas, loading);
        var download = BuildDownloadPanel(canvas);
        loading.DownloadPanel = download.GameObject;
        // The path follows the object names given in BuildDownloadPanel, so renaming "Bar", "Fill"
        // or "Percent" there means changing these lookups too.
        loading.LoadingBar = download.GameObject.Transform.Find("Bar/Fill")!.GameObject.GetComponent<Image>();
        loading.ProgressText = download.GameObject.Transform.Find("Percent")!.GameObject.GetComponent<TextLabel>();
    }

    private static GameObject BuildConsentPanel(GameObject canvas, StartupLoading loading)
    {
        var panel = WidgetPrefabs.Panel(canvas, ConsentPanelName, ScreenAnchor.Center, new Vector2(0f, 40f), new Vector2(820f, 440f)).GameObject;
        WidgetPrefabs.Text(panel, "Title", "Your privacy", ScreenAnchor.Top, new Vector2(0f, 30f), new Vector2(780f, 60f), 44f);
        WidgetPrefabs.Text(panel, "Line 1", "The game is free and shows advertisements.", ScreenAnchor.Top, new Vector2(0f, 110f), new Vector2(780f, 40f), 28f);
        WidgetPrefabs.Text(panel, "Line 2", "May they be chosen to suit you?", ScreenAnchor.Top, new Vector2(0f, 150f), new Vector2(780f, 40f), 28f);
        // The two answers sit 390 apart (195 either side) and are 360 wide, which leaves a gap of
        // 30 between them.
        WidgetPrefabs.TextButton(panel, "AcceptButton", "Yes, suit me", ScreenAnchor.Bottom, new Vector2(-195f, -110f), new Vector2(360f, 72f), () => loading.Answer(true));
        WidgetPrefabs.TextButton(panel, "RejectButton", "No, general ads", ScreenAnchor.Bottom, new Vector2(195f, -110f), new Vector2(360f, 72f), () => loading.Answer(false));
        WidgetPrefabs.TextButton(panel, "TermsButton", "Privacy and terms", ScreenAnchor.Bottom, new Vector2(0f, -24f), new Vector2(300f, 52f), loading.OpenTerms);
        return panel;
    }

    private static Image BuildDownloadPanel(GameObject canvas)
    {
        var panel = WidgetPrefabs.Panel(canvas, DownloadPanelName, ScreenAnchor.Bottom, new Vector2(0f, -80f), new Vector2(700f, 120f));
        WidgetPrefabs.Text(panel.GameObject, "Loading", "Loading...", ScreenAnchor.Top, new Vector2(0f, 8f), new Vector2(660f, 40f), 30f);
        // Shifted 40 left: 560 wide in a 700 panel leaves 30 on the left and 110 on the right,
        // where the 90 wide percent label goes.
        var bar = WidgetPrefabs.Panel(panel.GameObject, "Bar", ScreenAnchor.Bottom, new Vector2(-40f, -24f), new Vector2(560f, 28f), new Color(0.15f, 0.12f, 0.1f, 1f));
        var fill = WidgetPrefabs.Panel(bar.GameObject, "Fill", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.75f, 0.12f, 0.08f, 1f));
        // The fill is stretched over the whole bar, so progress shows through FillAmount, from 0,
        // and not through its size.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        WidgetPrefabs.Text(panel.GameObject, "Percent", "0%", ScreenAnchor.BottomRight, new Vector2(-16f, -18f), new Vector2(90f, 40f), 28f);
        // Switched off only after its children exist; Build then finds the fill and the label
        // under the inactive panel.
        panel.GameObject.SetActive(false);
        return panel;
    }
}
