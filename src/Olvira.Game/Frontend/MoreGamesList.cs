using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Frontend;

/// <summary>The more-games panel's list: one button per game, opening its page. The cross promotion fills it
/// when its list arrives; while it is empty a line says so.</summary>
public sealed class MoreGamesList : Component
{
    public const float EntryHeight = 56f;
    public const int MostEntries = 6;

    public GameObject? Content;
    public TextLabel? EmptyText;

    private readonly List<GameObject> entries = new();

    public int Count => entries.Count;

    /// <summary>Adds a game; past <see cref="MostEntries"/> the rest are left out. The address opens only if it is
    /// an http(s) one.</summary>
    public void Add(string title, string address)
    {
        if (Content == null || entries.Count >= MostEntries) return;
        var button = MenuKit.Button(Content.Transform, "Game " + (entries.Count + 1), title, ScreenAnchor.Top,
            new Vector2(0, entries.Count * (EntryHeight + 8)), new Vector2(560, EntryHeight), () => FrontendLinks.Open(World, address), 26f);
        entries.Add(button.GameObject);
        if (EmptyText != null) EmptyText.GameObject.SetActive(false);
    }

    public void Clear()
    {
        foreach (var entry in entries) World.Destroy(entry);
        entries.Clear();
        EmptyText?.GameObject.SetActive(true);
    }
}
