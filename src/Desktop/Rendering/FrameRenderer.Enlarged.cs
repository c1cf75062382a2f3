using Raylib_cs;

namespace BottleShoot.Desktop;

public sealed partial class FrameRenderer
{
    /// <summary>
    /// Draws the frame again, world and interface, at <paramref name="factor"/> times the window's size
    /// into an offscreen target and returns it as an image the caller unloads; null if the GL gave no
    /// target that large. The interface is laid out at the larger size for the pass and back after it.
    /// </summary>
    public Raylib_cs.Image? DrawEnlarged(World world, int factor)
    {
        var display = world.Display;
        int windowWidth = display.width;
        int windowHeight = display.height;
        int w = windowWidth * factor;
        int h = windowHeight * factor;

        var enlarged = Raylib.LoadRenderTexture(w, h);
        if (enlarged.Id == 0 || enlarged.Texture.Width != w) return null;
        var ui = world.TryGetModule<UIWorld>(out var module) ? module : null;
        try
        {
            display.SetWindowSize(w, h);
            ui?.RefreshDrawList();
            Raylib.BeginTextureMode(enlarged);
            scene.Draw(world.GetModule<RenderWorld>(), w, h);
            this.ui.Draw(world);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(enlarged.Texture);
            // Render textures are stored bottom-up, and translucent widgets leave their alpha in the
            // target, which the window never shows: the picture is flipped and made opaque.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return image;
        }
        finally
        {
            display.SetWindowSize(windowWidth, windowHeight);
            ui?.RefreshDrawList();
            Raylib.UnloadRenderTexture(enlarged);
        }
    }
}
