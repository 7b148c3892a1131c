/*
 * Turns a mesh, its material and the lamps into a BakedLight without writing to the mesh;
 * BakedLight.ApplyTo does that afterwards. Bake gathers vertices first, then has Rasterise append
 * texels, so one list feeds a single parallel loop and the count of vertex entries splits the
 * results again. Each entry's Target says which vertex or region texel its light returns to. The
 * covered array, filled by Rasterise and extended by Spread, tells lit texels from empty ones, so
 * Spread must run after the texel light is in place and before Encode.
 */
using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Bakes one static batch: finds the point and normal under every texel of its light map and every vertex
/// lit on its own, lights them all (on many threads; each point alone, so the result never depends on the
/// order), then fills the texels round each face from its edge so filtering blends no dark gutter in.</summary>
internal static class BatchLightBake
{
    private static readonly Vector4 Open = new(0f, 0f, 0f, 1f);

    public static BakedLight Bake(Mesh mesh, ReadOnlySpan<int> triangles, Material material, LightData[] lamps, ShadowTracer tracer, ParallelOptions options)
    {
        var vertexLight = new Vector4[mesh.Vertices.Length];
        Array.Fill(vertexLight, Open);
        // An emissive batch takes no lamp light: every vertex keeps the default, and null texels
        // leave the page's pixels as they are.
        if (material.Emissive) return new BakedLight(vertexLight, null);
        var bounds = mesh.Bounds;
        // Keeps lamps whose range overlaps the bounding sphere: with range 5 and radius 3, a lamp
        // 7 away stays and one 9 away goes.
        var reaching = lamps.Where(l => Vector3.Distance(l.Position, bounds.Center) < l.Range + bounds.Radius).ToArray();
        var points = new List<(Vector3 Position, Vector3 Normal, int Target)>();
        var uvs = mesh.LightmapUvs;
        var lit = new bool[mesh.Vertices.Length];
        foreach (int v in triangles)
        {
            // A zero UV marks a vertex with no place in the light map; without UVs, all used
            // vertices are lit here. The lit flags stop shared vertices being added twice.
            if (lit[v] || (!uvs.IsEmpty && uvs[v] != Vector2.Zero)) continue;
            lit[v] = true;
            points.Add((mesh.Vertices[v], mesh.Normals[v], v));
        }
        int vertexPoints = points.Count;
        var map = mesh.Lightmap;
        var region = mesh.LightmapRegion;
        bool[]? covered = null;
        if (map != null)
        {
            covered = new bool[region.Width * region.Height];
            Rasterise(mesh, triangles, new Vector2(map.Width, map.Height), region, covered, points);
        }
        var light = new Vector4[points.Count];
        bool doubleSided = material.DoubleSided;
        var shadows = material.Transparent ? null : tracer;
        // Threads only read the list and each writes its own slot, so no lock is needed.
        Parallel.For(0, points.Count, options, i =>
        {
            var (position, normal, _) = points[i];
            light[i] = StaticLightBaker.LightAt(position, normal, doubleSided, reaching, shadows);
        });
        for (int i = 0; i < vertexPoints; i++) vertexLight[points[i].Target] = light[i];
        if (map == null) return new BakedLight(vertexLight, null);
        var texels = new Vector4[region.Width * region.Height];
        for (int i = vertexPoints; i < points.Count; i++) texels[points[i].Target] = light[i];
        // Each pass widens the border by one texel, so two calls give two.
        Spread(texels, covered!, region.Width, region.Height);
        Spread(texels, covered!, region.Width, region.Height);
        // Must follow both spreads, which could otherwise overwrite this texel.
        texels[0] = Open;
        return new BakedLight(vertexLight, Encode(texels));
    }

    /// <summary>Every texel of the mesh's region whose centre lies on one of its faces, once (texels counted from the
    /// region's corner).</summary>
    private static void Rasterise(Mesh mesh, ReadOnlySpan<int> triangles, Vector2 page, LightmapRegion region, bool[] covered, List<(Vector3, Vector3, int)> points)
    {
        var uvs = mesh.LightmapUvs;
        var corner = new Vector2(region.X, region.Y);
        int width = region.Width, height = region.Height;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // The first corner decides for the whole face, whose vertices were lit singly in Bake.
            if (uvs[a] == Vector2.Zero) continue;
            // UVs span the whole page, so scale to page texels, then subtract the corner: 0.25 of
            // 1024 is 256, or 6 in a region starting at 250.
            Vector2 ta = uvs[a] * page - corner, tb = uvs[b] * page - corner, tc = uvs[c] * page - corner;
            float area = Cross(tb - ta, tc - ta);
            if (MathF.Abs(area) < 1e-8f) continue;
            var low = Vector2.Min(ta, Vector2.Min(tb, tc));
            var high = Vector2.Max(ta, Vector2.Max(tb, tc));
            for (int y = Math.Max(0, (int)low.Y); y < Math.Min(height, (int)MathF.Ceiling(high.Y)); y++)
                for (int x = Math.Max(0, (int)low.X); x < Math.Min(width, (int)MathF.Ceiling(high.X)); x++)
                {
                    int texel = y * width + x;
                    if (covered[texel]) continue;
                    var centre = new Vector2(x + 0.5f, y + 0.5f);
                    // Dividing by the signed area makes the weights positive inside for either
                    // winding. Corners (0,0), (4,0), (0,4) give area 16, and centre (0.5,0.5) gets
                    // 0.75, 0.125, 0.125.
                    float u = Cross(tc - tb, centre - tb) / area, v = Cross(ta - tc, centre - tc) / area, w = 1f - u - v;
                    // The small tolerance keeps rounding from dropping a centre on an edge shared
                    // by two faces; covered then gives it to the first.
                    const float edge = -1e-4f;
                    if (u < edge || v < edge || w < edge) continue;
                    covered[texel] = true;
                    var position = mesh.Vertices[a] * u + mesh.Vertices[b] * v + mesh.Vertices[c] * w;
                    var normal = Vector3.Normalize(mesh.Normals[a] * u + mesh.Normals[b] * v + mesh.Normals[c] * w);
                    points.Add((position, normal, texel));
                }
        }
    }

    /// <summary>Gives each empty texel beside lit ones their mean, and counts it lit from then on.</summary>
    private static void Spread(Vector4[] texels, bool[] covered, int width, int height)
    {
        // Results wait here until the scan ends; written at once, they would count as lit
        // neighbours and one pass would smear light along the row.
        var filled = new List<(int Texel, Vector4 Light)>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (covered[y * width + x]) continue;
                var sum = Vector4.Zero;
                int count = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height || !covered[ny * width + nx]) continue;
                        sum += texels[ny * width + nx];
                        count++;
                    }
                if (count > 0) filled.Add((y * width + x, sum / count));
            }
        foreach (var (texel, light) in filled)
        {
            texels[texel] = light;
            covered[texel] = true;
        }
    }

    private static byte[] Encode(Vector4[] texels)
    {
        var bytes = new byte[texels.Length * 4];
        for (int i = 0; i < texels.Length; i++)
        {
            bytes[i * 4] = LightmapCoding.Encode(texels[i].X);
            bytes[i * 4 + 1] = LightmapCoding.Encode(texels[i].Y);
            bytes[i * 4 + 2] = LightmapCoding.Encode(texels[i].Z);
            // The fourth channel is stored linearly, not through LightmapCoding; clamping first
            // keeps the cast within a byte.
            bytes[i * 4 + 3] = (byte)MathF.Round(Math.Clamp(texels[i].W, 0f, 1f) * 255f);
        }
        return bytes;
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b; the sign flips with their order.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
