namespace Olvira.Game.Foundation;

/// <summary>Object names by which components of different subsystems find each other.</summary>
public static class ObjectNames
{
    public const int PatrolPointCount = 16;

    /// <summary>Carries the game-wide components (day controller, exit door, blood overlays).</summary>
    public const string GameController = "GameController";
    /// <summary>The player's camera.</summary>
    public const string MainCamera = "Main Camera";
    public const string PlayerSpawn = "PlayerSpawn";
    /// <summary>Root of the first enemy.</summary>
    public const string EnemyParent = "OlviraParent";
    /// <summary>Root of the second enemy.</summary>
    public const string EnemyParentSecond = "OlviraParent (1)";
    /// <summary>The current noise marker.</summary>
    public const string NoiseMarker = "TempNavObjects(Clone)";
    /// <summary>The previous noise marker, removed shortly after.</summary>
    public const string OldNoiseMarker = "TempNavObjects(Clone)Old";
    /// <summary>Any copy of the teddy template (dropped or returned).</summary>
    public const string TeddyCopy = "Teddy(Clone)";
    /// <summary>What the day cycle renames the returned teddy copy to.</summary>
    public const string Teddy = "Teddy";

    private static readonly string[] PatrolPoints =
        Enumerable.Range(1, PatrolPointCount).Select(n => "Nav" + n).ToArray();

    /// <summary>"Nav1" to "Nav16"; allocation-free, so the enemy may call it every physics step.</summary>
    public static string PatrolPoint(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, PatrolPointCount);
        return PatrolPoints[number - 1];
    }
}
