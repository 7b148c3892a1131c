/*
 * Runs the real start-up against a local server and checks what each answer leaves in force:
 * configuration values, country, store check, consent and promotion picture. A test sets up the
 * server, creates a StartupWorld, points its Addresses at the server and only then loads the
 * start-up scene, since that load begins the sequence that fetches them. RunToMenu or RunUntil
 * then steps frames until the menu or another condition is reached, and the results are read from
 * game.Front and game.World.Ads. Good is the well-formed file that many tests serve, extend or
 * alter by text replacement.
 */
using System.Text;
using Olvira.Engine.Ads;
using Olvira.Game.Foundation;
using Olvira.Game.Monetisation;

namespace Olvira.Game.Tests.Monetisation;

public class RemoteConfigurationTests
{
    /// <summary>
    /// Each value stands between its name plus "Begin" and its name plus "Last", so
    /// showAdsCountBegin5showAdsCountLast gives 5; what separates the fields does not matter. Tests
    /// replace "5" and "NO" in this text, and each occurs just once. Adding another would change
    /// more than those tests intend.
    /// </summary>
    private const string Good = "Olvira\nactiveAdsBeginYESactiveAdsLast\nshowAdsCountBegin5showAdsCountLast\n" +
        "MAXbanBeginban-7MAXbanLast rateUsLinkBeginhttps://example.org/rateUsLinkLast isVendingBeginNOisVendingLast";
    /// <summary>
    /// The ending must equal the applicationId that StartupWorld gives its device, since the
    /// built-in link is made from it.
    /// </summary>
    private const string BuiltInStorePage = RemoteAdvertising.StorePagePrefix + "com.olvira.test";

    /// <summary>What each answer of the configuration server leaves in force once the menu is open; a failed fetch
    /// leaves the built-in copy, which keeps advertising off.</summary>
    public static TheoryData<string, string, int, string> Answers => new()
    {
        { "good", "YES", 5, "https://example.org/" },
        { "redirect to a good file", "YES", 5, "https://example.org/" },
        { "no server", "NO", 3, BuiltInStorePage },
        { "HTTP error", "NO", 3, BuiltInStorePage },
        { "empty file", "", 3, BuiltInStorePage },
        { "no markers", "", 3, BuiltInStorePage },
        { "adjacent markers", "", 4, BuiltInStorePage },
        { "markers out of order", "", 4, BuiltInStorePage },
        { "count not a number", "YES", 3, BuiltInStorePage },
        { "10 MB", "NO", 3, BuiltInStorePage },
        { "never answers", "NO", 3, BuiltInStorePage },
        { "redirect to a file address", "NO", 3, BuiltInStorePage },
        { "invalid UTF-8", "NO", 3, BuiltInStorePage },
    };

    /// <summary>
    /// Sets the server up to act out one row of Answers and returns the address to fetch. The names
    /// here and in Answers must match; an unknown one throws instead of testing nothing.
    /// </summary>
    private static string Serve(LocalServer server, string answer) => answer switch
    {
        "good" => Path(server.Text("c", Good)),
        "redirect to a good file" => Path(server.Text("good", Good).Redirect("c", "/good")),
        "no server" => LocalServer.Closed("c"),
        "HTTP error" => Path(server.Text("c", Good, status: 500)),
        "empty file" => Path(server.Text("c", "")),
        "no markers" => Path(server.Text("c", "YES 5 https://example.org/")),
        "adjacent markers" => Path(server.Text("c", "activeAdsBeginactiveAdsLast showAdsCountBegin4showAdsCountLast")),
        "markers out of order" => Path(server.Text("c", "activeAdsLastYESactiveAdsBegin showAdsCountBegin4showAdsCountLast")),
        "count not a number" => Path(server.Text("c", "activeAdsBeginYESactiveAdsLast showAdsCountBeginfiveshowAdsCountLast rateUsLinkBeginhttps://example.org/rateUsLinkLast")),
        "10 MB" => Path(server.Bytes("c", Encoding.UTF8.GetBytes(Good + new string(' ', 10 * 1024 * 1024)))),
        "never answers" => Path(server.Silent("c")),
        "redirect to a file address" => Path(server.Redirect("c", "file:///etc/passwd")),
        "invalid UTF-8" => Path(server.Bytes("c", [.. Encoding.UTF8.GetBytes("activeAdsBeginNOactiveAdsLast showAdsCountBegin9showAdsCountLast"), 0xC3, 0x28, 0xFF])),
        _ => throw new ArgumentException(answer),
    };

