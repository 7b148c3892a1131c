namespace Olvira.Game.Scenes.Prefabs;

/// <summary>A hole in a wall run, measured along the run from its start and up from its foot.</summary>
public readonly record struct WallGap(float From, float To, float Bottom, float Top);
