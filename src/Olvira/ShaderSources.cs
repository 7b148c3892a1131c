namespace Olvira;

/// <summary>The GLSL of the 3D view. Lit: per vertex, the ambient light and the lights given live, point or spot
/// with a soft falloff and a little wrap, and the light baked into static geometry per vertex (carried in the
/// tangent slot); per pixel the light map's texel (second uvs, texture unit 1: its lamps' light and how open it is
/// to the ambient light, which darkens corners), the texture times all that light, the fog by distance, and last the
/// player's brightness, the darkened edges and the film grain, so a lit frame costs little more than a plain one. Static geometry gets only the moving lights live (its lamps are
/// baked in); moving things get the nearest lights of every kind. Emissive surfaces skip the light. Plain: texture
/// times colour and nothing else, the bare draw --plain-shading puts beside the lit one.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform int emissive;
        uniform int doubleSided;
        uniform int bakedLight;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform float lightSpotCosine[MAX_LIGHTS];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec4 fragBaked;
        out vec2 fragLightmapUv;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Our v runs up the image; the image rows run down.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            vec3 light = ambient;
            fragBaked = bakedLight == 1 && emissive == 0 ? vertexTangent : vec4(0.0, 0.0, 0.0, 1.0);
            fragLightmapUv = vertexTexCoord2;
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i] - position;
                float distance = length(toLight);
                vec3 direction = toLight / max(distance, 0.0001);
                float falloff = clamp(1.0 - distance / lightRange[i], 0.0, 1.0);
                float facing = dot(normal, direction);
                if (doubleSided == 1) facing = abs(facing);
                // A little light wraps round, so a lamp's own room never has pitch-black sides.
                float diffuse = max(facing, 0.0) * 0.85 + 0.15;
                float cone = 1.0;
                if (lightSpotCosine[i] > -1.0)
                    cone = smoothstep(lightSpotCosine[i], mix(lightSpotCosine[i], 1.0, 0.35), dot(-direction, lightDirection[i]));
                light += lightColor[i] * diffuse * falloff * falloff * cone;
            }
            fragLight = emissive == 1 ? vec3(1.0) : light;
            fragPosition = position;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec4 fragBaked;
        in vec2 fragLightmapUv;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform int lightmapped;
        uniform float lightmapRange;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform float brightness;
        uniform float grain;
        uniform float vignette;
        uniform vec2 viewSize;
        uniform float grainSeed;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec4 map = lightmapped == 1 ? texture(texture1, fragLightmapUv) : vec4(0.0, 0.0, 0.0, 1.0);
            // Corners and contacts are shut off from part of the ambient and the live light; the lamps' own
            // shadows are in their baked light already.
            vec3 light = fragLight * (fragBaked.a * map.a) + fragBaked.rgb + map.rgb * map.rgb * lightmapRange;
            vec3 color = base.rgb * light;
            // Fog per pixel: across a wide floor it is far from linear.
            if (fogEnabled == 1)
                color = mix(fogColor, color, clamp((fogEnd - length(viewPosition - fragPosition)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0));
            // The player's brightness (the curve the options' picture is drawn with), then darker edges and a
            // faint grain that moves every frame, strongest in the mid tones as on film.
            // Each is skipped where it would change nothing, for the software renderer's sake.
            if (brightness != 1.0) color = pow(max(color, vec3(0.0)), vec3(1.0 / brightness));
            if (grain > 0.0)
            {
                vec2 at = (gl_FragCoord.xy / viewSize - 0.5) * vec2(1.0, viewSize.y / viewSize.x);
                color *= 1.0 - vignette * smoothstep(0.3, 0.75, length(at) * 1.3);
                uvec2 cell = uvec2(gl_FragCoord.xy);
                uint h = cell.x * 1973u + cell.y * 9277u + uint(grainSeed) * 26699u;
                h = (h ^ (h >> 13u)) * 1274126177u;
                float noise = float(h >> 16u) / 65536.0 - 0.5;
                color += noise * grain * (0.1 + color);
            }
            finalColor = vec4(color, base.a);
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
