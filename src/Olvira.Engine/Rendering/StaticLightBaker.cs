using System.Numerics;

namespace Olvira.Engine.Rendering;

/// <summary>Lights each vertex of static geometry by the static lamps, with the falloff, wrap and cone of the
/// per-pixel shader, so a baked wall looks as it would lit live. Ambient light and fog stay live.</summary>
public static class StaticLightBaker
{
    /// <summary>Sets the mesh's baked light from the lights that reach it. Thin sheets drawn from both
    /// sides are lit on whichever side faces the lamp.</summary>
    public static void Bake(Mesh mesh, ReadOnlySpan<LightData> lights, bool doubleSided)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var light = new Vector3[vertices.Length];
        var bounds = mesh.Bounds;
        foreach (ref readonly var lamp in lights)
        {
            if (Vector3.Distance(lamp.Position, bounds.Center) > lamp.Range + bounds.Radius) continue;
            for (int i = 0; i < vertices.Length; i++) light[i] += Reach(lamp, vertices[i], normals[i], doubleSided);
        }
        mesh.SetBakedLight(light);
    }

    /// <summary>What one lamp adds at a point with a normal (the shader's formula).</summary>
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

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
