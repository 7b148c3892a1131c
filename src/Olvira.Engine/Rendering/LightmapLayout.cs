using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Gives static batches their light maps: every flat face wide enough to show a shadow (a wall, a floor,
/// a table top: a triangle, or two making a quad) gets its own rectangle of texels, a batch's rectangles make its
/// region, and the regions share a few large pages (a small texture each would cost the graphics driver more than
/// its texels), reached through a second set of uvs. Small and curved parts keep their light per vertex, their
/// second uv at the page's corner texel, which adds nothing. Faces get vertices of their own, but the triangles
/// stay exactly as they were.</summary>
internal static class LightmapLayout
{
    /// <summary>Texels per unit of length indoors: a quarter unit each, enough for a soft shadow edge.</summary>
    public const float TexelsPerUnit = 4f;
    /// <summary>Outside (the lawn, the roof, the fences), seen from further off and lit by the moon, half as many.</summary>
    public const float OutsideTexelsPerUnit = 2f;
    /// <summary>A face narrower than this either way is lit per vertex.</summary>
    public const float NarrowestFace = 0.4f;
    /// <summary>A very large face (the lawn) gets coarser texels rather than a huge rectangle.</summary>
    public const int LongestSide = 128;
    /// <summary>Empty texels round each face, filled from its edge, so filtering never reads a neighbour.</summary>
    private const int Gutter = 1;
    private const float SamePlane = 0.9995f;
    /// <summary>The width of a page, and the most it holds before another is started.</summary>
    public const int PageSize = 1024;

    /// <summary>Rebuilds each mesh with its second uvs and gives it its region of a (still black) page; leaves a
    /// mesh as it is when none of its faces is wide enough.</summary>
    public static void Apply(IReadOnlyList<(Mesh Mesh, float TexelsPerUnit)> meshes)
    {
        var regions = new List<(Mesh Mesh, Vector2[] Texels, int Width, int Height)>();
        foreach (var (mesh, texelsPerUnit) in meshes)
            if (Unwrap(mesh, texelsPerUnit) is { } region) regions.Add((mesh, region.Texels, region.Width, region.Height));
        PlaceOnPages(regions);
    }

    /// <summary>Shelves of regions, tallest first, on pages <see cref="PageSize"/> wide; the page's corner texel is
    /// the first region's, which keeps it as the one that adds nothing.</summary>
    private static void PlaceOnPages(List<(Mesh Mesh, Vector2[] Texels, int Width, int Height)> regions)
    {
        var tallestFirst = Enumerable.Range(0, regions.Count).OrderByDescending(i => regions[i].Height).ThenBy(i => i).ToArray();
        var placed = new (int Page, int X, int Y)[regions.Count];
        var pageHeights = new List<int>();
        int x = 0, y = 0, shelf = 0;
        foreach (int i in tallestFirst)
        {
            var (_, _, width, height) = regions[i];
            if (x + width > PageSize) { x = 0; y += shelf; shelf = 0; }
            if (y + height > PageSize || pageHeights.Count == 0) { pageHeights.Add(0); (x, y, shelf) = (0, 0, 0); }
            placed[i] = (pageHeights.Count - 1, x, y);
            pageHeights[^1] = Math.Max(pageHeights[^1], y + height);
            x += width;
            shelf = Math.Max(shelf, height);
        }
        var pages = pageHeights.Select((h, p) => new Texture(PageSize, h, $"light map page {p + 1}") { Repeat = false }).ToArray();
        for (int i = 0; i < regions.Count; i++)
        {
            var (mesh, texels, width, height) = regions[i];
            var (page, left, top) = placed[i];
            var size = new Vector2(pages[page].Width, pages[page].Height);
            var uvs = new Vector2[texels.Length];
            for (int v = 0; v < uvs.Length; v++) uvs[v] = texels[v] == Vector2.Zero ? Vector2.Zero : (texels[v] + new Vector2(left, top)) / size;
            mesh.SetLightmap(uvs, pages[page], new LightmapRegion(left, top, width, height));
        }
    }

    /// <summary>Rebuilds the mesh with a vertex of its own for every corner of a wide face, and gives back where
    /// each vertex falls in the mesh's region, in texels ((0, 0) for the parts lit per vertex), and the region's size.</summary>
    private static (Vector2[] Texels, int Width, int Height)? Unwrap(Mesh mesh, float texelsPerUnit)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var charts = FindCharts(vertices, indices, texelsPerUnit);
        if (charts.Count == 0) return null;
        var (width, height) = Pack(charts);
        // Each face gets its own vertices; a vertex of the parts lit per vertex stays shared among them. The new
        // vertices are counted first, so every array is made once at its size (a house's worth of batches is large).
        var sourceOf = new int[indices.Length];
        var shared = new int[vertices.Length];
        Array.Fill(shared, -1);
        var chartOf = new int[indices.Length / 3];
        Array.Fill(chartOf, -1);
        for (int c = 0; c < charts.Count; c++) foreach (int t in charts[c].Triangles) chartOf[t] = c;
        var newIndices = new int[indices.Length];
        int count = 0;
        for (int i = 0; i < indices.Length; i++)
        {
            int chart = chartOf[i / 3], vertex = indices[i];
            int made = chart < 0 ? shared[vertex] : InChart(charts[chart], vertex, newIndices, indices, i);
            if (made < 0)
            {
                made = count++;
                sourceOf[made] = i;
                if (chart < 0) shared[vertex] = made;
            }
            newIndices[i] = made;
        }
        var newVertices = new Vector3[count];
        var newNormals = new Vector3[count];
        var newUvs = new Vector2[count];
        var newColors = mesh.Colors.IsEmpty ? null : new Color[count];
        var lightmapUvs = new Vector2[count];
        for (int v = 0; v < count; v++)
        {
            int corner = sourceOf[v], chart = chartOf[corner / 3], vertex = indices[corner];
            newVertices[v] = vertices[vertex];
            newNormals[v] = mesh.Normals[vertex];
            newUvs[v] = mesh.Uvs[vertex];
            if (newColors != null) newColors[v] = mesh.Colors[vertex];
            lightmapUvs[v] = chart < 0 ? Vector2.Zero : charts[chart].TexelOf(vertices[vertex]);
        }
        var ranges = new SubMeshRange[mesh.SubMeshCount];
        for (int i = 0; i < ranges.Length; i++) ranges[i] = mesh.GetSubMesh(i);
        mesh.SetData(newVertices, newNormals, newUvs, newIndices, newColors, ranges);
        return (lightmapUvs, width, height);
    }

    /// <summary>The new vertex a face already made for this old one, among the corners of its triangles done so far, or -1.</summary>
    private static int InChart(Chart chart, int vertex, int[] newIndices, ReadOnlySpan<int> indices, int upTo)
    {
        foreach (int t in chart.Triangles)
            for (int i = t * 3; i < t * 3 + 3 && i < upTo; i++)
                if (indices[i] == vertex) return newIndices[i];
        return -1;
    }

    /// <summary>Faces wide enough for texels: a triangle alone, or with the next when the two make one flat quad.</summary>
    private static List<Chart> FindCharts(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, float texelsPerUnit)
    {
        var charts = new List<Chart>();
        int triangles = indices.Length / 3;
        for (int t = 0; t < triangles; t++)
        {
            var normal = FaceNormal(vertices, indices, t);
            if (normal == Vector3.Zero) continue;
            var chart = new Chart(normal, texelsPerUnit);
            chart.Add(t, vertices, indices);
            if (t + 1 < triangles && FaceNormal(vertices, indices, t + 1) is var next && Vector3.Dot(next, normal) > SamePlane
                && SharedCorners(vertices, indices, t, t + 1) == 2)
                chart.Add(++t, vertices, indices);
            if (chart.Wide) charts.Add(chart);
        }
        return charts;
    }

    /// <summary>Shelves of rectangles, tallest first, in a region about as wide as it is high; texel (0, 0) stays
    /// the one that adds nothing.</summary>
    private static (int Width, int Height) Pack(List<Chart> charts)
    {
        long area = 0;
        int widest = 0;
        foreach (var chart in charts)
        {
            area += (long)chart.OuterWidth * chart.OuterHeight;
            widest = Math.Max(widest, chart.OuterWidth);
        }
        int width = Math.Max(widest + 1, (int)MathF.Ceiling(MathF.Sqrt(area * 1.15f)));
        var tallestFirst = Enumerable.Range(0, charts.Count)
            .OrderByDescending(i => charts[i].OuterHeight).ThenBy(i => i).ToArray();
        int x = 1, y = 0, shelf = 0;
        foreach (int i in tallestFirst)
        {
            var chart = charts[i];
            if (x + chart.OuterWidth > width) { x = 0; y += shelf; shelf = 0; }
            chart.Place(x, y);
            x += chart.OuterWidth;
            shelf = Math.Max(shelf, chart.OuterHeight);
        }
        return (width, Math.Max(1, y + shelf));
    }

    private static Vector3 FaceNormal(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, int t)
    {
        var a = vertices[indices[t * 3]];
        var cross = Vector3.Cross(vertices[indices[t * 3 + 1]] - a, vertices[indices[t * 3 + 2]] - a);
        return cross.LengthSquared() > 1e-12f ? Vector3.Normalize(cross) : Vector3.Zero;
    }

    private static int SharedCorners(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, int first, int second)
    {
        int shared = 0;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                if (vertices[indices[first * 3 + i]] == vertices[indices[second * 3 + j]]) { shared++; break; }
        return shared;
    }

    /// <summary>One face's rectangle: its plane's axes (level ones along the world's, so shadow edges of walls
    /// and floors follow the texels), its extent on them and, once packed, its place in the texture.</summary>
    private sealed class Chart
    {
        private readonly Vector3 across, up;
        private readonly float density;
        private Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        private float texelsPerUnit;
        private Vector2 corner;

        public Chart(Vector3 normal, float density)
        {
            this.density = density;
            across = MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal));
            up = Vector3.Cross(normal, across);
        }

        public List<int> Triangles { get; } = new(2);
        public bool Wide => high.X - low.X >= NarrowestFace && high.Y - low.Y >= NarrowestFace;
        public int OuterWidth => Inner(high.X - low.X) + 2 * Gutter;
        public int OuterHeight => Inner(high.Y - low.Y) + 2 * Gutter;

        public void Add(int triangle, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
        {
            Triangles.Add(triangle);
            for (int i = 0; i < 3; i++)
            {
                var p = OnPlane(vertices[indices[triangle * 3 + i]]);
                low = Vector2.Min(low, p);
                high = Vector2.Max(high, p);
            }
            float longest = MathF.Max(high.X - low.X, high.Y - low.Y);
            texelsPerUnit = MathF.Min(density, (LongestSide - 2 * Gutter) / MathF.Max(longest, 1e-3f));
        }

        public void Place(int x, int y) => corner = new Vector2(x + Gutter, y + Gutter);

        /// <summary>Where a corner of the face falls, in texels.</summary>
        public Vector2 TexelOf(Vector3 point) => corner + (OnPlane(point) - low) * texelsPerUnit;

        private int Inner(float extent) => Math.Max(1, (int)MathF.Ceiling(extent * texelsPerUnit));
        private Vector2 OnPlane(Vector3 point) => new(Vector3.Dot(point, across), Vector3.Dot(point, up));
    }
}
