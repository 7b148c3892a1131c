using System.Collections;
using System.Globalization;
using Olvira.Engine;
using Olvira.Engine.Ads;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Monetisation;

/// <summary>
/// The house's offers for advertisements. The hint button plays a rewarded video; watched to the end, it shows
/// the next hint picture (in order, round again after the last, the place kept in "rewardedHint") with the game
/// paused until the player closes it. The enemy-eyes offer shows an interstitial and then, for ten seconds, the
/// first enemy's own view with a countdown; the view closes at once when she comes within four units of the player.
/// </summary>
public sealed class RewardManager : Component, IUpdate
{
    public const float CameraSeconds = 10f;
    public const float CloseDistance = 4f;
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly string[] CountTexts = Enumerable.Range(0, (int)CameraSeconds + 1)
        .Select(s => s.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The hint-video button; hidden during day titles, on the way to the menu, under the options
    /// slider and when the enemy seizes the player; shown again whenever a video is ready.</summary>
    public GameObject? VideoButton;
    /// <summary>The enemy-eyes offer, shown beside the hint button while an interstitial is ready.</summary>
    public GameObject? CameraButton;
    /// <summary>Holds the hint pictures and the button back to the house.</summary>
    public GameObject? TipsPanel;
    /// <summary>Tells that no video could be shown.</summary>
    public GameObject? FailedPanel;
    /// <summary>The camera in the enemy's head; drawn instead of the player's while enabled.</summary>
    public Camera? EnemyEyes;
    /// <summary>The screen overlay of the enemy's view (its tint and its countdown).</summary>
    public GameObject? EnemyView;
    public Transform? Enemy;
    public Transform? Player;
    public TextLabel? CounterText;
    public List<GameObject> HintPictures = new();

    /// <summary>Seconds left on the camera countdown.</summary>
    public float TimeCount = CameraSeconds;

    public static RewardManager? Instance(World world) => world.Shared<Holder>().Value;

    public bool ViewOpen => EnemyEyes != null && EnemyEyes.Enabled;

    protected override void Awake() => World.Shared<Holder>().Value = this;

    protected override void Start()
    {
        if (CounterText != null) CounterText.Text = "";
        ShowView(false);
    }

    protected override void OnDestroy()
    {
        var holder = World.Shared<Holder>();
        if (holder.Value == this) holder.Value = null;
    }

    public void Update()
    {
        var ads = World.Ads;
        // The day titles switch the button's picture off; its key letter goes with it then.
        if (!HintPictureOn()) VideoButton?.SetActive(false);
        else if (ads.IsRewardedReady && World.Scenes.ActiveSceneName == SceneNames.House) VideoButton?.SetActive(true);
        CameraButton?.SetActive(ads.IsInterstitialReady && OffersShown() && !ViewOpen);
        if (ViewOpen && Enemy != null && Player != null && EnemyDistance() < CloseDistance) ShowView(false);
    }

    /// <summary>The hint button.</summary>
    public void ShowRewardAds()
    {
        World.Log.Info("rrrrrrrrr");
        if (!World.Device.IsNetworkReachable || !World.Ads.ShowRewarded(Flavour(), (completed, _) => VideoFinished(completed)))
            FailedPanel?.SetActive(true);
    }

    /// <summary>The enemy-eyes offer: nothing at all unless an interstitial is ready.</summary>
    public void TrackEnemy()
    {
        if (!World.Ads.IsInterstitialReady) return;
        World.Ads.ShowInterstitial(Flavour(), _ =>
        {
            StopAllCoroutines();
            StartCoroutine(CameraSequence(CameraSeconds));
        });
    }

    /// <summary>Shows the next hint picture and moves the stored place on.</summary>
    public void GiveHint()
    {
        if (HintPictures.Count == 0) return;
        var settings = GameSettings.Of(World);
        int index = settings.NextHint;
        if (index < 0 || index >= HintPictures.Count) index = 0;
        foreach (var picture in HintPictures) picture.SetActive(false);
        HintPictures[index].SetActive(true);
        settings.NextHint = index + 1;
    }

    public void PauseGame() => World.Time.TimeScale = 0f;
    public void ResumeGame() => World.Time.TimeScale = 1f;

    /// <summary>The tips panel's button: back to the house.</summary>
    public void CloseTips()
    {
        TipsPanel?.SetActive(false);
        ResumeGame();
    }

    public void CloseFailed() => FailedPanel?.SetActive(false);

    private void VideoFinished(bool completed)
    {
        if (completed)
        {
            TipsPanel?.SetActive(true);
            FailedPanel?.SetActive(false);
            GiveHint();
            PauseGame();
        }
        else if (World.Scenes.ActiveSceneName == SceneNames.House)
        {
            FailedPanel?.SetActive(true);
            ResumeGame();
        }
    }

    private IEnumerator CameraSequence(float seconds)
    {
        ShowView(true);
        TimeCount = seconds;
        ShowCount();
        for (float elapsed = 1f; ; elapsed++)
        {
            yield return OneSecond;
            if (elapsed >= seconds) ShowView(false);
            TimeCount -= 1f;
            if (TimeCount < 0f)
            {
                if (CounterText != null) CounterText.Text = "";
                yield break;
            }
            ShowCount();
        }
    }

    private void ShowCount()
    {
        if (CounterText == null) return;
        int whole = (int)TimeCount;
        CounterText.Text = whole < CountTexts.Length ? CountTexts[whole] : whole.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowView(bool on)
    {
        if (EnemyEyes != null) EnemyEyes.Enabled = on;
        EnemyView?.SetActive(on);
    }

    private float EnemyDistance() => System.Numerics.Vector3.Distance(Enemy!.Position, Player!.Position);

    /// <summary>Both offers show together: whatever hides the hint button (a day title, the options) hides this one too.</summary>
    private bool OffersShown() => VideoButton != null && VideoButton.ActiveInHierarchy && HintPictureOn();

    private bool HintPictureOn() => VideoButton?.GetComponent<ScreenGraphic>()?.Enabled == true;

    private AdFlavour Flavour() => RemoteAdvertising.Instance(World)?.Flavour ?? AdFlavour.SingleNetwork;

    private sealed class Holder
    {
        public RewardManager? Value;
    }
}
