using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;

namespace Olvira.Game.Tests.Scenes;

/// <summary>The faces of every drawn box of a scene, to find two that lie in one plane, face the same way and
/// overlap where the player can see them: the depth test cannot tell them apart, and the picture flickers.</summary>
public static class DrawnFaces
{
    /// <summary>Closer than this the depth buffer of a far corner of the house cannot separate two faces.</summary>
    public const float SamePlane = 0.003f;
    private const float SmallestArea = 1e-4f;
    private const float Probe = 0.004f;

    public sealed record Box(GameObject Owner, string Path, Vector3 Center, Vector3[] Axes, Vector3 Half)
    {
        public bool Holds(Vector3 point)
        {
            var d = point - Center;
            for (int a = 0; a < 3; a++)
                if (MathF.Abs(Vector3.Dot(d, Axes[a])) > Half[a]) return false;
            return true;
        }
    }

    private sealed record Face(Box Box, Vector3 Normal, float Offset, Vector3 Center, Vector3 U, Vector3 V, float HalfU, float HalfV);

    /// <summary>Every active, drawn box of the world (the meshes the builders make with their box helper).</summary>
    public static List<Box> Boxes(World world)
    {
        var boxes = new List<Box>();
        foreach (var renderer in world.Objects.FindObjectsOfType<MeshRenderer>())
        {
            if (renderer.Mesh is not { Name: "box" } mesh || !renderer.GameObject.ActiveInHierarchy || !renderer.Enabled) continue;
            // A clear box is a collider's stand-in: nothing of it is seen.
            if (renderer.Materials.All(m => m.Color.A == 0f)) continue;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            var m = renderer.Transform.LocalToWorld;
            var axes = new[] { new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33) };
            var half = (max - min) * 0.5f;
            for (int a = 0; a < 3; a++)
            {
                float scale = axes[a].Length();
                axes[a] /= scale;
                half[a] *= scale;
            }
            boxes.Add(new Box(renderer.GameObject, PathOf(renderer.GameObject), Vector3.Transform((min + max) * 0.5f, m), axes, half));
        }
        return boxes;
    }

    /// <summary>Pairs of boxes with a face each that z-fight somewhere in sight (not inside a third box).</summary>
    public static List<(Box A, Box B, Vector3 Normal, float Offset)> Fighting(IReadOnlyList<Box> boxes)
    {
        var faces = boxes.SelectMany(FacesOf).ToList();
        var found = new List<(Box, Box, Vector3, float)>();
        foreach (var group in faces.GroupBy(f => (MathF.Round(f.Normal.X, 3), MathF.Round(f.Normal.Y, 3), MathF.Round(f.Normal.Z, 3))))
        {
            var sorted = group.OrderBy(f => f.Offset).ToArray();
            for (int i = 0; i < sorted.Length; i++)
                for (int j = i + 1; j < sorted.Length && sorted[j].Offset - sorted[i].Offset < SamePlane; j++)
                {
                    var (a, b) = (sorted[i], sorted[j]);
                    if (a.Box == b.Box) continue;
                    var overlap = Overlap(a, b);
                    if (Area(overlap) < SmallestArea) continue;
                    if (SeenAnywhere(a, overlap, boxes)) found.Add((a.Box, b.Box, a.Normal, a.Offset));
                }
        }
        return found;
    }

    private static IEnumerable<Face> FacesOf(Box box)
    {
        for (int a = 0; a < 3; a++)
            foreach (float side in new[] { -1f, 1f })
            {
                var normal = box.Axes[a] * side;
                var center = box.Center + normal * box.Half[a];
                int u = (a + 1) % 3, v = (a + 2) % 3;
                yield return new Face(box, normal, Vector3.Dot(normal, center), center, box.Axes[u], box.Axes[v], box.Half[u], box.Half[v]);
            }
    }

    /// <summary>The overlap of two faces, as a polygon in the plane of the first (its U and V coordinates).</summary>
    private static List<Vector2> Overlap(Face a, Face b)
    {
        var shape = Corners(b).Select(p => new Vector2(Vector3.Dot(p - a.Center, a.U), Vector3.Dot(p - a.Center, a.V))).ToList();
        if (Area(shape) < 0) shape.Reverse();
        // Clip by the four edges of the first face, a rectangle about the origin.
        foreach (var (axis, limit) in new[] { (0, a.HalfU), (0, -a.HalfU), (1, a.HalfV), (1, -a.HalfV) })
        {
            if (shape.Count == 0) break;
            float Inside(Vector2 p) => limit > 0 ? limit - p[axis] : p[axis] - limit;
            var clipped = new List<Vector2>();
            for (int i = 0; i < shape.Count; i++)
            {
                var (p, q) = (shape[i], shape[(i + 1) % shape.Count]);
                float dp = Inside(p), dq = Inside(q);
                if (dp >= 0) clipped.Add(p);
                if ((dp >= 0) != (dq >= 0)) clipped.Add(p + (q - p) * (dp / (dp - dq)));
            }
            shape = clipped;
        }
        return shape;
    }

    private static IEnumerable<Vector3> Corners(Face f)
    {
        yield return f.Center + f.U * f.HalfU + f.V * f.HalfV;
        yield return f.Center - f.U * f.HalfU + f.V * f.HalfV;
        yield return f.Center - f.U * f.HalfU - f.V * f.HalfV;
        yield return f.Center + f.U * f.HalfU - f.V * f.HalfV;
    }

    private static float Area(List<Vector2> polygon)
    {
        float twice = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            twice += p.X * q.Y - q.X * p.Y;
        }
        return twice * 0.5f;
    }

    /// <summary>A point of the overlap just in front of the faces that lies in no box could be seen.</summary>
    private static bool SeenAnywhere(Face a, List<Vector2> overlap, IReadOnlyList<Box> boxes)
    {
        var middle = overlap.Aggregate(Vector2.Zero, (s, p) => s + p) / overlap.Count;
        var samples = overlap.Select(p => Vector2.Lerp(middle, p, 0.8f)).Append(middle);
        foreach (var s in samples)
        {
            var point = a.Center + a.U * s.X + a.V * s.Y + a.Normal * Probe;
            if (!boxes.Any(b => b.Holds(point))) return true;
        }
        return false;
    }

    private static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names.TakeLast(3));
    }
}
