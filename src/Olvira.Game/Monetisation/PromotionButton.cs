using Olvira.Engine;
using Olvira.Engine.UI;

namespace Olvira.Game.Monetisation;

/// <summary>A single button that shows one game of the list (by its place in it) with its icon; it hides itself
/// while the list is not in, and for good when the list has no game there or the game no icon.</summary>
public sealed class PromotionButton : Component
{
    public CrossPromotion? List;
    public int Index;

    protected override void Start()
    {
        if (List == null) { GameObject.SetActive(false); return; }
        if (List.Loaded) Show();
        else
        {
            GameObject.SetActive(false);
            List.ListReady += Show;
        }
    }

    protected override void OnDestroy()
    {
        if (List != null) List.ListReady -= Show;
    }

    /// <summary>The button's click: opens the game's page unless it has none.</summary>
    public void LoadNewGame()
    {
        if (List != null && Index >= 0 && Index < List.AllGames.Count) List.Open(List.AllGames[Index]);
    }

    private void Show()
    {
        var game = List != null && Index >= 0 && Index < List.AllGames.Count ? List.AllGames[Index] : null;
        var picture = GetComponent<ScreenPicture>();
        bool shown = game?.Icon != null && picture != null;
        if (shown) picture!.Texture = game!.Icon;
        GameObject.SetActive(shown);
    }
}
