using Olvira.Engine;

namespace Olvira.Game.Monetisation;

/// <summary>The rewarded-hint manager, a single instance per world that lives across scenes.</summary>
public sealed class RewardManager : Component
{
    /// <summary>The hint-video button; hidden during day titles, on the way to the menu, under the options
    /// slider and when the enemy seizes the player.</summary>
    public GameObject? VideoButton;

    /// <summary>The world's instance: the first one that woke.</summary>
    public static RewardManager? Instance(World world) => world.Shared<Holder>().Value;

    protected override void Awake() => World.Shared<Holder>().Value ??= this;

    private sealed class Holder
    {
        public RewardManager? Value;
    }
}