    /// <summary>
    /// This name hides System.IO.Path within the class, so code here that needs the library's type
    /// must write it in full.
    /// </summary>
    private static string Path(LocalServer server) => server.Url("c");

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_answer_ends_in_the_menu_with_the_values_it_allows(string answer, string activeAds, int adsCount, string rateUs)
    {
        using var server = new LocalServer();
        using var game = new StartupWorld().Consented();
        game.Addresses.Configuration = Serve(server, answer);

        game.RunToMenu();

        var values = game.Front.Configuration;
        Assert.Equal(activeAds, values.ActiveAds);
        Assert.Equal(adsCount, values.AdsCount);
        Assert.Equal(rateUs, values.RateUsLink);
        // Consent is already given and no row asks for the store check, so the switch alone
        // decides whether advertising starts.
        Assert.Equal(activeAds == "YES", game.World.Ads.IsInitialised);
        // Only a file read whole is kept for the next start.
        bool kept = File.Exists(game.LastGood(RemoteFile.Configuration.FileName));
        // The built-in count is 3 and the files that can be read whole carry 4 or 5, so any other
        // count than 3 means the file was accepted. In the "count not a number" row YES is in
        // force, but the bad count stops the reading: the link after it is not taken and the file
        // is not kept.
        Assert.Equal(adsCount != 3, kept);
    }

    [Fact]
    public void Without_a_network_the_last_good_file_serves_and_the_menu_opens_within_half_a_second_of_the_failure()
    {
        // The folder is seeded before the world is built, so the file is there as if left by an
        // earlier run. Count 7 differs from both the served 5 and the built-in 3, which shows
        // where the value came from.
        using var game = new StartupWorld(seedFolder: folder =>
            File.WriteAllText(System.IO.Path.Combine(folder, RemoteFile.Configuration.FileName), Good.Replace("5", "7")));
        game.Consented();
        game.Addresses.Configuration = LocalServer.Closed("c");
        // The country address is closed as well, so that both requests fail and FetchDone can be
        // reached without a network.
        game.Addresses.Country = LocalServer.Closed("country");
        game.LoadFirst();

        Assert.True(game.RunUntil(() => game.Front.FetchDone));
        int framesAfter = 0;
        // Counts game frames from the end of the fetch, without waiting in real time. At 0.05
        // seconds a frame, half a second is ten frames; the limit of 100 keeps a stuck start-up
        // from looping forever. The range check allows one frame more, as the change can fall just
        // after a frame boundary.
        for (; game.World.Scenes.ActiveSceneName != SceneNames.Menu && framesAfter < 100; framesAfter++) game.World.Step(StartupWorld.FrameTime);
        Assert.Equal(SceneNames.Menu, game.World.Scenes.ActiveSceneName);
        Assert.InRange(framesAfter * StartupWorld.FrameTime, 0f, StartupLoading.FinishSeconds + StartupWorld.FrameTime);
        Assert.Equal(7, game.Front.Configuration.AdsCount);
        Assert.Equal("https://example.org/", game.Front.Configuration.RateUsLink);
        // The kept file switched advertising on, and still does.
        Assert.True(game.World.Ads.IsInitialised);
    }

    /// <summary>
    /// Each row holds the body, the HTTP status, the expected code and whether the country counts
    /// as quality. IN and PK do not. The 503 row shows that the body is read whatever the status. A
    /// code that is not a string, not in an object or too long is dropped, and an unknown country
    /// counts as quality.
    /// </summary>
    public static TheoryData<string, int, string, bool> Countries => new()
    {
        { """{"status":"success","country":"Sweden","countrycode":"SE"}""", 200, "SE", true },
        { """{"countrycode":"IN","city":"Pune"}""", 200, "IN", false },
        { """{"countrycode":"PK"}""", 503, "PK", false },
        { """{"countrycode":7}""", 200, "", true },
        { """["IN"]""", 200, "", true },
        { "<html>IN</html>", 200, "", true },
        // Not valid text: no answer, and the start-up goes on to the menu.
        { """{"countrycode":"\ud800"}""", 200, "", true },
        { """{"countrycode":"IN\ud800","city":"Pune"}""", 200, "", true },
        { """{"countrycode":"INDIA, NOT A CODE"}""", 200, "", true },
    };

    [Theory]
    [MemberData(nameof(Countries))]
    public void A_low_value_country_sends_every_request_to_the_single_network(string answer, int status, string code, bool quality)
    {
        using var server = new LocalServer();
        // Replacing NO turns isVending to YES, so this file demands the store check. The installer
        // passed below satisfies it; otherwise no advert would load for any country.
        server.Text("c", Good.Replace("NO", "YES")).Text("country", answer, status);
        using var game = new StartupWorld(installer: "com.android.vending").Consented();
        game.Addresses.Configuration = server.Url("c");
        game.Addresses.Country = server.Url("country");

        game.RunToMenu();
        // The menu can open before an interstitial has loaded, and LastFlavour is only worth
        // reading once one has been shown.
        Assert.True(game.RunUntil(() => game.World.Ads.IsInterstitialReady));
        game.Front.ShowInterstitial();

        Assert.Equal(code, game.Front.CountryCode);
        Assert.Equal(quality, game.Front.QualityAds);
        Assert.Equal(quality ? AdFlavour.Mediation : AdFlavour.SingleNetwork, game.World.Ads.LastFlavour);
        Assert.True(game.World.Ads.IsShowing);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("com.android.vending", true)]
    [InlineData("com.google.android.feedback", true)]
    [InlineData("org.example.sideload", false)]
    public void A_file_that_asks_for_the_store_check_keeps_advertising_off_outside_the_store(string installer, bool on)
    {
        using var server = new LocalServer();
        // The replaced text sets isVending to YES with activeAds still YES, so the installer's
        // name is all that decides between the rows.
        server.Text("c", Good.Replace("NO", "YES"));
        using var game = new StartupWorld(installer).Consented();
        game.Addresses.Configuration = server.Url("c");

        game.RunToMenu();

        Assert.Equal(on, game.World.Ads.IsInitialised);
        if (installer.Length == 0) Assert.Equal(RemoteAdvertising.NotInstalledByStore, game.Front.StoreCheck);
    }

