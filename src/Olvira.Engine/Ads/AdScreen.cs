/*
 * Builds one hidden set of full-screen widgets and reuses it for both kinds of advert.
 * OpenInterstitial and OpenRewarded both go through Open, which saves the game's time scale and
 * sound state and freezes them, then each stores its own callback. Update moves the picture and,
 * while finishVideo is set, the countdown. Close undoes the freeze and reports through the stored
 * callback. The objects must come from Build, since nearly every method relies on the fields it
 * fills.
 */
using System.Globalization;
using System.Numerics;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Engine.Ads;

/// <summary>
/// The desktop network's adverts, drawn in code on a screen canvas kept across scenes: a full-screen
/// interstitial with a close button, a rewarded "video" (a drifting picture with a countdown and a progress bar;
/// closing it before the end earns nothing). While a full-screen advert is open the game's
/// time and sound stand still; they are given back as they were when it closes. Runs on unscaled time.
/// </summary>
public sealed class AdScreen : Component, IUpdate
{
    public const float VideoSeconds = 6f;
    public const string CloseButtonName = "Ad close";
    /// <summary>
    /// Higher than the banner's 800, so an open advert covers the banner.
    /// </summary>
    private const int FullScreenOrder = 1000;
    /// <summary>
    /// Indexed by whole seconds left, 0 to 6, so Update picks a ready string instead of formatting
    /// one every frame.
    /// </summary>
    private static readonly string[] CountdownTexts = Enumerable.Range(0, (int)VideoSeconds + 1)
        .Select(s => string.Create(CultureInfo.InvariantCulture, $"Reward in {s}")).ToArray();

    private GameObject advert = null!;
    private ScreenRect drifter = null!;
    private TextLabel headline = null!, flavourLabel = null!, countdown = null!;
    private Image progress = null!;
    /// <summary>
    /// Set only while an interstitial is open, as finishVideo is for a video; which one is set
    /// tells Close and Update the kind of advert.
    /// </summary>
    private Action? closeInterstitial;
    private Action<bool>? finishVideo;
    private float shownFor;
    private float savedTimeScale = 1f;
    private bool savedAudioPause;

    public bool IsOpen => advert.ActiveSelf;

    internal static AdScreen Build(GameObject holder)
    {
        var screen = holder.AddComponent<AdScreen>();
        screen.advert = FullScreen(screen, holder);
        return screen;
    }

    internal void OpenInterstitial(AdFlavour flavour, Action closed)
    {
        Open(flavour, "Night falls on new games - coming soon");
        // The widgets are shared with rewarded videos, so the countdown and bar left by an earlier
        // one are cleared here.
        countdown.Text = "";
        progress.GameObject.SetActive(false);
        closeInterstitial = closed;
    }

    internal void OpenRewarded(AdFlavour flavour, Action<bool> finished)
    {
        Open(flavour, "Watch to the end to earn your reward");
        countdown.Text = CountdownTexts[^1];
        progress.FillAmount = 0f;
        progress.GameObject.SetActive(true);
        finishVideo = finished;
    }

    /// <summary>The close button: an interstitial closes; a video closes with or without its reward.</summary>
    public void Close()
    {
        // A repeated press does nothing, so the callback runs once and the saved time and sound
        // are not applied again later.
        if (!IsOpen) return;
        advert.SetActive(false);
        World.Time.TimeScale = savedTimeScale;
        World.Audio.ListenerPaused = savedAudioPause;
        // Both fields are emptied before either callback runs, because a callback may open another
        // advert; clearing afterwards would wipe the callback that advert had just stored. By then
        // the advert is hidden and time is restored too.
        var interstitial = closeInterstitial;
        var video = finishVideo;
        closeInterstitial = null;
        finishVideo = null;
        interstitial?.Invoke();
        // Closing at 5.9 seconds reports false; at 6 or later, true.
        video?.Invoke(shownFor >= VideoSeconds);
    }

    public void Update()
    {
        if (!IsOpen) return;
        // Open sets the time scale to zero, so scaled time would never advance the video.
        shownFor += World.Time.UnscaledDeltaTime;
        float t = shownFor;
        // Swings up to 260 sideways and 90 vertically. With the moon's half size of 45 it reaches
        // 305 and 135 from the centre, inside the poster's 380 and 190.
        drifter.Offset = new Vector2(MathF.Sin(t * 0.9f) * 260f, MathF.Cos(t * 1.3f) * 90f);
        if (finishVideo == null) return;
        float left = MathF.Max(0f, VideoSeconds - t);
        progress.FillAmount = t / VideoSeconds;
        // Rounding up keeps the index between 1 and 6: at t = 0.5, 5.5 seconds are left and
        // "Reward in 6" shows; at t = 5.2, "Reward in 1".
        countdown.Text = left > 0f ? CountdownTexts[(int)MathF.Ceiling(left)] : "Reward earned - close to collect";
    }

