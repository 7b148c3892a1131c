using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>The baked light of one static batch: per vertex (see <see cref="Mesh.BakedLight"/>) and, when it has a
/// light map, its texels as stored (RGBA, row by row).</summary>
internal sealed record BakedLight(Vector4[] Vertices, byte[]? Texels)
{
    public void ApplyTo(Mesh mesh)
    {
        mesh.SetBakedLight(Vertices);
        if (Texels == null || mesh.Lightmap == null) return;
        if (Texels != mesh.Lightmap.Pixels) Texels.CopyTo(mesh.Lightmap.Pixels, 0);
        mesh.Lightmap.MarkChanged();
    }
}
