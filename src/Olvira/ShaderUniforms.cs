/*
 * Writes values into the uniforms of one raylib shader. A caller turns names into integer
 * locations with Location and hands those back to the setters, which do no lookup of their own.
 * SetFog and SetMaterial build on the single-value setters, copying a frame's or a material's
 * fields to the locations given.
 */
using System.Numerics;
using Olvira.Engine.Rendering;
using Raylib_cs;

namespace Olvira;

/// <summary>Setting the uniforms of one shader program; the parts every shader of the 3D view shares.</summary>
internal sealed unsafe class ShaderUniforms
{
    private readonly Shader shader;

    public ShaderUniforms(Shader shader) => this.shader = shader;

    /// <summary>
    /// Raylib hands back its default shader when a program fails to compile or link, so a nonzero
    /// id alone does not prove that the requested shader loaded.
    /// </summary>
    public bool IsValid => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public int Location(string name) => Raylib.GetShaderLocation(shader, name);
    /// <summary>
    /// The parameter is a by-value copy on the stack, so its address can be taken without pinning
    /// and stays good for the call.
    /// </summary>
    public void SetInt(int location, int value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Int);
    public void SetFloat(int location, float value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
    public void SetVector(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    public void SetVectors(int location, Vector3[] values)
    {
        // The array is pinned only while raylib reads it; its whole length is sent, so it must not
        // exceed the array declared in the shader.
        fixed (Vector3* p = values) Raylib.SetShaderValueV(shader, location, p, ShaderUniformDataType.Vec3, values.Length);
    }

    public void SetFloats(int location, float[] values)
    {
        fixed (float* p = values) Raylib.SetShaderValueV(shader, location, p, ShaderUniformDataType.Float, values.Length);
    }

    /// <summary>The scene look: ambient light and linear fog seen from the camera.</summary>
    public void SetFog(RenderFrame frame, int ambient, int viewPosition, int fogEnabled, int fogColor, int fogStart, int fogEnd)
    {
        SetVector(ambient, frame.AmbientLight.ToVector3());
        SetVector(viewPosition, frame.CameraPosition);
        SetInt(fogEnabled, frame.FogEnabled ? 1 : 0);
        SetVector(fogColor, frame.FogColor.ToVector3());
        SetFloat(fogStart, frame.FogStart);
        SetFloat(fogEnd, frame.FogEnd);
    }

    /// <summary>Whether the surface glows, and where its texture sits (walls and floors tile).</summary>
    public void SetMaterial(Engine.Rendering.Material material, int emissive, int uvTransform)
    {
        // A negative location means the shader has no such uniform, so the glow flag is optional.
        if (emissive >= 0) SetInt(emissive, material.Emissive ? 1 : 0);
        // Packed as scale in x and y, offset in z and w; the shader must unpack it in that order.
        var transform = new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y);
        Raylib.SetShaderValue(shader, uvTransform, &transform, ShaderUniformDataType.Vec4);
    }
}
