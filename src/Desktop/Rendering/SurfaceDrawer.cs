using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws a mesh with one of our materials through the surface shader: "Lit" and "Transparent" shaded,
/// "Unlit" and "Particles" flat. Owns the GPU copies of meshes and textures.
/// </summary>
public sealed unsafe class SurfaceDrawer : IDisposable
{
    private static readonly Shader UnlitShader = Shader.Find(ShaderNames.Unlit);
    private static readonly Shader ParticlesShader = Shader.Find(ShaderNames.Particles);

    private readonly LitShader lit = new();
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private RlMaterial surface;

    public SurfaceDrawer() => surface = Raylib.LoadMaterialDefault();

    public GpuTextureCache Textures => textures;

    /// <summary>
    /// Compiles the variants a sunlit, fogged world draws with (shaded and flat, fog as the quality level
    /// allows), so the first frame of such a world does not wait for them.
    /// </summary>
    public void PrepareWorldVariants()
    {
        int fog = RenderQuality.CostlyEffects ? (int)FogMode.Linear : 0;
        lit.Prepare(new LitVariant(true, 0, fog));
        lit.Prepare(new LitVariant(false, 0, fog));
    }

    /// <summary>Lights, fog and eye for what one camera draws next.</summary>
    public void SetFrame(RenderWorld world, Vector3 eye) => lit.SetFrame(world, eye);

    /// <summary>Draws <paramref name="mesh"/> placed by <paramref name="model"/>; false when there was nothing to draw.</summary>
    public bool Draw(Mesh mesh, Material material, in Matrix4x4 model, ref RenderStatistics stats)
    {
        if (!meshes.TryGet(mesh, out var gpu)) return false;
        var shader = material.shader;
        bool particles = ReferenceEquals(shader, ParticlesShader);
        bool shaded = !particles && !ReferenceEquals(shader, UnlitShader);
        surface.Shader = lit.Use(material, particles ? Material.TintColorId : Material.ColorId, shaded);
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(material.GetTexture(Material.MainTexId));
        Raylib.DrawMesh(gpu, surface, GlSpace.ToGl(model));
        stats.drawCalls++;
        stats.triangles += gpu.TriangleCount;
        return true;
    }

    /// <summary>Drawn blended after the opaque world: a transparent queue, or a colour that is not fully opaque.</summary>
    public static bool IsTransparent(Material material)
    {
        if (material.transparent) return true;
        var colorId = ReferenceEquals(material.shader, ParticlesShader) ? Material.TintColorId : Material.ColorId;
        return material.GetColor(colorId).a < 0.999f;
    }

    /// <summary>The colour a material tints flat effects (trails, particles) with.</summary>
    public static Color TintOf(Material? material)
    {
        if (material is null) return Color.white;
        return material.GetColor(ReferenceEquals(material.shader, ParticlesShader) ? Material.TintColorId : Material.ColorId);
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        textures.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        // The material gives back Raylib's defaults so unloading it leaves the surface shader to its owner.
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.White;
        surface.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(surface);
        lit.Dispose();
    }
}
