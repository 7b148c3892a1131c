using Olvira.Engine;

namespace Olvira.Game.Monetisation;

/// <summary>The remote-configuration and advertising front, a single instance per world. Only the request the
/// house's day cycle makes is here so far; the placement rules come with the advertising layer.</summary>
public sealed class RemoteAdvertising : Component
{
    /// <summary>The world's instance: the first one that woke; null while the start-up scene never ran.</summary>
    public static RemoteAdvertising? Instance(World world) => world.Shared<Holder>().Value;

    protected override void Awake() => World.Shared<Holder>().Value ??= this;

    /// <summary>Asked at the start of every day; never waits for the ad. Shows nothing yet.</summary>
    public void ShowInterstitial() { }

    private sealed class Holder
    {
        public RemoteAdvertising? Value;
    }
}
