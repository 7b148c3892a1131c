using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Game.Scenes.Look;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Prefabs;

/// <summary>Walls with openings, slabs, skirting, trim, windows and stairs.</summary>
public static class StructurePrefabs
{
    /// <summary>A straight wall run from <paramref name="start"/> (its foot, on the wall's centre line) along x or z,
    /// cut around the gaps. Returns nothing: walls are static and found by no one.</summary>
    public static void Wall(PrefabKit kit, Transform parent, Vector3 start, bool alongX, float length, float height,
        float thickness, Surface surface, IReadOnlyList<WallGap> gaps)
    {
        var axis = alongX ? Vector3.UnitX : Vector3.UnitZ;
        Vector3 Size(float run, float tall) => alongX ? new Vector3(run, tall, thickness) : new Vector3(thickness, tall, run);
        void Piece(float from, float to, float bottom, float top)
        {
            if (to - from < 0.01f || top - bottom < 0.01f) return;
            var center = start + axis * ((from + to) * 0.5f) + Vector3.UnitY * ((bottom + top) * 0.5f);
            kit.Box(parent, "wall", center, Size(to - from, top - bottom), surface);
        }
        // Cut the run wherever a gap starts or ends, so gaps stacked on different storeys each keep their hole.
        var cuts = gaps.SelectMany(g => new[] { g.From, g.To }).Append(0f).Append(length)
            .Select(x => Math.Clamp(x, 0f, length)).Distinct().Order().ToList();
        for (int i = 0; i + 1 < cuts.Count; i++)
        {
            float from = cuts[i], to = cuts[i + 1], middle = (from + to) * 0.5f;
            float bottom = 0f;
            foreach (var gap in gaps.Where(g => g.From <= middle && middle < g.To).OrderBy(g => g.Bottom))
            {
                Piece(from, to, bottom, gap.Bottom);
                bottom = MathF.Max(bottom, gap.Top);
            }
            Piece(from, to, bottom, height);
        }
    }

    /// <summary>Low boards along a wall run, broken at doorways.</summary>
    public static void Skirting(PrefabKit kit, Transform parent, Vector3 start, bool alongX, float length, IReadOnlyList<WallGap> gaps)
    {
        var doorways = gaps.Where(g => g.Bottom <= 0.01f).Select(g => g with { Top = 1f }).ToList();
        Wall(kit, parent, start, alongX, length, 0.2f, 0.05f, Surface.Skirting, doorways);
    }

    /// <summary>How far the trim stands into its doorway. Flush with the wall's cut, its faces would share their
    /// planes with the wall's and flicker against them.</summary>
    public const float TrimInset = 0.015f;
    public const float TrimWidth = 0.12f;

    /// <summary>Jambs and lintel around a doorway of a wall of the given thickness.</summary>
    public static void DoorTrim(PrefabKit kit, Transform parent, Vector3 foot, bool alongX, float width, float height, float wallThickness)
    {
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        float depth = wallThickness + 0.08f;
        Vector3 Size(float run, float tall) => alongX ? new Vector3(run, tall, depth) : new Vector3(depth, tall, run);
        // The jambs stop under the lintel, so their fronts do not share a plane with its front either.
        float lintelFoot = height - TrimInset;
        foreach (float side in new[] { -1f, 1f })
            kit.Box(parent, "jamb", foot + along * (side * (width * 0.5f + TrimWidth * 0.5f - TrimInset)) + Vector3.UnitY * (lintelFoot * 0.5f), Size(TrimWidth, lintelFoot), Surface.DarkWood, Solidity.Visual);
        kit.Box(parent, "lintel", foot + Vector3.UnitY * (lintelFoot + 0.08f), Size(width + 2 * TrimWidth, 0.16f), Surface.DarkWood, Solidity.Visual);
    }

    public static readonly Color MoonColour = new(0.55f, 0.63f, 0.9f);

    /// <summary>A window in an outside wall: frame, cross bars, dusty glass, a sill, and the moonlit night beyond.</summary>
    public static GameObject Window(PrefabKit kit, Transform parent, Vector3 center, bool alongX, float width, float height, float outward)
    {
        var window = kit.Group(parent, "windowFrame", center, alongX ? 0f : 90f);
        var t = window.Transform;
        kit.Box(t, "glass", Vector3.Zero, new Vector3(width, height, 0.02f), Surface.Glass, Solidity.Solid);
        foreach (float side in new[] { -1f, 1f })
        {
            kit.Box(t, "frame", new Vector3(side * width * 0.5f, 0, 0), new Vector3(0.1f, height + 0.1f, 0.36f), Surface.DarkWood, Solidity.Visual);
            kit.Box(t, "frame", new Vector3(0, side * height * 0.5f, 0), new Vector3(width + 0.1f, 0.1f, 0.36f), Surface.DarkWood, Solidity.Visual);
        }
        kit.Box(t, "bar", Vector3.Zero, new Vector3(0.05f, height, 0.06f), Surface.DarkWood, Solidity.Visual);
        kit.Box(t, "bar", Vector3.Zero, new Vector3(width, 0.05f, 0.06f), Surface.DarkWood, Solidity.Visual);
        kit.Box(t, "sill", new Vector3(0, -height * 0.5f - 0.05f, 0), new Vector3(width + 0.3f, 0.06f, 0.5f), Surface.DarkWood, Solidity.Visual);
        kit.Box(t, "night", new Vector3(0, 0, outward * 0.6f), new Vector3(width + 0.4f, height + 0.4f, 0.02f), kit.Look.Glowing(new(0.10f, 0.13f, 0.22f)));
        // Cold moonlight falling in, so a room whose lamp is behind the player still shows its walls.
        kit.Lamp(t, new Vector3(0, -0.3f, -outward * 0.9f), 0.45f, 6.5f, MoonColour);
        return window;
    }

    /// <summary>A straight stair rising <paramref name="rise"/> over <paramref name="run"/> along +z of its group:
    /// drawn steps, and the treads that bodies and the walkable grid use, named for the enemy's ground probe.</summary>
    public static GameObject Stair(PrefabKit kit, Transform parent, Vector3 foot, float yaw, float width, float run, float rise)
    {
        var stair = kit.Group(parent, "stair", foot, yaw);
        var t = stair.Transform;
        int steps = (int)MathF.Ceiling(rise / 0.3f);
        float depth = run / steps, stepRise = rise / steps;
        for (int i = 0; i < steps; i++)
        {
            float top = stepRise * (i + 1);
            kit.Box(t, "step", new Vector3(0, top - stepRise * 0.5f, depth * (i + 0.5f)), new Vector3(width, stepRise, depth), Surface.DarkWood, Solidity.Visual);
            kit.Box(t, "riser", new Vector3(0, top * 0.5f - stepRise * 0.5f, depth * (i + 0.5f)), new Vector3(width - 0.02f, MathF.Max(0.01f, top - stepRise), depth - 0.02f), Surface.Plaster, Solidity.Visual);
        }
        // One walked tread per step, each a rise below the next, so bodies step up and the grid links them.
        for (int i = 0; i < steps; i++)
            kit.Walkway(t, ObjectNames.StairCollider, new Vector3(0, stepRise * (i + 1) - 0.05f, depth * (i + 0.5f)), new Vector3(width, 0.1f, depth + 0.02f));
        return stair;
    }
}
