using System.Numerics;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Engine.Ads;

/// <summary>
/// The desktop network's banner: a phone-sized strip flush with the top or bottom edge, drawn over the scene's
/// own screens. It never covers a control: several times a second it checks the buttons on screen and moves to
/// the other edge when its own is taken, or stays out of sight while both are, until one is free again.
/// </summary>
public sealed class AdBanner : Component, IUpdate
{
    public static readonly Vector2 Size = new(320f, 50f);
    /// <summary>Over the scene's own canvases (a menu's backdrop would hide it), under the full-screen adverts.</summary>
    private const int Order = 800;
    private const float CheckSeconds = 0.2f;

    private GameObject strip = null!;
    private ScreenRect place = null!;
    private TextLabel flavourLabel = null!;
    private BannerPosition wanted;
    private float sinceCheck;

    /// <summary>A banner was asked for and not hidden (whether or not a free edge lets it show now).</summary>
    public bool Requested { get; private set; }
    /// <summary>The strip is on screen.</summary>
    public bool Drawn => strip.ActiveSelf;
    /// <summary>Where the strip sits, in window pixels.</summary>
    public Rect Rect => place.GetWindowRect();

    internal static AdBanner Build(GameObject holder)
    {
        var banner = holder.AddComponent<AdBanner>();
        var root = holder.CreateChild("Ad banner");
        root.AddComponent<ScreenCanvas>().SortOrder = Order;
        var picture = AdScreen.Picture(root, "Ad banner strip", ScreenAnchor.Bottom, Vector2.Zero, Size, new Color(0.12f, 0.1f, 0.16f, 0.92f), false);
        AdScreen.Label(picture.GameObject, "Ad banner text", "Advertisement", ScreenAnchor.Top, new Vector2(0f, 2f), 20f, new Color(0.95f, 0.88f, 0.7f));
        banner.flavourLabel = AdScreen.Label(picture.GameObject, "Ad banner network", "", ScreenAnchor.Bottom, new Vector2(0f, -3f), 14f, new Color(0.65f, 0.62f, 0.68f));
        banner.place = picture.RectTransform;
        banner.strip = root;
        root.SetActive(false);
        return banner;
    }

    internal void Show(BannerPosition position, AdFlavour flavour)
    {
        Requested = true;
        wanted = position;
        flavourLabel.Text = AdScreen.FlavourText(flavour);
        Place();
    }

    internal void Hide()
    {
        Requested = false;
        strip.SetActive(false);
    }

    public void Update()
    {
        if (!Requested) return;
        sinceCheck += World.Time.UnscaledDeltaTime;
        if (sinceCheck < CheckSeconds) return;
        Place();
    }

    private void Place()
    {
        sinceCheck = 0f;
        var other = wanted == BannerPosition.Top ? BannerPosition.Bottom : BannerPosition.Top;
        bool shown = TryEdge(wanted) || TryEdge(other);
        if (strip.ActiveSelf != shown) strip.SetActive(shown);
    }

    private bool TryEdge(BannerPosition edge)
    {
        place.Anchor = edge == BannerPosition.Top ? ScreenAnchor.Top : ScreenAnchor.Bottom;
        var rect = place.GetWindowRect();
        var graphics = World.Ui.Graphics;
        for (int i = 0; i < graphics.Count; i++)
            if (IsControl(graphics[i]) && Overlaps(rect, graphics[i].RectTransform.GetWindowRect())) return false;
        return true;
    }

    /// <summary>A shown picture that takes presses (a button, or one pressed by a key), not a full-screen panel
    /// and not an advert of this package.</summary>
    private bool IsControl(ScreenGraphic graphic) =>
        graphic.IsActiveAndEnabled && graphic.RaycastTarget && graphic.RectTransform.Anchor != ScreenAnchor.Stretch
        && graphic.Transform.Root != Transform.Root
        && (graphic.IsBound || graphic.GetComponent<Button>() != null);

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
