namespace Olvira.Game.Days;

/// <summary>An object kept from scene to scene.</summary>
public sealed class BetweenScenesValues : KeptAcrossScenes;
