namespace Olvira.Engine.Rendering;

/// <summary>Where a static batch's texels lie in the light map page it shares with other batches, in texels.</summary>
public readonly record struct LightmapRegion(int X, int Y, int Width, int Height);
