using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws one frame into the window: the 3D world, at the render size the game asked for through
/// <see cref="Screen.SetResolution"/> (into an offscreen target stretched over the window) or at the
/// window's own size, then the interface on top at the window's resolution.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer scene = new();
    private readonly UiRenderer ui;
    private RenderTexture2D target;
    private bool hasTarget;

    public FrameRenderer() => ui = new UiRenderer(scene.Textures);

    public void Draw(World world)
    {
        var display = world.Display;
        int windowWidth = Raylib.GetScreenWidth();
        int windowHeight = Raylib.GetScreenHeight();
        var renderWorld = world.GetModule<RenderWorld>();

        int w = display.renderWidth;
        int h = display.renderHeight;
        if (w > 0 && h > 0 && (w != windowWidth || h != windowHeight))
        {
            EnsureTarget(w, h);
            Raylib.BeginTextureMode(target);
            scene.Draw(renderWorld, w, h);
            Raylib.EndTextureMode();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Render textures are stored bottom-up; the negative height flips them the right way round.
            var source = new Rectangle(0, 0, w, -h);
            var dest = new Rectangle(0, 0, windowWidth, windowHeight);
            Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        else
        {
            ReleaseTarget();
            scene.Draw(renderWorld, windowWidth, windowHeight);
        }
        ui.Draw(world);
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
        ui.Dispose();
        scene.Dispose();
    }
}
