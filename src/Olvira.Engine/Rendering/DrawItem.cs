using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>One sub-mesh to draw with one material at one placement.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public Matrix4x4 World;
    /// <summary>Squared distance from the camera to the item's centre, for sorting.</summary>
    public float DistanceSquared;
}
