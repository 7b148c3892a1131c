using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>A light as the shader sees it, in world space.</summary>
public struct LightData
{
    public LightType Type;
    public Vector3 Position;
    public Vector3 Direction;
    /// <summary>Colour times intensity.</summary>
    public Vector3 Color;
    public float Range;
    /// <summary>Cosine of half the cone of a spot.</summary>
    public float SpotCosine;
}
