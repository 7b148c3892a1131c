using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>Shows the hand models while its object is active, hides them while it is not.</summary>
public sealed class enableDisableHand : Component
{
    public GameObject? hands;
    public GameObject? handsRight;

    protected override void OnEnable() => Set(true);
    protected override void OnDisable() => Set(false);

    private void Set(bool shown)
    {
        hands?.SetActive(shown);
        handsRight?.SetActive(shown);
    }
}
