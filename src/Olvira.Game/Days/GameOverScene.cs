namespace Olvira.Game.Days;

/// <summary>Which game-over sequence is running.</summary>
public enum GameOverScene
{
    None,
    /// <summary>The enemies stand over the player in his bed.</summary>
    OverPlayer,
    Guillotine,
}
