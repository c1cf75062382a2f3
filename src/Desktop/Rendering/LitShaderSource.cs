namespace BottleShoot.Desktop;

/// <summary>
/// GLSL 330 for surfaces: per-pixel Blinn–Phong under one directional light and up to four point lights,
/// plus ambient, emission and distance fog. Positions and normals arrive in our world space.
/// Each <see cref="LitVariant"/> compiles its own fragment stage; a flat one draws the colour unshaded
/// (the Unlit shader), still fogged.
/// </summary>
public static class LitShaderSource
{
    public const int MaxPointLights = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 worldPos;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;

        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            uv = vertexTexCoord;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment stage of <paramref name="variant"/>; built once per variant, when it is first drawn.</summary>
    public static string Fragment(LitVariant variant) =>
        "#version 330\n"
        + "#define SHADED " + (variant.Shaded ? "1" : "0") + "\n"
        + "#define POINT_LIGHTS " + variant.PointLights.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"
        + "#define FOG_MODE " + variant.FogMode.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"
        + FragmentBody;

    // The material's terms that depend on nothing but the material (shininess, highlight scale, rim
    // strength, the diffuse share) arrive worked out, so pixels do not redo them.
    private const string FragmentBody = """
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;

        uniform sampler2D texture0;
        uniform vec4 baseColor;

        #if SHADED
        uniform vec3 emission;
        uniform float shineBase;
        uniform float metallic;
        uniform float shininess;
        uniform float shineScale;
        uniform float diffuseScale;
        uniform float rimStrength;
        uniform vec3 ambient;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        #endif
        #if SHADED || FOG_MODE != 0
        uniform vec3 viewPos;
        #endif
        #if SHADED && POINT_LIGHTS > 0
        uniform vec3 pointPos[POINT_LIGHTS];
        uniform vec3 pointColor[POINT_LIGHTS];
        uniform float pointRange[POINT_LIGHTS];
        #endif
        #if FOG_MODE != 0
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        #endif

        out vec4 finalColor;

        #if SHADED
        vec3 shade(vec3 albedo, vec3 n, vec3 v, vec3 l, vec3 radiance, vec3 shineColor)
        {
            float diffuse = max(dot(n, l), 0.0);
            if (diffuse <= 0.0) return vec3(0.0);
            vec3 h = normalize(l + v);
            float shine = pow(max(dot(n, h), 0.0), shininess) * shineScale;
            return radiance * (albedo * diffuse + shineColor * shine * diffuse);
        }
        #endif

        void main()
        {
            vec4 albedo = texture(texture0, uv) * baseColor * tint;
            vec3 color = albedo.rgb;
        #if SHADED
            vec3 n = normalize(worldNormal);
            vec3 v = normalize(viewPos - worldPos);
            vec3 shineColor = mix(vec3(shineBase), albedo.rgb, metallic);
            vec3 diffuseAlbedo = albedo.rgb * diffuseScale;
            color = diffuseAlbedo * ambient;
            color += shade(diffuseAlbedo, n, v, -lightDir, lightColor, shineColor);
        #if POINT_LIGHTS > 0
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointPos[i] - worldPos;
                float d = length(toLight);
                float fade = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
                color += shade(diffuseAlbedo, n, v, toLight / max(d, 1e-4), pointColor[i] * fade * fade, shineColor);
            }
        #endif
            // A soft rim of sky light keeps the dark side of round objects readable.
            float edge = 1.0 - max(dot(n, v), 0.0);
            color += ambient * (edge * edge * edge * rimStrength);
            color += emission;
        #endif

        #if FOG_MODE != 0
            float dist = length(viewPos - worldPos);
        #if FOG_MODE == 1
            float fog = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 1e-4), 0.0, 1.0);
        #elif FOG_MODE == 2
            float fog = 1.0 - exp(-fogParams.z * dist);
        #else
            float fog = 1.0 - exp(-(fogParams.z * dist) * (fogParams.z * dist));
        #endif
            color = mix(color, fogColor, fog);
        #endif

            finalColor = vec4(color, albedo.a);
        }
        """;
}
