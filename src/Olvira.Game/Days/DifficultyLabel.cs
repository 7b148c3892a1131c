/*
 * Reads the stored difficulty afresh in every update, so a changed setting shows up in the word by
 * the next frame, while the picture of the earlier setting stays on beside the new one.
 */
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>Shows the stored difficulty as a word and switches its picture on. Never switches one off.</summary>
public sealed class DifficultyLabel : Component, IUpdate
{
    public GameObject DiffEasyText = null!;
    public GameObject DiffHardText = null!;
    public GameObject DiffNormalText = null!;
    public GameObject DiffExtremeText = null!;
    public TextLabel DifficultyText = null!;

    public void Update()
    {
        // A value outside these four matches no case and leaves the word and pictures as they
        // were.
        switch (GameSettings.Of(World).Difficulty)
        {
            case Difficulty.Normal: Show("normal", DiffNormalText); break;
            case Difficulty.Easy: Show("easy", DiffEasyText); break;
            case Difficulty.Hard: Show("hard", DiffHardText); break;
            case Difficulty.Extreme: Show("extrem", DiffExtremeText); break;
        }
    }

    private void Show(string word, GameObject picture)
    {
        DifficultyText.Text = word;
        picture.SetActive(true);
    }
}
