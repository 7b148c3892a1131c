using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Lights static geometry by the static lamps, with the falloff, wrap and cone of the live shader, and
/// with what stands in the way: a lamp whose light a wall, a floor or a shut door stops does not reach (soft
/// edged, as from a bulb rather than a point), and a corner, a contact or the floor under furniture is shut off
/// from part of the ambient light. Wide faces are lit per texel of their light map, the rest per vertex. The
/// same geometry and lamps always give the same light.</summary>
public static class StaticLightBaker
{
    /// <summary>How far round a point the bake looks for what shuts out the ambient light.</summary>
    public const float AmbientReach = 0.7f;
    /// <summary>How much a point closed in on every side loses of the ambient light.</summary>
    private const float AmbientShadow = 0.85f;
    /// <summary>Things this near a point of the bulb are its lamp's own fitting (the bulb, the shade) and cast no
    /// shadow of it; every lamp of the house hangs further than this from a wall.</summary>
    private const float LampClearance = 0.5f;
    /// <summary>Rays start this far off the surface, so a face never shadows itself.</summary>
    private const float Lift = 0.02f;
    private const float BulbRadius = 0.12f;

    /// <summary>Directions over the half sphere above a surface (z up), denser towards the top, as light falls.</summary>
    private static readonly Vector3[] Hemisphere = CosineDirections(16);
    /// <summary>Points over a bulb, so shadow edges are soft.</summary>
    private static readonly Vector3[] Bulb =
    {
        new(BulbRadius, BulbRadius, BulbRadius), new(-BulbRadius, -BulbRadius, BulbRadius),
        new(-BulbRadius, BulbRadius, -BulbRadius), new(BulbRadius, -BulbRadius, -BulbRadius),
    };

    /// <summary>What one lamp adds at a point with a normal, unshadowed (the shader's formula).</summary>
    public static Vector3 Reach(in LightData lamp, Vector3 point, Vector3 normal, bool doubleSided)
    {
        var toLight = lamp.Position - point;
        float distance = toLight.Length();
        if (distance >= lamp.Range) return Vector3.Zero;
        var direction = toLight / MathF.Max(distance, 0.0001f);
        float falloff = 1f - distance / MathF.Max(lamp.Range, 0.001f);
        falloff *= falloff;
        float facing = Vector3.Dot(normal, direction);
        if (doubleSided) facing = MathF.Abs(facing);
        // A little light wraps round, so a lamp's own room never has pitch-black sides.
        float diffuse = MathF.Max(facing, 0f) * 0.85f + 0.15f;
        float cone = 1f;
        if (lamp.SpotCosine > -1f)
        {
            float along = Vector3.Dot(-direction, lamp.Direction);
            cone = SmoothStep(lamp.SpotCosine, lamp.SpotCosine + (1f - lamp.SpotCosine) * 0.35f, along);
        }
        return lamp.Color * (diffuse * falloff * cone);
    }

    /// <summary>The light at a point of a surface: the lamps' (xyz) and its openness to the ambient light (w).
    /// Without a tracer nothing stands in the way (glass, which sits in its frame and would be shadowed by it).</summary>
    internal static Vector4 LightAt(Vector3 point, Vector3 normal, bool doubleSided, ReadOnlySpan<LightData> lamps, ShadowTracer? tracer)
    {
        var light = Vector3.Zero;
        foreach (ref readonly var lamp in lamps)
        {
            var reach = Reach(lamp, point, normal, doubleSided);
            if (reach == Vector3.Zero) continue;
            if (tracer == null) { light += reach; continue; }
            var side = doubleSided && Vector3.Dot(lamp.Position - point, normal) < 0f ? -normal : normal;
            light += reach * Seen(lamp.Position, point + side * Lift, tracer);
        }
        return new Vector4(light, tracer == null ? 1f : Openness(point, normal, tracer));
    }

    /// <summary>The share of the bulb's points the segments to them reach unblocked. Where two opposite points
    /// agree the point is wholly lit or wholly in shadow, and the rest are not traced.</summary>
    private static float Seen(Vector3 lamp, Vector3 from, ShadowTracer tracer)
    {
        bool first = Reaches(lamp + Bulb[0], from, tracer), second = Reaches(lamp + Bulb[1], from, tracer);
        if (first == second) return first ? 1f : 0f;
        int seen = 1;
        for (int i = 2; i < Bulb.Length; i++) if (Reaches(lamp + Bulb[i], from, tracer)) seen++;
        return seen / (float)Bulb.Length;
    }

    private static bool Reaches(Vector3 target, Vector3 from, ShadowTracer tracer)
    {
        var toLamp = target - from;
        float distance = toLamp.Length();
        return distance <= LampClearance || !tracer.Blocked(from, toLamp / distance, distance - LampClearance);
    }

    private static float Openness(Vector3 point, Vector3 normal, ShadowTracer tracer)
    {
        var across = MathF.Abs(normal.Y) > 0.9f ? Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitX)) : Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        var along = Vector3.Cross(normal, across);
        // Each point turns the set of directions by its own angle, so neighbouring texels do not band alike.
        float turn = Scatter(point) * MathF.Tau;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var from = point + normal * Lift;
        int closed = 0;
        foreach (var d in Hemisphere)
        {
            float x = d.X * cos - d.Y * sin, y = d.X * sin + d.Y * cos;
            if (tracer.Blocked(from, across * x + along * y + normal * d.Z, AmbientReach)) closed++;
        }
        return 1f - AmbientShadow * closed / Hemisphere.Length;
    }

    /// <summary>A number in 0..1 that follows from the point alone.</summary>
    private static float Scatter(Vector3 point)
    {
        uint h = (uint)MathF.Round(point.X * 64f) * 73856093u ^ (uint)MathF.Round(point.Y * 64f) * 19349663u ^ (uint)MathF.Round(point.Z * 64f) * 83492791u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65536f;
    }

    private static Vector3[] CosineDirections(int count)
    {
        var directions = new Vector3[count];
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float r = MathF.Sqrt((i + 0.5f) / count);
            float angle = i * golden;
            directions[i] = new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), MathF.Sqrt(1f - r * r));
        }
        return directions;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
