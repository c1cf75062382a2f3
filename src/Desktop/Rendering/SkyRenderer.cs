using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace BottleShoot.Desktop;

/// <summary>
/// The "Skybox/Gradient" sky: a cube around the eye, pushed to the far plane, whose every pixel looks up
/// the gradient from "_BottomColor" through "_HorizonColor" to "_TopColor" by its direction. Thin
/// clouds, baked once into a texture (<see cref="CloudLayer"/>), turn with "_Rotation" (degrees about the
/// vertical axis); the sun's glow follows the light.
/// </summary>
public sealed unsafe class SkyRenderer : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    private const string FragmentSource = """
        #version 330
        #define CLOUD_SCALE CLOUD_SCALE_VALUE
        in vec3 direction;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 bottomColor;
        uniform float rotation;
        uniform float exposure;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;

        uniform sampler2D texture0;

        void main()
        {
            vec3 d = normalize(direction);
            float y = d.y;
            vec3 color = y >= 0.0
                ? mix(horizonColor, topColor, pow(clamp(y, 0.0, 1.0), 0.6))
                : mix(horizonColor, bottomColor, pow(clamp(-y, 0.0, 1.0), 0.4));

            if (y > 0.02)
            {
                float c = cos(rotation);
                float s = sin(rotation);
                vec2 p = vec2(c * d.x + s * d.z, -s * d.x + c * d.z) / (y + 0.15) * 1.6;
                float n = texture(texture0, p * CLOUD_SCALE + 0.5).r;
                float cloud = smoothstep(0.55, 0.85, n) * smoothstep(0.02, 0.25, y) * 0.55;
                color = mix(color, mix(horizonColor, vec3(1.0), 0.7), cloud);
            }

            float toSun = max(dot(d, -sunDir), 0.0);
            color += sunColor * (pow(toSun, 400.0) * 1.2 + pow(toSun, 12.0) * 0.18);
            finalColor = vec4(color * exposure, 1.0);
        }
        """;

    private const int Less = 0x0201;
    private const int LessOrEqual = 0x0203;

    // The cube sits exactly on the far plane, where the cleared depth is: it passes only where nothing was drawn.
    private readonly delegate* unmanaged<int, void> depthFunc = (delegate* unmanaged<int, void>)GlEntry.Find("glDepthFunc");
    private readonly RlShader shader;
    private readonly RlMesh cube;
    private readonly Raylib_cs.Texture2D clouds;
    private RlMaterial material;
    private readonly int top, horizon, bottom, rotation, exposure, sunDir, sunColor;

    public SkyRenderer()
    {
        string scale = (0.5f / CloudLayer.Extent).ToString("0.0######", System.Globalization.CultureInfo.InvariantCulture);
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource.Replace("CLOUD_SCALE_VALUE", scale, StringComparison.Ordinal));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The sky shader did not compile.");
        cube = Raylib.GenMeshCube(2f, 2f, 2f);
        clouds = UploadClouds();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = clouds;
        top = Raylib.GetShaderLocation(shader, "topColor");
        horizon = Raylib.GetShaderLocation(shader, "horizonColor");
        bottom = Raylib.GetShaderLocation(shader, "bottomColor");
        rotation = Raylib.GetShaderLocation(shader, "rotation");
        exposure = Raylib.GetShaderLocation(shader, "exposure");
        sunDir = Raylib.GetShaderLocation(shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
    }

    /// <summary>Whether the sky can be drawn after the opaque world, only where it left the far plane.</summary>
    public bool CanDrawBehind => depthFunc != null;

    /// <summary>Whether <paramref name="sky"/> is a material this renderer can draw.</summary>
    public static bool CanDraw(Material? sky) =>
        sky is not null && string.Equals(sky.shaderName, ShaderNames.SkyboxGradient, StringComparison.Ordinal);

    /// <summary>
    /// Draws the sky around <paramref name="eye"/> inside the camera's 3D pass: <paramref name="behind"/>, after the
    /// opaque world, only where it left the depth at the far plane; otherwise over everything, before any geometry.
    /// </summary>
    public void Draw(Material sky, Vector3 eye, Light? sun, bool behind)
    {
        Color(top, sky.GetColor(Material.TopColorId));
        Color(horizon, sky.GetColor(Material.HorizonColorId));
        Color(bottom, sky.GetColor(Material.BottomColorId));
        Float(rotation, sky.GetFloat(Material.RotationId) * Mathf.Deg2Rad);
        Float(exposure, sky.HasProperty(Material.ExposureId) ? sky.GetFloat(Material.ExposureId) : 1f);
        var dir = sun is null ? Vector3.down : sun.transform.forward;
        var glow = sun is null ? default : sun.color * Mathf.Clamp01(sun.intensity);
        Vec3(sunDir, dir.x, dir.y, dir.z);
        Vec3(sunColor, glow.r, glow.g, glow.b);

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        behind &= CanDrawBehind;
        if (behind) depthFunc(LessOrEqual);
        else Rlgl.DisableDepthTest();
        Raylib.DrawMesh(cube, material, GlSpace.ToGl(Matrix4x4.Translate(eye)));
        if (behind) depthFunc(Less);
        else Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Raylib_cs.Texture2D UploadClouds()
    {
        var texels = CloudLayer.Bake();
        uint id;
        fixed (byte* data = texels) id = Rlgl.LoadTexture(data, CloudLayer.Size, CloudLayer.Size, PixelFormat.UncompressedGrayscale, 1);
        var texture = new Raylib_cs.Texture2D { Id = id, Width = CloudLayer.Size, Height = CloudLayer.Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void Color(int loc, Color c) => Vec3(loc, c.r, c.g, c.b);

    private void Vec3(int loc, float x, float y, float z)
    {
        var v = new System.Numerics.Vector3(x, y, z);
        Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    private void Float(int loc, float v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Float);

    public void Dispose()
    {
        Raylib.UnloadMesh(cube);
        // Unloading the material unloads its shader and the cloud texture too.
        Raylib.UnloadMaterial(material);
    }
}
