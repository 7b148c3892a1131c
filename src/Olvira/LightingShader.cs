/*
 * Builds a GLSL program from two embedded sources and leaves the writing of its uniforms to
 * ShaderUniforms. The vertex stage carries position and normal into world space, where the
 * fragment stage measures distances to the lights and the viewer. SetFrame supplies the values
 * shared by a whole frame and SetMaterial those of one item, so both must precede the draw that
 * relies on them. Construction and Dispose both need the window's GL context to be open.
 */
using Olvira.Engine.Rendering;
using Raylib_cs;

namespace Olvira;

/// <summary>The shader of moving things (doors, items, the enemies): texture times colour, lit by the ambient light and the nearest
/// point and spot lights with a soft falloff, then linear fog by distance; emissive surfaces skip the lights.</summary>
internal sealed class LightingShader : IDisposable
{
    /// <summary>Shared with the plain shader, so both see the same geometry and texture placement.</summary>
    public const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Our v runs up the image; the image rows run down.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Falloff is squared: at distance 5 with range 10 it is 0.5 * 0.5 = 0.25, and it reaches zero
    /// at the range. Diffuse runs from 0.15 facing away to 1.0 facing the light. A spot cosine of
    /// -1 or less means no cone; with 0.5, the cone fades in from 0.5 to full at 0.675. Fog from 10
    /// to 50 leaves 0.75 of the surface colour at distance 20. Back faces flip their normal so both
    /// sides are lit. Emissive surfaces still get fog, and alpha is never changed by light or fog.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int emissive;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform float lightSpotCosine[MAX_LIGHTS];
        uniform vec3 viewPosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (emissive == 0)
            {
                vec3 normal = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
                vec3 light = ambient;
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 toLight = lightPosition[i] - fragPosition;
                    float distance = length(toLight);
                    vec3 direction = toLight / max(distance, 0.0001);
                    float falloff = clamp(1.0 - distance / lightRange[i], 0.0, 1.0);
                    falloff *= falloff;
                    // A little light wraps round, so a lamp's own room never has pitch-black sides.
                    float diffuse = max(dot(normal, direction), 0.0) * 0.85 + 0.15;
                    float cone = 1.0;
                    if (lightSpotCosine[i] > -1.0)
                    {
                        float along = dot(-direction, lightDirection[i]);
                        cone = smoothstep(lightSpotCosine[i], mix(lightSpotCosine[i], 1.0, 0.35), along);
                    }
                    light += lightColor[i] * diffuse * falloff * cone;
                }
                color *= light;
            }
            if (fogEnabled == 1)
            {
                float distance = length(viewPosition - fragPosition);
                float clear = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                color = mix(fogColor, color, clear);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly ShaderUniforms uniforms;

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // The fragment source has its own MAX_LIGHTS of 8 for the array sizes. Change the two
        // limits together, since a lightCount above 8 would make the loop read past the arrays.
        uniforms = new ShaderUniforms(Shader, RenderSystem.MaxLights);
    }

    /// <summary>
    /// A small handle to the GL program; copies of it, such as one put in a material, stop being
    /// usable after Dispose.
    /// </summary>
    public Shader Shader { get; }
    public bool IsValid => uniforms.IsValid;

    /// <summary>Called once a frame before the first item.</summary>
    public void SetFrame(RenderFrame frame) => uniforms.SetFrame(frame, frame.Lights);

    /// <summary>Called before each item.</summary>
    public void SetMaterial(Engine.Rendering.Material material) => uniforms.SetMaterial(material);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
