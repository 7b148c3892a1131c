using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Gives a static batch its light map: every flat face wide enough to show a shadow (a wall, a floor,
/// a table top: a triangle, or two making a quad) gets its own rectangle of texels in one small texture per batch,
/// through a second set of uvs; small and curved parts keep their light per vertex, their second uv at the corner
/// texel that adds nothing. Faces get vertices of their own, but the triangles stay exactly as they were.</summary>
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

    /// <summary>Rebuilds the mesh with its second uvs and attaches its (still black) light map; leaves it as it is
    /// when no face is wide enough.</summary>
    public static void Apply(Mesh mesh, float texelsPerUnit)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var charts = FindCharts(vertices, indices, texelsPerUnit);
        if (charts.Count == 0) return;
        var (width, height) = Pack(charts);
        // Each face gets its own vertices; a vertex of the parts lit per vertex stays shared among them.
        int most = indices.Length;
        var newVertices = new Vector3[most];
        var newNormals = new Vector3[most];
        var newUvs = new Vector2[most];
        var newColors = mesh.Colors.IsEmpty ? null : new Color[most];
        var lightmapUvs = new Vector2[most];
        var shared = new int[vertices.Length];
        Array.Fill(shared, -1);
        var chartOf = new int[indices.Length / 3];
        Array.Fill(chartOf, -1);
        for (int c = 0; c < charts.Count; c++) foreach (int t in charts[c].Triangles) chartOf[t] = c;
        var newIndices = new int[indices.Length];
        int count = 0;
        var size = new Vector2(width, height);
        for (int i = 0; i < indices.Length; i++)
        {
            int chart = chartOf[i / 3], vertex = indices[i];
            int made = chart < 0 ? shared[vertex] : InChart(charts[chart], vertex, newIndices, indices, i);
            if (made < 0)
            {
                made = count++;
                if (chart < 0) shared[vertex] = made;
                newVertices[made] = vertices[vertex];
                newNormals[made] = mesh.Normals[vertex];
                newUvs[made] = mesh.Uvs[vertex];
                if (newColors != null) newColors[made] = mesh.Colors[vertex];
                lightmapUvs[made] = chart < 0 ? Vector2.Zero : charts[chart].TexelOf(vertices[vertex]) / size;
            }
            newIndices[i] = made;
        }
        var ranges = new SubMeshRange[mesh.SubMeshCount];
        for (int i = 0; i < ranges.Length; i++) ranges[i] = mesh.GetSubMesh(i);
        mesh.SetData(newVertices[..count], newNormals[..count], newUvs[..count], newIndices, newColors?[..count], ranges);
        mesh.SetLightmap(lightmapUvs[..count], new Texture(width, height, "light map " + mesh.Name) { Repeat = false });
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

    /// <summary>Shelves of rectangles, tallest first, in a texture about as wide as it is high; texel (0, 0) stays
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
