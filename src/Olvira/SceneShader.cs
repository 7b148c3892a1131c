using System.Numerics;
using Olvira.Engine.Rendering;
using Raylib_cs;

namespace Olvira;

/// <summary>One shader of the 3D view (see <see cref="ShaderSources"/>) and its uniforms: the lights it adds live,
/// the ambient light, the fog, per item its placement, and per material the colour, the glow and the texture placement. A shader without one of them
/// simply does not get it.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly Shader shader;
    private readonly int modelViewProjection, model, normalMatrix, diffuse, texture, lightmap, emissive, doubleSided, bakedLight, uvTransform,
        ambient, lightCount, lightPosition, lightColor, lightDirection, lightRange, lightSpotCosine, viewPosition, fogEnabled, fogColor, fogStart,
        fogEnd, lightmapRange, brightness, grain, vignette, viewSize, grainSeed, lightmapped;
    private readonly Vector3[] positions, colors, directions;
    private readonly float[] ranges, spotCosines;
    private readonly bool baked;
    // What the last item drawn with this shader set, so that a run of items alike sets nothing again.
    private Engine.Rendering.Material? lastMaterial;
    private Matrix4x4 lastPlacement;
    private bool placed;

    /// <param name="baked">Draws static geometry: its baked light is added, its lamps are not given live.</param>
    public SceneShader(string vertexSource, string fragmentSource, int maxLights, bool baked = false)
        : this(Raylib.LoadShaderFromMemory(vertexSource, fragmentSource), maxLights, baked)
    {
    }

    private SceneShader(Shader shader, int maxLights, bool baked)
    {
        this.shader = shader;
        modelViewProjection = Location("mvp");
        model = Location("matModel");
        normalMatrix = Location("matNormal");
        diffuse = Location("colDiffuse");
        texture = Location("texture0");
        lightmap = Location("texture1");
        emissive = Location("emissive");
        doubleSided = Location("doubleSided");
        bakedLight = Location("bakedLight");
        uvTransform = Location("uvTransform");
        ambient = Location("ambient");
        lightCount = Location("lightCount");
        lightPosition = Location("lightPosition");
        lightColor = Location("lightColor");
        lightDirection = Location("lightDirection");
        lightRange = Location("lightRange");
        lightSpotCosine = Location("lightSpotCosine");
        viewPosition = Location("viewPosition");
        fogEnabled = Location("fogEnabled");
        fogColor = Location("fogColor");
        fogStart = Location("fogStart");
        fogEnd = Location("fogEnd");
        lightmapRange = Location("lightmapRange");
        brightness = Location("brightness");
        grain = Location("grain");
        vignette = Location("vignette");
        viewSize = Location("viewSize");
        grainSeed = Location("grainSeed");
        lightmapped = Location("lightmapped");
        this.baked = baked;
        positions = new Vector3[maxLights];
        colors = new Vector3[maxLights];
        directions = new Vector3[maxLights];
        ranges = new float[maxLights];
        spotCosines = new float[maxLights];
    }

    public static SceneShader Lit() => new(ShaderSources.LitVertex, ShaderSources.LitFragment, RenderSystem.MaxLights);
    public static SceneShader Baked() => new(ShaderSources.LitVertex, ShaderSources.LitFragment, RenderSystem.MaxDynamicLights, baked: true);
    public static SceneShader Plain() => new(ShaderSources.LitVertex, ShaderSources.PlainFragment, 0);
    /// <summary>The library's own shader (texture times colour), for when ours do not compile.</summary>
    public static SceneShader Fallback() => new(new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() }, 0, baked: false);

    public bool IsValid => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Called once a frame before the first item: forgets what the last frame's items set.</summary>
    public void BeginFrame()
    {
        lastMaterial = null;
        placed = false;
    }

    /// <summary>Makes this the shader of the draws that follow, its texture read from the first texture unit and
    /// the light map from the second.</summary>
    public void Use()
    {
        Rlgl.EnableShader(shader.Id);
        SetInt(texture, 0);
        SetInt(lightmap, 1);
    }

    /// <summary>Called once a frame before the first item, with the lights this shader adds live.</summary>
    public void SetFrame(RenderFrame frame, ReadOnlySpan<LightData> lights, in PictureFinish finish)
    {
        int count = Math.Min(lights.Length, positions.Length);
        for (int i = 0; i < count; i++)
        {
            positions[i] = lights[i].Position;
            colors[i] = lights[i].Color;
            directions[i] = lights[i].Direction;
            ranges[i] = MathF.Max(lights[i].Range, 0.001f);
            spotCosines[i] = lights[i].SpotCosine;
        }
        SetInt(lightCount, count);
        SetInt(bakedLight, baked ? 1 : 0);
        SetVectors(lightPosition, positions);
        SetVectors(lightColor, colors);
        SetVectors(lightDirection, directions);
        SetFloats(lightRange, ranges);
        SetFloats(lightSpotCosine, spotCosines);
        SetVector(ambient, frame.AmbientLight.ToVector3());
        SetVector(viewPosition, frame.CameraPosition);
        SetInt(fogEnabled, frame.FogEnabled ? 1 : 0);
        SetVector(fogColor, frame.FogColor.ToVector3());
        SetFloat(fogStart, frame.FogStart);
        SetFloat(fogEnd, frame.FogEnd);
        SetFloat(lightmapRange, LightmapCoding.Range);
        SetFloat(brightness, finish.Brightness);
        SetFloat(grain, finish.Grain);
        SetFloat(vignette, finish.Vignette);
        var size = finish.Size;
        Raylib.SetShaderValue(shader, viewSize, &size, ShaderUniformDataType.Vec2);
        SetFloat(grainSeed, finish.Seed);
    }

    /// <summary>Called before each item, after <see cref="Use"/>: where it stands, with the frame's view and projection
    /// (for row vectors) after it.</summary>
    public void SetPlacement(in Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        if (placed && world == lastPlacement) return;
        (placed, lastPlacement) = (true, world);
        // The library's shaders read matrices for column vectors.
        Rlgl.SetUniformMatrix(modelViewProjection, (world * viewProjection).ToRaylib());
        var columns = world.ToRaylib();
        Rlgl.SetUniformMatrix(model, columns);
        Matrix4x4.Invert(columns, out var inverse);
        Rlgl.SetUniformMatrix(normalMatrix, Matrix4x4.Transpose(inverse));
    }

    /// <summary>Called before each item, after <see cref="Use"/>: whether it has a light map, its colour, whether the
    /// surface glows, and where its texture sits (walls and floors tile).</summary>
    public void SetMaterial(Engine.Rendering.Material material, bool hasLightmap)
    {
        SetInt(lightmapped, hasLightmap ? 1 : 0);
        if (material == lastMaterial) return;
        lastMaterial = material;
        var color = Vector4.Clamp(material.Color.ToVector4(), Vector4.Zero, Vector4.One);
        Raylib.SetShaderValue(shader, diffuse, &color, ShaderUniformDataType.Vec4);
        SetInt(emissive, material.Emissive ? 1 : 0);
        SetInt(doubleSided, material.DoubleSided ? 1 : 0);
        var transform = new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y);
        Raylib.SetShaderValue(shader, uvTransform, &transform, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Location(string name) => Raylib.GetShaderLocation(shader, name);
    // The library ignores a location of -1, which a shader without the uniform gives.
    private void SetInt(int location, int value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Int);
    private void SetFloat(int location, float value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
    private void SetVector(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetVectors(int location, Vector3[] values)
    {
        fixed (Vector3* p = values) Raylib.SetShaderValueV(shader, location, p, ShaderUniformDataType.Vec3, values.Length);
    }

    private void SetFloats(int location, float[] values)
    {
        fixed (float* p = values) Raylib.SetShaderValueV(shader, location, p, ShaderUniformDataType.Float, values.Length);
    }
}
