using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>The baked light of one static batch: per vertex (see <see cref="Mesh.BakedLight"/>) and, when it has a
/// light map, the texels of its region as stored (RGBA, row by row), or null when they are in the page already.</summary>
internal sealed record BakedLight(Vector4[] Vertices, byte[]? Texels)
{
    public void ApplyTo(Mesh mesh)
    {
        mesh.SetBakedLight(Vertices);
        var page = mesh.Lightmap;
        if (page == null) return;
        if (Texels != null)
        {
            var where = mesh.LightmapRegion;
            int row = where.Width * 4;
            for (int y = 0; y < where.Height; y++)
                Texels.AsSpan(y * row, row).CopyTo(page.Pixels.AsSpan(((where.Y + y) * page.Width + where.X) * 4));
        }
        page.MarkChanged();
    }
}
