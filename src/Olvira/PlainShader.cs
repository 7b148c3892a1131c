using System.Numerics;
using Raylib_cs;

namespace Olvira;

/// <summary>Texture times colour and nothing else: the bare draw that --plain-shading puts beside the lit one,
/// so a benchmark can tell what the lighting costs.</summary>
internal sealed unsafe class PlainShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    private readonly int uvTransform;

    public PlainShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LightingShader.VertexSource, FragmentSource);
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
    }

    public Shader Shader { get; }

    public void SetMaterial(Engine.Rendering.Material material)
    {
        var transform = new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y);
        Raylib.SetShaderValue(Shader, uvTransform, &transform, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
