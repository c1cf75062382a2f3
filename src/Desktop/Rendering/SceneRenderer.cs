using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws the 3D world as each enabled camera sees it, lowest depth first: the camera's clear (colour,
/// depth only or nothing), then opaque renderers in list order without blending, then the sky where
/// they left the view empty, then mesh particles, transparent renderers back to front with depth
/// writes off, trails and billboard particles. The work is flushed to the GL in parts (as the
/// <see cref="FlushPacer"/> says), so a software rasterizer draws one part while the next is sent. Renderers wholly
/// outside the camera's view are not sent at all. Nothing here allocates once meshes and textures are on the GPU.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly SurfaceDrawer surfaces = new();
    private readonly SkyRenderer sky = new();
    private readonly EffectsRenderer effects = new();
    private readonly FlushPacer pacer = new();
    private readonly Camera3D placeholderCamera = new(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.UnitY, 60f, CameraProjection.Perspective);
    private float[] sortKeys = new float[64];
    private MeshRenderer[] sortItems = new MeshRenderer[64];

    public GpuTextureCache Textures => surfaces.Textures;

    /// <inheritdoc cref="SurfaceDrawer.PrepareWorldVariants"/>
    public void PrepareWorldVariants() => surfaces.PrepareWorldVariants();

    /// <summary>Draws every camera into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(RenderWorld world, int width, int height)
    {
        world.Statistics = default;
        bool drewAny = false;
        foreach (var camera in world.Cameras)
        {
            if (!camera.isActiveAndEnabled) continue;
            DrawCamera(world, camera, width, height);
            drewAny = true;
        }
        if (!drewAny) Raylib.ClearBackground(Raylib_cs.Color.Black);
        surfaces.EndFrame();
    }

    private void DrawCamera(RenderWorld world, Camera camera, int width, int height)
    {
        var r = camera.rect;
        int x = (int)MathF.Round(Mathf.Clamp01(r.x) * width);
        int y = (int)MathF.Round(Mathf.Clamp01(r.y) * height);
        int w = Math.Min(width - x, (int)MathF.Round(Mathf.Clamp01(r.width) * width));
        int h = Math.Min(height - y, (int)MathF.Round(Mathf.Clamp01(r.height) * height));
        if (w <= 0 || h <= 0) return;
        bool partial = x != 0 || y != 0 || w != width || h != height;

        if (partial)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        var skyMaterial = camera.skyboxMaterial;
        bool drawSky = camera.clearFlags == CameraClearFlags.Skybox && SkyRenderer.CanDraw(skyMaterial);
        Clear(camera, drawSky);

        Raylib.BeginMode3D(placeholderCamera);
        if (partial) Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(GlSpace.ToGl(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(GlSpace.ToGl(camera.worldToCameraMatrix));
        GlSpace.BeginSceneWinding();

        var eye = camera.transform.position;
        // Where the GL cannot test the sky against the far plane, it is laid first under everything.
        bool skyFirst = drawSky && !sky.CanDrawBehind;
        if (skyFirst)
        {
            sky.Draw(skyMaterial!, eye, world.MainLight, behind: false);
            GlFlush.Now();
            pacer.Flushed();
        }
        surfaces.SetFrame(world, eye);
        // Nothing opaque needs blending; a software rasterizer pays for it on every pixel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var view = new ViewVolume(camera);
        int transparentCount = DrawOpaque(world, camera, eye, view);
        // The sky fills only what the opaque world left empty, tested against its depth.
        if (drawSky && !skyFirst) sky.Draw(skyMaterial!, eye, world.MainLight, behind: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        effects.DrawMeshParticles(world, surfaces);
        DrawTransparent(world, transparentCount);
        effects.DrawFlat(world, camera);

        GlSpace.EndSceneWinding();
        Raylib.EndMode3D();
        if (partial)
        {
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.DisableScissorTest();
        }
    }

    private static void Clear(Camera camera, bool drawSky)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox when drawSky:
            case CameraClearFlags.Depth:
                // Only the depth: the colour mask keeps the picture (or leaves it for the sky to cover).
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClearFlags.Nothing:
                break;
            default:
                Raylib.ClearBackground(ToRaylib(camera.backgroundColor, opaque: true));
                break;
        }
    }

    /// <summary>Draws the opaque renderers and gathers the transparent ones, keyed by distance; returns how many.</summary>
    private int DrawOpaque(RenderWorld world, Camera camera, Vector3 eye, in ViewVolume view)
    {
        int transparent = 0;
        int mask = camera.cullingMask;
        foreach (var renderer in world.MeshRenderers)
        {
            if (!renderer.enabled || (mask & (1 << renderer.gameObject.layer)) == 0) continue;
            // A software rasterizer still transforms and clips every vertex it is sent.
            if (!view.MayContain(renderer.bounds)) continue;
            var material = renderer.GetSharedMaterial(0);
            if (material is null) continue;
            if (SurfaceDrawer.IsTransparent(material))
            {
                if (transparent == sortKeys.Length)
                {
                    Array.Resize(ref sortKeys, transparent * 2);
                    Array.Resize(ref sortItems, transparent * 2);
                }
                // Farthest first: sort ascending on the negated distance.
                sortKeys[transparent] = -(renderer.transform.position - eye).sqrMagnitude;
                sortItems[transparent] = renderer;
                transparent++;
                continue;
            }
            DrawRenderer(world, renderer, material);
        }
        return transparent;
    }

    private void DrawTransparent(RenderWorld world, int count)
    {
        if (count == 0) return;
        Array.Sort(sortKeys, sortItems, 0, count);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < count; i++)
        {
            var renderer = sortItems[i];
            DrawRenderer(world, renderer, renderer.GetSharedMaterial(0)!);
            sortItems[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawRenderer(RenderWorld world, MeshRenderer renderer, Material material)
    {
        var mesh = renderer.sharedMesh;
        if (mesh is null) return;
        int before = world.Statistics.triangles;
        surfaces.Draw(mesh, material, renderer.localToWorldMatrix, ref world.Statistics);
        if (pacer.Add(world.Statistics.triangles - before)) GlFlush.Now();
    }

    public static Raylib_cs.Color ToRaylib(Color c, bool opaque = false)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.r, b.g, b.b, opaque ? (byte)255 : b.a);
    }

    public void Dispose()
    {
        effects.Dispose();
        sky.Dispose();
        surfaces.Dispose();
    }
}
