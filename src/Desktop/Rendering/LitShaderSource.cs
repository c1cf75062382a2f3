namespace BottleShoot.Desktop;

/// <summary>
/// GLSL 330 for surfaces: per-pixel Blinn–Phong under one directional light and up to four point lights,
/// plus ambient, emission and distance fog. Positions and normals arrive in our world space.
/// "lit" 0 draws the colour unshaded (the Unlit shader), still fogged.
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

    public const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;

        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float glossiness;
        uniform float metallic;
        uniform int lit;

        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];

        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;

        out vec4 finalColor;

        vec3 shade(vec3 albedo, vec3 n, vec3 v, vec3 l, vec3 radiance, float specPower, vec3 specColor)
        {
            float diffuse = max(dot(n, l), 0.0);
            if (diffuse <= 0.0) return vec3(0.0);
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), specPower) * (specPower + 8.0) / 25.0;
            return radiance * (albedo * diffuse + specColor * spec * diffuse);
        }

        void main()
        {
            vec4 albedo = texture(texture0, uv) * baseColor * tint;
            vec3 color = albedo.rgb;
            if (lit != 0)
            {
                vec3 n = normalize(worldNormal);
                vec3 v = normalize(viewPos - worldPos);
                float specPower = exp2(1.0 + glossiness * 9.0);
                vec3 specColor = mix(vec3(0.25 * glossiness), albedo.rgb, metallic);
                vec3 diffuseAlbedo = albedo.rgb * (1.0 - 0.6 * metallic);
                color = diffuseAlbedo * ambient;
                color += shade(diffuseAlbedo, n, v, -lightDir, lightColor, specPower, specColor);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPos[i] - worldPos;
                    float d = length(toLight);
                    float fade = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
                    color += shade(diffuseAlbedo, n, v, toLight / max(d, 1e-4), pointColor[i] * fade * fade, specPower, specColor);
                }
                // A soft rim of sky light keeps the dark side of round objects readable.
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0);
                color += ambient * rim * 0.35 * (0.5 + glossiness);
            }
            color += emission;

            float dist = length(viewPos - worldPos);
            float fog = 0.0;
            if (fogMode == 1) fog = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 1e-4), 0.0, 1.0);
            else if (fogMode == 2) fog = 1.0 - exp(-fogParams.z * dist);
            else if (fogMode == 3) fog = 1.0 - exp(-(fogParams.z * dist) * (fogParams.z * dist));
            color = mix(color, fogColor, fog);

            finalColor = vec4(color, albedo.a);
        }
        """;
}
