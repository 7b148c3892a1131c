using System.Text.Json;

namespace Olvira.Game.Monetisation;

/// <summary>Reads the games list: a JSON array of objects whose "Name", "Description", "IconUrl" and "GameUrl"
/// strings fill one game each, cut to a sane length; other members are ignored and missing (or non-text) ones stay
/// empty.</summary>
public static class GamesList
{
    /// <summary>Games past this many are left out, so a long list cannot start a flood of icon downloads.</summary>
    public const int MostGames = 6;

    /// <summary>The games, or null (with the reason) when the document is not a JSON array of objects.</summary>
    public static List<PromotedGame>? Read(string json, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            if (document.RootElement.ValueKind != JsonValueKind.Array) { problem = "not a JSON array"; return null; }
            var games = new List<PromotedGame>();
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object) { problem = "an entry is not a JSON object"; return null; }
                if (games.Count == MostGames) continue;
                games.Add(new PromotedGame
                {
                    Name = RemoteText.Member(entry, "Name", RemoteText.MaxName),
                    Description = RemoteText.Member(entry, "Description", RemoteText.MaxDescription),
                    IconUrl = RemoteText.Member(entry, "IconUrl", RemoteText.MaxValue),
                    GameUrl = RemoteText.Member(entry, "GameUrl", RemoteText.MaxValue),
                });
            }
            problem = "";
            return games;
        }
        catch (Exception e) when (e is JsonException or InvalidRemoteTextException)
        {
            problem = e.Message;
            return null;
        }
    }
}
