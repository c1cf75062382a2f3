using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace BottleShoot.Desktop;

/// <summary>
/// A face's outline field (see <see cref="OutlineField"/>) for every glyph, packed into one texture, so an
/// outlined letter costs one quad cut at the outline's width by <see cref="OutlinePainter"/>. The field is
/// worked out from the glyph images Raylib keeps beside its atlas (<see cref="Compose"/>, on any thread)
/// and goes to the GPU the first time the face draws an outline (<see cref="Upload"/>).
/// </summary>
public sealed unsafe class OutlineAtlas : IDisposable
{
    /// <summary>How far the field reaches, in half-resolution pixels: a quarter of the em at a 96 px atlas.</summary>
    public const int Pad = 12;

    public const int AtlasWidth = 1024;

    private readonly Rectangle[] cells;

    public RlTexture Texture { get; }

    private OutlineAtlas(RlTexture texture, Rectangle[] cells)
    {
        Texture = texture;
        this.cells = cells;
    }

    /// <summary>Where glyph <paramref name="index"/>'s field lies in the texture.</summary>
    public Rectangle Cell(int index) => cells[index];

    /// <summary>The field's pixels (one byte each, <see cref="AtlasWidth"/> a row) and each glyph's cell.</summary>
    public sealed record Pixels(byte[] Data, int Height, Rectangle[] Cells);

    public static Pixels Compose(Font font)
    {
        int count = font.GlyphCount;
        var cells = new Rectangle[count];
        // Shelves left to right; a pixel of nothing between cells keeps filtering from borrowing a neighbour.
        int x = 1, y = 1, shelf = 0;
        for (int i = 0; i < count; i++)
        {
            var image = font.Glyphs[i].Image;
            int w = OutlineField.Side(image.Width, Pad);
            int h = OutlineField.Side(image.Height, Pad);
            if (x + w + 1 > AtlasWidth)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }
            cells[i] = new Rectangle(x, y, w, h);
            x += w + 1;
            shelf = Math.Max(shelf, h);
        }
        int height = y + shelf + 1;

        var pixels = new byte[AtlasWidth * height];
        var scratch = new OutlineField.Scratch();
        byte[] coverage = [];
        byte[] field = [];
        for (int i = 0; i < count; i++)
        {
            var image = font.Glyphs[i].Image;
            int gw = image.Width, gh = image.Height;
            if (coverage.Length < gw * gh) coverage = new byte[gw * gh];
            ReadCoverage(image, coverage);
            var cell = cells[i];
            int fw = (int)cell.Width, fh = (int)cell.Height;
            if (field.Length < fw * fh) field = new byte[fw * fh];
            OutlineField.Build(coverage.AsSpan(0, gw * gh), gw, gh, Pad, field.AsSpan(0, fw * fh), scratch);
            for (int row = 0; row < fh; row++)
                field.AsSpan(row * fw, fw).CopyTo(pixels.AsSpan(((int)cell.Y + row) * AtlasWidth + (int)cell.X, fw));
        }

        return new Pixels(pixels, height, cells);
    }

    /// <summary>Puts composed pixels on the GPU; call on the thread that draws.</summary>
    public static OutlineAtlas Upload(Pixels composed)
    {
        RlTexture texture;
        fixed (byte* p = composed.Data)
        {
            var atlas = new Raylib_cs.Image { Data = p, Width = AtlasWidth, Height = composed.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(atlas);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new OutlineAtlas(texture, composed.Cells);
    }

    /// <summary>The glyph's coverage, 0 to 255 a pixel, whatever format Raylib kept it in.</summary>
    private static void ReadCoverage(Raylib_cs.Image image, byte[] coverage)
    {
        int n = image.Width * image.Height;
        var data = (byte*)image.Data;
        if (data == null || n == 0)
        {
            Array.Clear(coverage, 0, n);
            return;
        }
        switch (image.Format)
        {
            case PixelFormat.UncompressedGrayAlpha:
                for (int i = 0; i < n; i++) coverage[i] = data[i * 2 + 1];
                break;
            case PixelFormat.UncompressedGrayscale:
                for (int i = 0; i < n; i++) coverage[i] = data[i];
                break;
            default:
                var colors = Raylib.LoadImageColors(image);
                for (int i = 0; i < n; i++) coverage[i] = colors[i].A;
                Raylib.UnloadImageColors(colors);
                break;
        }
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
