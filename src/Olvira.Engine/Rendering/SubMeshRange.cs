namespace Olvira.Engine.Rendering;

/// <summary>A run of indices of a mesh drawn with one material.</summary>
public readonly record struct SubMeshRange(int IndexStart, int IndexCount);
