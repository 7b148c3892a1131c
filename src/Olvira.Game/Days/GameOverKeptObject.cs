namespace Olvira.Game.Days;

/// <summary>An object kept from scene to scene by the game-over flow.</summary>
public sealed class GameOverKeptObject : KeptAcrossScenes;
