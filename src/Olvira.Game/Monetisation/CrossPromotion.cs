using System.Collections;
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Monetisation;

/// <summary>
/// The maker's other games in the menu: the list is downloaded when the menu starts (else the last good or built-in
/// list serves), then each icon in turn, checked before it is decoded; an icon that fails shows the default icon.
/// Then one entry per game is copied from the template into the container, which shows only when there is a game.
/// An entry opens its game's page in the browser, only when that is an http or https address.
/// </summary>
public sealed class CrossPromotion : Component
{
    public const int IconMaxBytes = 1024 * 1024;
    public const float EntrySpacing = 80f;
    /// <summary>Room above the first entry (the container's title) and below the last.</summary>
    public const float ContainerMargin = 72f;

    /// <summary>Shown once the list holds a game.</summary>
    public GameObject? Container;
    /// <summary>An entry with an "Icon" picture and "Name" and "Description" texts; switched off, copied per game.</summary>
    public GameObject? Template;
    public Texture? DefaultIcon;

    private readonly List<PromotedGame> games = new();

    public IReadOnlyList<PromotedGame> AllGames => games;
    /// <summary>The list and its icons are in and drawn.</summary>
    public bool Loaded { get; private set; }
    /// <summary>Raised once the list is drawn; promotion buttons show their game then.</summary>
    public event Action? ListReady;

    protected override void Start()
    {
        Container?.SetActive(false);
        StartCoroutine(Load());
    }

    /// <summary>An entry's click: logs the game and opens its page.</summary>
    public void ItemClicked(int index)
    {
        if (index < 0 || index >= games.Count) return;
        World.Log.Info("name " + games[index].Name);
        Open(games[index]);
    }

    /// <summary>Opens the game's page unless its address is empty; the browser refuses anything but http(s).</summary>
    public void Open(PromotedGame game)
    {
        if (game.GameUrl.Length > 0) World.Browser.Open(game.GameUrl);
    }

    // Drawn however the routine ends, so that a fault never leaves the menu's list waiting for its games.
    private IEnumerator Load()
    {
        try { yield return Fetch(); }
        finally { if (!Loaded) Draw(); }
    }

    private IEnumerator Fetch()
    {
        string address = RemoteAddresses.Of(World).GamesList;
        string? text = null;
        if (address.Length > 0)
        {
            var download = World.Web.Get(address, RemoteFile.GamesList.MaxBytes);
            yield return download;
            if (download.Succeeded && RemoteFile.TryDecode(download.Bytes!, out var answer) && GamesList.Read(answer, out _) != null)
            {
                text = answer;
                RemoteFile.GamesList.KeepAsLastGood(World, download.Bytes!);
            }
            else World.Log.Warning($"Games list not taken from '{address}': {(download.Succeeded ? "not a JSON list of games" : download.Error)}.");
        }
        var read = GamesList.Read(text ?? RemoteFile.GamesList.Fallback(World), out string problem);
        if (read == null) World.Log.Warning($"Games list not read: {problem}.");
        else games.AddRange(read);
        foreach (var game in games) yield return LoadIcon(game);
    }

    private IEnumerator LoadIcon(PromotedGame game)
    {
        game.Icon = DefaultIcon;
        if (game.IconUrl.Length == 0) yield break;
        var download = World.Web.Get(game.IconUrl, IconMaxBytes);
        yield return download;
        if (!download.Succeeded) { World.Log.Warning($"Icon of '{game.Name}' not loaded: {download.Error}."); yield break; }
        var icon = PngDecoder.TryDecode(download.Bytes, "icon " + game.Name, out string problem);
        if (icon != null) game.Icon = icon;
        else World.Log.Warning($"Icon of '{game.Name}' not shown: {problem}.");
    }

    private void Draw()
    {
        if (Template != null && Container != null)
        {
            for (int i = 0; i < games.Count; i++) AddEntry(i, games[i]);
            var rect = Container.GetComponent<ScreenRect>();
            if (rect != null) rect.Size = rect.Size with { Y = ContainerMargin + games.Count * EntrySpacing };
        }
        Container?.SetActive(games.Count > 0);
        Loaded = true;
        ListReady?.Invoke();
    }

    private void AddEntry(int index, PromotedGame game)
    {
        var entry = World.Instantiate(Template!, Vector3.Zero, Quaternion.Identity, Container!.Transform);
        var rect = entry.GetComponent<ScreenRect>();
        if (rect != null) rect.Offset += new Vector2(0f, index * EntrySpacing);
        Set<ScreenPicture>(entry, "Icon", p => p.Texture = game.Icon);
        Set<TextLabel>(entry, "Name", t => t.Text = game.Name);
        Set<TextLabel>(entry, "Description", t => t.Text = game.Description);
        entry.GetComponent<Button>()?.OnClick.AddListener(() => ItemClicked(index));
        entry.SetActive(true);
    }

    private static void Set<T>(GameObject entry, string child, Action<T> set) where T : class
    {
        if (entry.Transform.Find(child)?.GameObject.GetComponent<T>() is { } part) set(part);
    }
}
