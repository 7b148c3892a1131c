namespace Olvira;

/// <summary>The GLSL of the three shaders of the 3D view. Lit: texture times colour, lit per pixel by the ambient
/// light and the nearest point and spot lights with a soft falloff, then linear fog; emissive surfaces skip the
/// lights (moving things). Baked: the static geometry, whose lamps are baked into its vertices; per vertex it adds
/// the ambient light, the baked light and the few moving lights (the player's own), and per pixel it only
/// multiplies the texture by that and adds the fog, so the house costs little more than a plain draw. Plain: texture times colour
/// and nothing else, the bare draw --plain-shading puts beside the lit one.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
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

    public const string LitFragment = """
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

    public const string BakedVertex = """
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
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragPosition;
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
            fragPosition = position;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string BakedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // Fog per pixel: across a large ground triangle a per-vertex fog tilts the horizon.
            float clear = 1.0;
            if (fogEnabled == 1)
                clear = clamp((fogEnd - length(viewPosition - fragPosition)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, base.rgb * fragLight, clear), base.a);
        }
        """;

    public const string PlainFragment = """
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
}
