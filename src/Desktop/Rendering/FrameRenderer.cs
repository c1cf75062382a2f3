using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws one frame into the window: the 3D world, at the render size the game asked for through
/// <see cref="Screen.SetResolution"/> (into an offscreen target stretched over the window) or at the
/// window's own size, then the interface on top at the window's resolution. With anti-aliasing on,
/// the window's picture is drawn into a multisampled buffer and resolved into the window at the end.
/// </summary>
public sealed partial class FrameRenderer : IDisposable
{
    private readonly SceneRenderer scene = new();
    private readonly UiRenderer ui;
    private readonly MultisampleTarget samples = new();
    private readonly string? glRenderer = GlEntry.Renderer();
    private int appliedSetting = int.MinValue;
    private bool multisample;
    private RenderTexture2D target;
    private bool hasTarget;

    /// <param name="regularFace">The regular face rasterized ahead, or null to load it here.</param>
    public FrameRenderer(FontFiles fonts, int windowHeight, UiFont.Raster? regularFace = null) =>
        ui = new UiRenderer(scene.Textures, fonts, windowHeight, regularFace);

    /// <summary>Loads the bold face and, for a world, compiles the surface shader's variants it draws with.</summary>
    public void PrepareFirstFrame(bool world3D)
    {
        ui.PrepareFaces();
        if (world3D) scene.PrepareWorldVariants();
    }

    /// <summary>The GL renderer string of the window's context, as the driver names itself.</summary>
    public string? GlRenderer => glRenderer;

    public void Draw(World world)
    {
        var display = world.Display;
        int windowWidth = Raylib.GetScreenWidth();
        int windowHeight = Raylib.GetScreenHeight();
        var renderWorld = world.GetModule<RenderWorld>();

        var (w, h) = display.RenderSizeFor(windowWidth, windowHeight);
        bool reduced = w != windowWidth || h != windowHeight;
        if (reduced)
        {
            EnsureTarget(w, h);
            Raylib.BeginTextureMode(target);
            scene.Draw(renderWorld, w, h);
            Raylib.EndTextureMode();
        }
        else ReleaseTarget();

        bool sampled = BeginSampled(windowWidth, windowHeight);
        if (reduced)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Render textures are stored bottom-up; the negative height flips them the right way round.
            var source = new Rectangle(0, 0, w, -h);
            var dest = new Rectangle(0, 0, windowWidth, windowHeight);
            Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        else scene.Draw(renderWorld, windowWidth, windowHeight);
        ui.Draw(world);
        if (sampled) samples.ResolveToWindow();
    }

    /// <summary>Follows the anti-aliasing setting (logging each path taken) and, when it is on, draws into the multisampled buffer.</summary>
    private bool BeginSampled(int width, int height)
    {
        int setting = PlayerPrefs.GetInt(AntiAliasing.Key, 0);
        if (setting != appliedSetting)
        {
            appliedSetting = setting;
            if (!AntiAliasing.TryRead(setting, out var choice))
                Debug.LogWarning($"The saved anti-aliasing setting {setting} is not one of 0, 1 or 2; following the machine.");
            multisample = AntiAliasing.Enabled(choice, glRenderer);
            Debug.Log(AntiAliasing.Describe(choice, glRenderer));
        }
        if (!multisample) return false;
        if (samples.Begin(width, height, AntiAliasing.Samples)) return true;
        multisample = false;
        Debug.LogWarning("The GL gave no multisampled buffer; drawing without anti-aliasing.");
        return false;
    }

    private void EnsureTarget(int w, int h)
    {
        if (hasTarget && target.Texture.Width == w && target.Texture.Height == h) return;
        ReleaseTarget();
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
    }

    private void ReleaseTarget()
    {
        if (!hasTarget) return;
        Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose()
    {
        ReleaseTarget();
        samples.Dispose();
        ui.Dispose();
        scene.Dispose();
    }
}
