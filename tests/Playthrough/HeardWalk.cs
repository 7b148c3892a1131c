namespace Olvira.Playthrough;

/// <summary>The steps of one walker of hers, as heard, oldest first (see <see cref="PlayerSenses.Walks"/>).</summary>
internal sealed class HeardWalk
{
    /// <summary>How far back a walk is compared to tell whether she comes nearer.</summary>
    private const double CompareSeconds = 2.5;
    /// <summary>Nearer by more than this over <see cref="CompareSeconds"/>: she is coming.</summary>
    private const float NearingBy = 1f;

    public List<PlayerSenses.Step> Steps { get; } = new();

    public PlayerSenses.Step Last => Steps[^1];

    /// <summary>Her steps sound nearer than a few seconds ago.</summary>
    public bool Nearing
    {
        get
        {
            int before = Steps.FindLastIndex(s => Last.At - s.At >= CompareSeconds);
            return before >= 0 && Steps[before].Distance - Last.Distance > NearingBy;
        }
    }
}
