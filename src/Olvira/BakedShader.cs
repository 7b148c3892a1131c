/*
 * Compiles one GLSL vertex and fragment pair through raylib when constructed, then leaves finding
 * and writing the uniforms to ShaderUniforms. For each frame SetFrame passes on the frame with its
 * DynamicLights, and SetMaterial follows before each item drawn. The vertex stage hands a light
 * colour and a fog share to the fragment stage, which blends them with the texture.
 */
using Olvira.Engine.Rendering;
using Raylib_cs;

namespace Olvira;

/// <summary>The shader of the static geometry, whose lamps are baked into its vertices: per vertex it adds the
/// ambient light, the baked light, the few moving lights (the player's own) and the fog; per pixel it only
/// multiplies the texture by that, so the house costs little more than a plain draw.</summary>
internal sealed class BakedShader : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are ones raylib binds by default, so renaming them breaks the
    /// link. MAX_LIGHTS sizes the arrays apart from RenderSystem.MaxDynamicLights; lightCount must
    /// not exceed it. A lamp of range 10 at distance 5 has falloff 0.5, squared to 0.25; a surface
    /// facing it gets 0.25 of its colour, one facing away 0.15 of that. The 0.0001 floors prevent
    /// division by zero.
    /// </summary>
    private const string VertexSource = """
        #version 330
        #define MAX_LIGHTS 4
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 uvTransform;
        uniform int emissive;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec3 viewPosition;
        uniform int fogEnabled;
        uniform float fogStart;
        uniform float fogEnd;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragClear;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(mat3(matModel) * vertexNormal);
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            // The baked light travels in the tangent slot.
            vec3 light = ambient + vertexTangent.rgb;
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i] - position;
                float distance = length(toLight);
                float falloff = clamp(1.0 - distance / lightRange[i], 0.0, 1.0);
                float diffuse = max(dot(normal, toLight / max(distance, 0.0001)), 0.0) * 0.85 + 0.15;
                light += lightColor[i] * diffuse * falloff * falloff;
            }
            fragLight = emissive == 1 ? vec3(1.0) : light;
            fragClear = 1.0;
            if (fogEnabled == 1)
                fragClear = clamp((fogEnd - length(viewPosition - position)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// fragClear runs from 1 (no fog) to 0 (only fogColor). Fog starting at 10 and ending at 30
    /// gives 0.5 at distance 20, an even mix. Alpha comes from the base colour alone, so fog never
    /// changes transparency.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragClear;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(fogColor, base.rgb * fragLight, fragClear), base.a);
        }
        """;

    private readonly ShaderUniforms uniforms;

    public BakedShader()
    {
        // Compiling needs raylib's OpenGL context, so the window must be open before this object
        // is made.
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        uniforms = new ShaderUniforms(Shader, RenderSystem.MaxDynamicLights);
    }

    public Shader Shader { get; }
    public bool IsValid => uniforms.IsValid;

    /// <summary>Called once a frame before the first item.</summary>
    public void SetFrame(RenderFrame frame) => uniforms.SetFrame(frame, frame.DynamicLights);

    /// <summary>Called before each item.</summary>
    public void SetMaterial(Engine.Rendering.Material material) => uniforms.SetMaterial(material);

    /// <summary>
    /// Freeing the program needs the same OpenGL context, so dispose this before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
