using Raylib_cs;

namespace Olvira;

/// <summary>Texture times colour and nothing else: the bare draw that --plain-shading puts beside the lit one,
/// so a benchmark can tell what the lighting costs.</summary>
internal sealed class PlainShader : IDisposable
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

    private readonly ShaderUniforms uniforms;

    public PlainShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LightingShader.VertexSource, FragmentSource);
        uniforms = new ShaderUniforms(Shader, maxLights: 0);
    }

    public Shader Shader { get; }

    public void SetMaterial(Engine.Rendering.Material material) => uniforms.SetMaterial(material);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
