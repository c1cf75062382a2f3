using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws the interface over the 3D view at the window's resolution, widget by widget in the UI module's
/// draw order. The whole pass runs with face culling off, since widget geometry may come either way round.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly ShapePainter shapes;
    private readonly TextPainter texts;

    public UiRenderer(GpuTextureCache textures, FontFiles fontFiles, int windowHeight, UiFont.Raster? regular)
    {
        fonts = new FontLibrary(fontFiles, windowHeight, regular);
        shapes = new ShapePainter(textures);
        texts = new TextPainter(fonts);
    }

    /// <summary>Loads the faces a text may ask for, ahead of the frame that draws it.</summary>
    public void PrepareFaces() => _ = fonts.Bold;

    public void Draw(World world)
    {
        if (!world.TryGetModule<UIWorld>(out var ui) || ui is null) return;
        var list = ui.drawList;
        if (list.Length == 0) return;
        float screenHeight = world.Display.height;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var item in list)
        {
            switch (item.graphic)
            {
                case Text text:
                    texts.Draw(item, text, screenHeight);
                    break;
                case Image image:
                    shapes.Draw(item, image, screenHeight);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        fonts.EndFrame();
    }

    public void Dispose()
    {
        texts.Dispose();
        fonts.Dispose();
    }
}
