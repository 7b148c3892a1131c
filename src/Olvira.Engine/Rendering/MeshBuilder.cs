using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Collects triangles for one mesh at load time: quads, boxes, parametric surfaces and whole meshes
/// placed by a matrix. Each <see cref="BeginSubMesh"/> starts the part drawn with the renderer's next material.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private readonly List<int> subMeshStarts = new() { 0 };
    private bool hasColors;

    public int VertexCount => vertices.Count;
    public int IndexCount => indices.Count;

    /// <summary>Later triangles go to a new sub-mesh.</summary>
    public void BeginSubMesh()
    {
        if (subMeshStarts[^1] == indices.Count) return;
        subMeshStarts.Add(indices.Count);
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        if (color.HasValue && !hasColors) { hasColors = true; while (colors.Count < vertices.Count) colors.Add(Color.White); }
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        if (hasColors) colors.Add(color ?? Color.White);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle by vertex numbers, clockwise as seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat quad from its corners bottom-left, top-left, top-right, bottom-right as seen from the front.
    /// <paramref name="uvSize"/> is how often the texture repeats across it (one by default).</summary>
    public void AddQuad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector2? uvSize = null, Color? color = null)
    {
        var size = uvSize ?? Vector2.One;
        var normal = SafeNormalize(Vector3.Cross(topLeft - bottomLeft, bottomRight - bottomLeft));
        int a = AddVertex(bottomLeft, normal, Vector2.Zero, color);
        int b = AddVertex(topLeft, normal, new Vector2(0, size.Y), color);
        int c = AddVertex(topRight, normal, size, color);
        int d = AddVertex(bottomRight, normal, new Vector2(size.X, 0), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A box of six outward faces. With <paramref name="uvsPerUnit"/> above 0 the texture repeats that
    /// many times per unit of length (so walls of any size keep one texel size); with 0 each face shows it once.</summary>
    public void AddBox(Vector3 center, Vector3 size, float uvsPerUnit = 0f, Color? color = null, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Vector2 Uv(float width, float height) => uvsPerUnit > 0f ? new Vector2(width, height) * uvsPerUnit : Vector2.One;
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), Uv(size.X, size.Y), color); // back (-Z)
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), Uv(size.X, size.Y), color);     // front (+Z)
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), Uv(size.Z, size.Y), color); // left
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Uv(size.Z, size.Y), color);     // right
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Uv(size.X, size.Z), color);     // top
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), Uv(size.X, size.Z), color); // bottom
    }

    /// <summary>A grid of (columns + 1) x (rows + 1) vertices from a function of (u, v) in 0..1 giving the
    /// point and its outward normal; triangles face along the normal.</summary>
    public void AddSurface(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> surface, Vector2? uvSize = null, Color? color = null)
    {
        var size = uvSize ?? Vector2.One;
        int first = vertices.Count;
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
            {
                float u = c / (float)columns, v = r / (float)rows;
                var (position, normal) = surface(u, v);
                AddVertex(position, SafeNormalize(normal), new Vector2(u * size.X, v * size.Y), color);
            }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int i00 = first + r * (columns + 1) + c, i10 = i00 + 1, i01 = i00 + columns + 1, i11 = i01 + 1;
                AddFacing(i00, i01, i11, normals[i00] + normals[i11]);
                AddFacing(i00, i11, i10, normals[i00] + normals[i11]);
            }
    }

    /// <summary>Copies a mesh placed by <paramref name="placement"/>; a mirroring placement keeps faces outward.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, Color? tint = null)
    {
        int first = vertices.Count;
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var sourceColors = mesh.Colors;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Color? color = sourceColors.IsEmpty ? tint : tint.HasValue ? Multiply(sourceColors[i], tint.Value) : sourceColors[i];
            AddVertex(Vector3.Transform(mesh.Vertices[i], placement),
                SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)), mesh.Uvs[i], color);
        }
        bool mirrored = placement.GetDeterminant() < 0f;
        var source = mesh.Indices;
        for (int i = 0; i < source.Length; i += 3)
        {
            if (mirrored) AddTriangle(first + source[i], first + source[i + 2], first + source[i + 1]);
            else AddTriangle(first + source[i], first + source[i + 1], first + source[i + 2]);
        }
    }

    /// <summary>Splits the triangles from index <paramref name="firstIndex"/> on, again and again, wherever
    /// <paramref name="tooLong"/> says an edge (given by its two ends) is too long, so light worked out per vertex
    /// can vary across a wide wall. Whether an edge splits depends on its ends alone, and so does its midpoint,
    /// so triangles sharing an edge split it alike and no cracks open between them.</summary>
    public void SplitLongEdges(int firstIndex, Func<Vector3, Vector3, bool> tooLong)
    {
        var midpoints = new Dictionary<(int, int), int>();
        var split = new List<int>();
        bool any = true;
        while (any)
        {
            any = false;
            midpoints.Clear();
            split.Clear();
            for (int t = firstIndex; t < indices.Count; t += 3)
            {
                int a = indices[t], b = indices[t + 1], c = indices[t + 2];
                int ab = Midpoint(a, b, tooLong, midpoints), bc = Midpoint(b, c, tooLong, midpoints), ca = Midpoint(c, a, tooLong, midpoints);
                if (ab < 0 && bc < 0 && ca < 0) { split.Add(a); split.Add(b); split.Add(c); continue; }
                any = true;
                SplitTriangle(a, b, c, ab, bc, ca, split);
            }
            indices.RemoveRange(firstIndex, indices.Count - firstIndex);
            indices.AddRange(split);
        }
    }

    /// <summary>The new vertex halfway along a long edge, or -1 when the edge is short enough.</summary>
    private int Midpoint(int a, int b, Func<Vector3, Vector3, bool> tooLong, Dictionary<(int, int), int> midpoints)
    {
        var key = a < b ? (a, b) : (b, a);
        if (midpoints.TryGetValue(key, out int made)) return made;
        int low = key.Item1, high = key.Item2;
        // Ordered by position, so a copy of the edge in another face gets the same answer.
        var (first, second) = Before(vertices[low], vertices[high]) ? (vertices[low], vertices[high]) : (vertices[high], vertices[low]);
        if (!tooLong(first, second)) { midpoints[key] = -1; return -1; }
        Color? color = hasColors ? Color.Lerp(colors[low], colors[high], 0.5f) : null;
        int middle = AddVertex((vertices[low] + vertices[high]) * 0.5f, SafeNormalize(normals[low] + normals[high]), (uvs[low] + uvs[high]) * 0.5f, color);
        midpoints[key] = middle;
        return middle;
    }

    /// <summary>Replaces triangle a b c by two, three or four keeping its winding, by which of its edges have a midpoint.</summary>
    private static void SplitTriangle(int a, int b, int c, int ab, int bc, int ca, List<int> output)
    {
        void Add(int x, int y, int z) { output.Add(x); output.Add(y); output.Add(z); }
        // Turn the corners round so that the first edge always has a midpoint.
        while (ab < 0) { (a, b, c) = (b, c, a); (ab, bc, ca) = (bc, ca, ab); }
        if (bc >= 0 && ca >= 0) { Add(a, ab, ca); Add(ab, b, bc); Add(ca, bc, c); Add(ab, bc, ca); }
        else if (bc >= 0) { Add(ab, b, bc); Add(a, ab, bc); Add(a, bc, c); }
        else if (ca >= 0) { Add(a, ab, ca); Add(ab, b, c); Add(ab, c, ca); }
        else { Add(a, ab, c); Add(ab, b, c); }
    }

    private static bool Before(Vector3 a, Vector3 b) => a.X != b.X ? a.X < b.X : a.Y != b.Y ? a.Y < b.Y : a.Z < b.Z;

    public Mesh ToMesh(string name = "mesh")
    {
        var mesh = new Mesh(name);
        WriteTo(mesh);
        return mesh;
    }

    /// <summary>Replaces a mesh's geometry with what was collected.</summary>
    public void WriteTo(Mesh mesh)
    {
        var ranges = new SubMeshRange[subMeshStarts.Count];
        for (int i = 0; i < ranges.Length; i++)
        {
            int end = i + 1 < subMeshStarts.Count ? subMeshStarts[i + 1] : indices.Count;
            ranges[i] = new SubMeshRange(subMeshStarts[i], end - subMeshStarts[i]);
        }
        mesh.SetData(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), hasColors ? colors.ToArray() : null, ranges);
    }

    private void AddFacing(int a, int b, int c, Vector3 outward)
    {
        var faceNormal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (faceNormal.LengthSquared() < 1e-14f) return; // collapsed at a pole
        if (Vector3.Dot(faceNormal, outward) >= 0f) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;
}
