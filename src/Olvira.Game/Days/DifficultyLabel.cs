using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Days;

/// <summary>Shows the stored difficulty as a word and switches its picture on. Never switches one off.</summary>
public sealed class DiffEasyTextCheck : Component, IUpdate
{
    public GameObject diffEasyText = null!;
    public GameObject diffHardText = null!;
    public GameObject diffNormalText = null!;
    public GameObject diffExtremeText = null!;
    public TextLabel difficultyText = null!;

    public void Update()
    {
        switch ((Difficulty)World.Preferences.GetInt(PrefKeys.DiffData))
        {
            case Difficulty.Normal: Show("normal", diffNormalText); break;
            case Difficulty.Easy: Show("easy", diffEasyText); break;
            case Difficulty.Hard: Show("hard", diffHardText); break;
            case Difficulty.Extreme: Show("extrem", diffExtremeText); break;
        }
    }

    private void Show(string word, GameObject picture)
    {
        difficultyText.Text = word;
        picture.SetActive(true);
    }
}
