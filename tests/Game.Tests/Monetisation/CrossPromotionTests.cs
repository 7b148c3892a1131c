/*
 * Runs the menu's list of games against a local HTTP server and checks the entries, icons,
 * promotion buttons, log lines and opened pages. A test first registers its answers on the server
 * or leaves a remembered list in the folder, then calls Menu, which builds the world and steps it
 * until the list has loaded. Pages go to a small shell script in place of a browser; it writes
 * them to opened.txt, which Opened reads back. The server, log, web requests and folder belong to
 * the instance, and Dispose releases the last three of its resources after the world.
 */
using System.Text;
using Olvira.Engine;
using Olvira.Engine.Platform;
using Olvira.Engine.Storage;
using Olvira.Engine.UI;
using Olvira.Engine.Web;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Tests.Monetisation;

public sealed class CrossPromotionTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-promotion-").FullName;
    private readonly LocalServer server = new();
    private readonly Log log = new() { ConsoleEnabled = false };
    private readonly WebRequests web;
    private readonly string opened;
    /// <summary>
    /// Null until Menu has run, so Dispose allows for a test that fails before that.
    /// </summary>
    private World? world;

    public CrossPromotionTests()
    {
        // An address that does not answer is given up after this time, which has to be shorter
        // than the ten seconds Menu waits for the list.
        web = new WebRequests(log) { Timeout = StartupWorld.RequestTimeout };
        opened = Path.Combine(folder, "opened.txt");
        // One real picture, a text that is no picture, two megabytes of zeros and an address for
        // the timeout. The name missing.png, which a test also asks for, is left out on purpose.
        server.Bytes("icon.png", TestPictures.Png(32, 32)).Text("gif", "GIF89a, not a PNG").Bytes("huge.png", new byte[2 * 1024 * 1024]).Silent("slow.png");
    }

    /// <summary>The menu's list and two promotion buttons (places 0 and 5), with the list at <paramref name="address"/>.</summary>
    private (CrossPromotion List, PromotionButton First, PromotionButton Sixth) Menu(string address)
    {
        string opener = Path.Combine(folder, "opener.sh");
        // Writes one line for each argument. The quotes round the variables keep an address whole
        // and stop the shell from acting on characters such as $ or & in it.
        File.WriteAllText(opener, $"#!/bin/sh\nfor a in \"$@\"; do echo \"$a\" >> '{opened}'; done\n");
        // The script cannot be started without the execute right, and setting Unix modes throws on
        // Windows.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        world = new World(new WorldOptions
        {
            Log = log, Web = web, Browser = new SystemBrowser(log, opener),
            Preferences = PreferenceStore.OpenFile(Path.Combine(folder, "preferences.json"), log),
        });
        // Set before the list is built, so that its first request already goes to this address.
        RemoteAddresses.Of(world).GamesList = address;
        CrossPromotion list;
        PromotionButton first, sixth;
        using (world.Building())
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<ScreenCanvas>();
            list = PromotionPrefabs.GamesList(canvas, ScreenAnchor.TopRight, default);
            first = Button(canvas, list, 0);
            sixth = Button(canvas, list, 5);
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The requests run in real time on other threads, so stepping alone would race through the
        // frames; the short sleep lets the answers arrive. Ten seconds is the limit, after which
        // the assert below fails the test.
        while (!list.Loaded && clock.Elapsed.TotalSeconds < 10)
        {
            world.Step(0.05f);
            Thread.Sleep(2);
        }
        Assert.True(list.Loaded, "The list never loaded.");
        // One more frame lets the buttons take up the loaded list, or hide.
        world.Step(0.05f);
        return (list, first, sixth);
    }

    private static PromotionButton Button(GameObject canvas, CrossPromotion list, int index)
    {
        var obj = canvas.CreateChild("promotion " + index);
        obj.AddComponent<ScreenPicture>();
        var button = obj.AddComponent<PromotionButton>();
        (button.List, button.Index) = (list, index);
        return button;
    }

    /// <summary>
    /// An empty icon stays empty instead of becoming an address on the server. Names and pages are
    /// put in unescaped, so they must be free of quotes and backslashes.
    /// </summary>
    private string Game(string name, string icon, string page = "https://example.org/") =>
        $$"""{"Name":"{{name}}","Description":"about {{name}}","IconUrl":"{{(icon.Length == 0 ? "" : server.Url(icon))}}","GameUrl":"{{page}}","Stars":5}""";

    /// <summary>
    /// The container can hold other children, so only the copies made for games are counted, in
    /// their child order.
    /// </summary>
    private List<GameObject> Entries(CrossPromotion list) =>
        Enumerable.Range(0, list.Container!.Transform.ChildCount).Select(i => list.Container.Transform.GetChild(i).GameObject)
            .Where(o => o.Name == "Game(Clone)").ToList();

    [Fact]
    public void Each_game_gets_an_entry_with_its_icon_and_every_icon_that_fails_shows_the_default()
    {
        var icons = new[] { "icon.png", "gif", "huge.png", "slow.png", "missing.png", "" };
        server.Text("games", "[" + string.Join(",", icons.Select((icon, i) => Game("Game " + i, icon))) + "]");

        var (list, first, sixth) = Menu(server.Url("games"));

        Assert.Equal(icons.Length, list.AllGames.Count);
        Assert.Equal(32, list.AllGames[0].Icon!.Width);
        // Same asks for the very same texture, so each of the five failures has to end on the
        // shared default.
        Assert.All(list.AllGames.Skip(1), game => Assert.Same(list.DefaultIcon, game.Icon));
        var entries = Entries(list);
        Assert.Equal(icons.Length, entries.Count);
        Assert.Equal("Game 1", entries[1].Transform.Find("Name")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.True(list.Container!.ActiveSelf);
        // A good answer is also kept for a later start without a network. "Game 5" is the last of
        // the list, so finding it shows that the end was stored too.
        Assert.Contains("Game 5", RemoteFile.GamesList.Fallback(world!));
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Same(list.AllGames[0].Icon, first.GetComponent<ScreenPicture>()!.Texture);
        // Place 5 is filled only because this list has six games.
        Assert.True(sixth.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("{\"data\":[]}")]
    [InlineData("[\"Game\", 3]")]
    [InlineData("[{\"Name\":\"unfinished\"")]
    [InlineData("no server")]
    [InlineData("HTTP error")]
    [InlineData("invalid UTF-8")]
    [InlineData("[{\"Name\":\"\\ud800\"}]")]
    public void Without_a_usable_list_nothing_is_drawn_the_container_stays_hidden_and_the_buttons_hide(string answer)
    {
        // The three named cases need a set-up of their own; any other text is served as the answer
        // itself. The error case sends a valid list, so only its status can make it fail, and the
        // UTF-8 case breaks just two bytes inside well-formed JSON.
        string address = answer switch
        {
            "no server" => LocalServer.Closed("games"),
            "HTTP error" => server.Text("games", "[" + Game("Kept", "icon.png") + "]", status: 500).Url("games"),
            "invalid UTF-8" => server.Bytes("games", [.. Encoding.UTF8.GetBytes("[{\"Name\":\"x"), 0xFF, 0xFE, .. Encoding.UTF8.GetBytes("\"}]")]).Url("games"),
            _ => server.Text("games", answer).Url("games"),
        };

        var (list, first, sixth) = Menu(address);

        Assert.Empty(list.AllGames);
        Assert.Empty(Entries(list));
        Assert.False(list.Container!.ActiveSelf);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(sixth.GameObject.ActiveSelf);
    }

    [Fact]
    public void Remote_texts_are_cut_to_a_sane_length_shown_and_logged()
    {
        // Within the answer's size limit, as a hostile list would be.
        string huge = new('x', 120_000), longer = new('y', 100_000), path = new('z', 20_000);
        server.Text("games", $$"""[{"Name":"{{huge}}","Description":"{{longer}}","GameUrl":"https://example.org/{{path}}"}]""");

        var (list, _, _) = Menu(server.Url("games"));
        var game = Assert.Single(list.AllGames);
        // The click brings the page's address into play, so that whatever is logged about it also
        // falls under the length check at the end.
        list.ItemClicked(0);

        Assert.Equal(RemoteText.MaxName, game.Name.Length);
        Assert.Equal(RemoteText.MaxDescription, game.Description.Length);
        Assert.Equal(RemoteText.MaxValue, game.GameUrl.Length);
        Assert.Equal(RemoteText.MaxName, Entries(list)[0].Transform.Find("Name")!.GameObject.GetComponent<TextLabel>()!.Text.Length);
        Assert.All(log.Recent, line => Assert.True(line.Length < 4 * RemoteText.MaxValue));
    }

    [Fact]
    public void Without_a_network_the_last_good_list_is_shown_with_default_icons()
    {
        // Left in the folder before the world opens, as if by an earlier run. The closed address
        // then fails, and the list is read from here.
        File.WriteAllText(Path.Combine(folder, RemoteFile.GamesList.FileName), "[" + Game("Remembered", "icon.png") + "]");

        var (list, first, _) = Menu(LocalServer.Closed("games"));

        Assert.Equal("Remembered", Assert.Single(list.AllGames).Name);
        Assert.True(list.Container!.ActiveSelf);
        Assert.True(first.GameObject.ActiveSelf);
    }

    [SkippableFact]
    public void Only_http_and_https_pages_open_and_a_game_without_an_address_opens_nothing()
    {
        Skip.If(OperatingSystem.IsWindows(), "The stand-in opener is a shell script.");
        var pages = new[] { "https://example.org/well", "", "javascript:alert(1)", "file:///etc/passwd", "http://example.org/mill?a=1&b=$(id)" };
        server.Text("games", "[" + string.Join(",", pages.Select((page, i) => Game("Game " + i, "", page))) + "]");
        var (list, first, sixth) = Menu(server.Url("games"));

        for (int i = 0; i < pages.Length; i++) list.ItemClicked(i);
        // Shows place 0, so the first page opens a second time. The sixth button points at place 5
        // of a list of five and opens nothing, which makes three pages in all: two from the clicks
        // and one from here.
        first.LoadNewGame();
        sixth.LoadNewGame();

        Assert.False(sixth.GameObject.ActiveSelf);
        // Each page opens in a process of its own, so they may arrive in any order.
        var expected = new[] { pages[0], pages[4], pages[0] }.Select(p => new Uri(p).AbsoluteUri).Order().ToArray();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 5 && Opened().Length < expected.Length) Thread.Sleep(20);
        // The loop stops at the third page, so this pause gives an unwanted fourth one time to
        // turn up and fail the comparison.
        Thread.Sleep(200);
        Assert.Equal(expected, Opened().Order().ToArray());
        Assert.Contains(log.Recent, line => line.Contains("javascript:alert(1)") && line.Contains("only http and https"));
        Assert.Contains(log.Recent, line => line.Contains("file:///etc/passwd") && line.Contains("only http and https"));
    }

    /// <summary>
    /// The script creates the file with the first page, so no file means that nothing was opened.
    /// </summary>
    private string[] Opened() => File.Exists(opened) ? File.ReadAllLines(opened) : [];

    /// <summary>
    /// The world goes first because it uses the web requests, and the folder last because the
    /// preferences and the script's output lie in it.
    /// </summary>
    public void Dispose()
    {
        world?.Dispose();
        web.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