    [Fact]
    public void A_first_launch_asks_for_consent_before_anything_is_fetched_and_the_answer_is_kept()
    {
        using var server = new LocalServer();
        server.Text("c", Good);
        using var game = new StartupWorld();
        game.Addresses.Configuration = server.Url("c");
        game.LoadFirst();
        // Three seconds of game time pass unanswered, to show that waiting alone neither starts
        // the fetch nor moves the progress.
        game.World.RunFor(3f, StartupWorld.FrameTime);

        var loading = game.World.Objects.FindIncludingInactive("Canvas")!.GetComponent<StartupLoading>()!;
        Assert.True(loading.AskingConsent);
        Assert.False(game.Front.ConfigurationDone);
        Assert.Equal(0f, loading.Progress);

        loading.Answer(false);
        Assert.True(game.RunUntil(() => game.World.Scenes.ActiveSceneName == SceneNames.Menu));

        Assert.Equal(5, game.Front.Configuration.AdsCount);
        // Answering false refuses personalised adverts, not adverts as such: HasConsent becomes
        // true because the question is settled, and 0 is stored as the answer.
        Assert.True(game.World.Ads.HasConsent);
        Assert.False(game.World.Ads.PersonalisedAds);
        Assert.Equal(0, game.World.Preferences.GetInt(PrefKeys.AdConsent));
        // One frame lets the menu's own consent gate act on the stored answer before its screen is
        // checked.
        game.World.Step(StartupWorld.FrameTime);
        var menuGate = game.World.Objects.All.Select(o => o.GetComponent<Olvira.Game.Frontend.ConsentGate>()).OfType<Olvira.Game.Frontend.ConsentGate>().Single();
        Assert.False(menuGate.ConsentScreen!.ActiveSelf, "the menu asks again");
    }

    [Theory]
    [InlineData("picture", true)]
    [InlineData("page", false)]
    public void The_promotion_pop_up_shows_its_checked_picture_once_a_run_and_a_click_opens_the_game(string picture, bool shows)
    {
        using var server = new LocalServer();
        // The "page" address answers with HTML where a picture is expected, so that row tests the
        // content check and not a failed download.
        server.Bytes("picture", TestPictures.Png(4, 3)).Text("page", "<html>")
            .Text("c", Good + $"imageURLBegin{server.Url(picture)}imageURLLast gameURLBeginhttps://example.org/promotedgameURLLast");
        using var game = new StartupWorld().Consented();
        game.Addresses.Configuration = server.Url("c");
        game.RunToMenu();
        var popup = game.Front.GetComponent<PromotionPopup>()!;
        // The picture may arrive after the menu opens. Waiting for either log message covers both
        // rows: loaded, or rejected as not a PNG.
        Assert.True(game.RunUntil(() => game.Log.Recent.Any(l => l.Contains("Load Success") || l.Contains("not a PNG"))));

        game.Front.ShowPromo();
        Assert.Equal(shows, popup.IsOpen);
        if (!shows) return;
        popup.PictureClicked();
        // The click closed the pop-up, and a second request in the same run must not open it
        // again.
        game.Front.ShowPromo();

        Assert.False(popup.IsOpen);
        // In this world the link is logged instead of opened, so the log is the evidence that the
        // click reached the right address.
        Assert.Contains(game.Log.Recent, l => l.Contains("not opening https://example.org/promoted"));
        Assert.Contains(game.Log.Recent, l => l.Contains("Image name promotion was clicked"));
    }

    [Fact]
    public void A_reloaded_start_up_scene_keeps_the_first_front_and_its_values()
    {
        using var server = new LocalServer();
        server.Text("c", Good);
        using var game = new StartupWorld().Consented();
        game.Addresses.Configuration = server.Url("c");
        game.RunToMenu();
        var first = game.Front;

        game.World.Scenes.LoadSceneImmediately("first");
        game.World.Step(StartupWorld.FrameTime);

        // Front looks the instance up anew on each access, so this compares the front after the
        // reload with the one saved before it.
        Assert.Same(first, game.Front);
        Assert.Single(game.World.Objects.All, o => o.GetComponent<RemoteAdvertising>() != null);
        Assert.Equal(5, game.Front.Configuration.AdsCount);
        Assert.Contains(new Olvira.Engine.Ads.AdUnit("MAX", Olvira.Engine.Ads.AdKind.Banner, "ban-7"), game.World.Ads.Units);
    }
}
