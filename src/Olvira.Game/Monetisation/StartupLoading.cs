using System.Globalization;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Monetisation;

/// <summary>
/// The start-up screen: the consent question until the player has answered it once, then the loading bar, which
/// creeps on while the remote files are fetched and fills within half a second once both requests have ended
/// (answered, failed or timed out); at 100% the menu opens.
/// </summary>
public sealed class StartupLoading : Component, IUpdate
{
    /// <summary>While waiting for the network the bar stops short of full.</summary>
    public const float WaitingCap = 0.9f;
    public const float FinishSeconds = 0.5f;
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101)
        .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p}%")).ToArray();

    public GameObject? ConsentPanel;
    public GameObject? DownloadPanel;
    public Image? LoadingBar;
    public TextLabel? ProgressText;

    private bool menuRequested;

    /// <summary>0 to 1.</summary>
    public float Progress { get; private set; }
    public bool AskingConsent => ConsentPanel != null && ConsentPanel.ActiveSelf;

    protected override void Start()
    {
        bool answered = World.Ads.HasConsent;
        ConsentPanel?.SetActive(!answered);
        DownloadPanel?.SetActive(answered);
        ShowProgress();
    }

    /// <summary>The consent buttons: true for personalised adverts, false for others.</summary>
    public void Answer(bool personalised)
    {
        RemoteAdvertising.Instance(World)?.AnswerConsent(personalised);
        ConsentPanel?.SetActive(false);
        DownloadPanel?.SetActive(true);
    }

    /// <summary>The consent panel's terms link.</summary>
    public void OpenTerms() => RemoteAdvertising.Instance(World)?.TermsOfService();

    public void Update()
    {
        if (AskingConsent || menuRequested) return;
        float dt = World.Time.UnscaledDeltaTime;
        bool done = RemoteAdvertising.Instance(World)?.FetchDone ?? true;
        Progress = done
            ? MathF.Min(1f, Progress + dt / FinishSeconds)
            : MathF.Min(WaitingCap, Progress + dt / World.Random.Range(10, 15));
        ShowProgress();
        if (Progress < 1f) return;
        menuRequested = true;
        World.Scenes.LoadScene(SceneNames.Menu);
    }

    private void ShowProgress()
    {
        if (LoadingBar != null) LoadingBar.FillAmount = Progress;
        if (ProgressText != null) ProgressText.Text = PercentTexts[(int)MathF.Floor(Progress * 100f + 0.5f)];
    }
}
