using Olvira.Engine;

namespace Olvira.Game.Items;

/// <summary>Shows the hand models while its object is active, hides them while it is not.</summary>
public sealed class HandVisibility : Component
{
    public GameObject? Hands;
    public GameObject? HandsRight;

    protected override void OnEnable() => Set(true);
    protected override void OnDisable() => Set(false);

    private void Set(bool shown)
    {
        Hands?.SetActive(shown);
        HandsRight?.SetActive(shown);
    }
}