    private void Open(AdFlavour flavour, string line)
    {
        // Saved only when nothing is open yet. Saving again over an open advert would record the
        // frozen values, and Close would then leave the game stopped and silent.
        if (!IsOpen)
        {
            savedTimeScale = World.Time.TimeScale;
            savedAudioPause = World.Audio.ListenerPaused;
        }
        headline.Text = line;
        flavourLabel.Text = FlavourText(flavour);
        shownFor = 0f;
        advert.SetActive(true);
        World.Time.TimeScale = 0f;
        World.Audio.ListenerPaused = true;
    }

    internal static string FlavourText(AdFlavour flavour) =>
        flavour == AdFlavour.Mediation ? "placeholder advert - mediation" : "placeholder advert - single network";

    /// <summary>
    /// Fills the screen's widget fields as it builds, and returns the root still inactive, which
    /// IsOpen reads as closed.
    /// </summary>
    private static GameObject FullScreen(AdScreen screen, GameObject holder)
    {
        var root = holder.CreateChild("Ad full screen");
        root.AddComponent<ScreenCanvas>().SortOrder = FullScreenOrder;
        root.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The backdrop takes every press, so nothing of the game is touched through the advert.
        Picture(root, "Ad backdrop", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.04f, 0.03f, 0.06f, 0.97f), true);
        var poster = Picture(root, "Ad picture", ScreenAnchor.Center, new Vector2(0f, -20f), new Vector2(760f, 380f), Color.White, true);
        poster.Texture = PosterTexture();
        poster.Texture.Repeat = false;
        var moon = Picture(poster.GameObject, "Ad moon", ScreenAnchor.Center, Vector2.Zero, new Vector2(90f, 90f), new Color(1f, 0.93f, 0.7f, 0.9f), false);
        moon.Texture = DiscTexture();
        screen.drifter = moon.RectTransform;
        Label(root, "Ad title", "ADVERTISEMENT", ScreenAnchor.Top, new Vector2(0f, 40f), 44f, new Color(0.95f, 0.9f, 0.8f));
        screen.headline = Label(root, "Ad line", "", ScreenAnchor.Bottom, new Vector2(0f, -120f), 34f, new Color(0.92f, 0.86f, 0.76f));
        screen.flavourLabel = Label(root, "Ad network", "", ScreenAnchor.Bottom, new Vector2(0f, -30f), 22f, new Color(0.6f, 0.58f, 0.62f));
        screen.countdown = Label(root, "Ad countdown", "", ScreenAnchor.Bottom, new Vector2(0f, -78f), 30f, new Color(1f, 0.8f, 0.35f));
        var bar = Picture(root, "Ad progress", ScreenAnchor.Bottom, new Vector2(0f, -12f), new Vector2(760f, 8f), new Color(1f, 0.75f, 0.3f), false);
        bar.FillMethod = FillMethod.Horizontal;
        screen.progress = bar;
        var close = Picture(root, CloseButtonName, ScreenAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(64f, 64f), new Color(0.25f, 0.22f, 0.26f, 0.95f), true);
        close.KeyBinding = Key.Escape;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(screen.Close);
        Label(close.GameObject, "X", "X", ScreenAnchor.Center, Vector2.Zero, 36f, Color.White);
        root.SetActive(false);
        return root;
    }

    internal static Image Picture(GameObject parent, string name, ScreenAnchor anchor, Vector2 offset, Vector2 size, Color color, bool takesPresses)
    {
        var image = parent.CreateChild(name).AddComponent<Image>();
        image.RectTransform.Place(anchor, offset, size);
        image.Color = color;
        image.RaycastTarget = takesPresses;
        return image;
    }

    internal static TextLabel Label(GameObject parent, string name, string text, ScreenAnchor anchor, Vector2 offset, float size, Color color)
    {
        var label = parent.CreateChild(name).AddComponent<TextLabel>();
        // The box height follows the font size: 44 gives 61.6.
        label.RectTransform.Place(anchor, offset, new Vector2(900f, size * 1.4f));
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    /// <summary>A night sky over a row of hills, made once.</summary>
    private static Texture PosterTexture()
    {
        var texture = new Texture(512, 256, "placeholder advert");
        for (int y = 0; y < texture.Height; y++)
        for (int x = 0; x < texture.Width; x++)
        {
            float v = y / (float)texture.Height;
            // The hill line stays between 0.6 and 0.84 of the height; at x = 0 it is about 0.754,
            // so rows from 193 on are dark.
            float hill = 0.72f + 0.08f * MathF.Sin(x * 0.025f) + 0.04f * MathF.Sin(x * 0.065f + 1f);
            var sky = new Color(0.08f + 0.2f * v, 0.05f + 0.1f * v, 0.2f + 0.25f * v);
            texture.SetPixel(x, y, v > hill ? new Color(0.03f, 0.02f, 0.04f) : sky);
        }
        return texture;
    }

    private static Texture DiscTexture()
    {
        var texture = new Texture(64, 64, "placeholder advert moon") { Repeat = false };
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            // Measured from pixel centres: opaque up to 30 pixels from the middle, fading to clear
            // at 31, which softens the rim. Pixel (62, 32) lies about 30.5 away and gets alpha of
            // about 0.5.
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32f, 32f));
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(31f - d, 0f, 1f)));
        }
        return texture;
    }
}
