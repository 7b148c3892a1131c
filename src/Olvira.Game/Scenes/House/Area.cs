/*
 * Gives floor-plan rectangles their measures, an overlap test and the cutting of holes. Width,
 * Depth and the tests expect X0 <= X1 and Z0 <= Z1; nothing here sorts the corners.
 */
using System.Numerics;

namespace Olvira.Game.Scenes.House;

/// <summary>A rectangle of the floor plan, in world x and z.</summary>
public readonly record struct Area(float X0, float Z0, float X1, float Z1)
{
    public Vector2 Center => new((X0 + X1) * 0.5f, (Z0 + Z1) * 0.5f);
    public float Width => X1 - X0;
    public float Depth => Z1 - Z0;

    /// <summary>
    /// The comparisons are strict, so areas that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Area other) => X0 < other.X1 && other.X0 < X1 && Z0 < other.Z1 && other.Z0 < Z1;

    /// <summary>This area with the given holes cut out, as up to four rectangles per hole.</summary>
    public IEnumerable<Area> Minus(IEnumerable<Area> holes)
    {
        var pieces = new List<Area> { this };
        foreach (var hole in holes)
        {
            var next = new List<Area>();
            foreach (var piece in pieces)
            {
                if (!piece.Overlaps(hole)) { next.Add(piece); continue; }
                float hx0 = MathF.Max(piece.X0, hole.X0), hx1 = MathF.Min(piece.X1, hole.X1);
                float hz0 = MathF.Max(piece.Z0, hole.Z0), hz1 = MathF.Min(piece.Z1, hole.Z1);
                // Full-width strips come first, then the sides between them, so pieces never
                // overlap. Cutting 4..6 by 4..6 from 0..10 by 0..10 leaves z 0..4 and 6..10 at
                // full width, and x 0..4 and 6..10 between. A hole covering the piece leaves
                // nothing.
                if (hz0 > piece.Z0) next.Add(piece with { Z1 = hz0 });
                if (hz1 < piece.Z1) next.Add(piece with { Z0 = hz1 });
                if (hx0 > piece.X0) next.Add(new Area(piece.X0, hz0, hx0, hz1));
                if (hx1 < piece.X1) next.Add(new Area(hx1, hz0, piece.X1, hz1));
            }
            pieces = next;
        }
        return pieces;
    }
}
