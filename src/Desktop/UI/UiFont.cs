using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// One typeface loaded into a glyph atlas at a large size, mipmapped and filtered so it stays smooth when
/// drawn smaller. Advances are looked up per codepoint without allocating; unknown characters draw as '?'.
/// </summary>
public sealed unsafe class UiFont : IGlyphMetrics, IDisposable
{
    private const int FirstLatin = 32;
    private const int LastLatin = 255;

    // Beyond Latin-1: punctuation and signs the game's texts use.
    private static readonly int[] Extras = ['•', '…', '€', '–', '—', '‘', '’', '“', '”', '×', '→', '←', '↑', '↓', '★', '✓', '✔', '✕', '♪', '∞'];

    private readonly int[] latinGlyph = new int[LastLatin + 1];
    private readonly Dictionary<int, int> extraGlyph = new();
    private readonly int fallbackGlyph;
    private readonly Task<OutlineAtlas.Pixels> outlineField;
    private OutlineAtlas? outline;

    public Font Font { get; }

    /// <summary>Pixel size the atlas was made at.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>Whether this is a TrueType face rather than Raylib's small built-in one.</summary>
    public bool IsTrueType { get; }

    private UiFont(Font font, bool trueType)
    {
        Font = font;
        IsTrueType = trueType;
        // The outline field takes a while to work out; it is ready by the time a text first wants it.
        outlineField = Task.Run(() => OutlineAtlas.Compose(font));
        fallbackGlyph = Raylib.GetGlyphIndex(font, '?');
        for (int c = FirstLatin; c <= LastLatin; c++) latinGlyph[c] = Raylib.GetGlyphIndex(font, c);
        foreach (int c in Extras) extraGlyph[c] = Raylib.GetGlyphIndex(font, c);
    }

    /// <summary>Loads <paramref name="file"/> at <paramref name="size"/> pixels, or Raylib's built-in font when there is no file.</summary>
    public static UiFont Load(string? file, int size) => FromRaster(file is null ? null : Rasterize(file, size), file);

    /// <summary>
    /// The glyphs of <paramref name="file"/> drawn at <paramref name="size"/> pixels and packed into a mipmapped
    /// atlas image, all on the CPU, so any thread may do it; null when the file cannot be read as a font.
    /// </summary>
    public static Raster? Rasterize(string file, int size)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var codepoints = new int[LastLatin - FirstLatin + 1 + Extras.Length];
        for (int c = FirstLatin; c <= LastLatin; c++) codepoints[c - FirstLatin] = c;
        Extras.CopyTo(codepoints, LastLatin - FirstLatin + 1);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Raster.Padding, 0);
        // Mipmaps made here on the CPU cost the drawing thread nothing; the GL would make them there.
        Raylib.ImageMipmaps(&atlas);
        return new Raster(glyphs, recs, codepoints.Length, size, atlas);
    }

    /// <summary>Puts a rasterized face on the GPU (mipmapped, so it stays smooth drawn smaller); the built-in font when there is none.</summary>
    public static UiFont FromRaster(Raster? raster, string? file)
    {
        if (raster is not null && raster.Atlas.Data != null)
        {
            var texture = Raylib.LoadTextureFromImage(raster.Atlas);
            if (texture.Id != 0)
            {
                if (raster.Atlas.Mipmaps <= 1) Raylib.GenTextureMipmaps(&texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                var font = new Font
                {
                    BaseSize = raster.Size,
                    GlyphCount = raster.Count,
                    GlyphPadding = Raster.Padding,
                    Texture = texture,
                    Recs = raster.TakeRecs(),
                    Glyphs = raster.TakeGlyphs(),
                };
                raster.Dispose();
                return new UiFont(font, true);
            }
        }
        raster?.Dispose();
        if (file is not null) Debug.LogWarning($"Could not load the font {file}; using the built-in font.");
        return new UiFont(Raylib.GetFontDefault(), false);
    }

    /// <summary>A face's glyphs and atlas image in CPU memory, not yet on the GPU.</summary>
    public sealed class Raster : IDisposable
    {
        /// <summary>Room around each glyph in the atlas, as Raylib leaves it.</summary>
        public const int Padding = 4;

        private GlyphInfo* glyphs;
        private Rectangle* recs;

        internal Raster(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Raylib_cs.Image atlas)
        {
            this.glyphs = glyphs;
            this.recs = recs;
            Count = count;
            Size = size;
            Atlas = atlas;
        }

        public int Count { get; }

        public int Size { get; }

        public Raylib_cs.Image Atlas { get; private set; }

        internal GlyphInfo* TakeGlyphs()
        {
            var taken = glyphs;
            glyphs = null;
            return taken;
        }

        internal Rectangle* TakeRecs()
        {
            var taken = recs;
            recs = null;
            return taken;
        }

        public void Dispose()
        {
            if (glyphs != null) Raylib.UnloadFontData(glyphs, Count);
            if (recs != null) Raylib.MemFree(recs);
            glyphs = null;
            recs = null;
            if (Atlas.Data != null) Raylib.UnloadImage(Atlas);
            Atlas = default;
        }
    }

    /// <summary>The outline fields of this face's glyphs, on the GPU from the first time an outline is drawn with it.</summary>
    public OutlineAtlas Outline => outline ??= OutlineAtlas.Upload(outlineField.GetAwaiter().GetResult());

    /// <summary>Index into the font's glyphs for <paramref name="codepoint"/>.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint >= FirstLatin && codepoint <= LastLatin) return latinGlyph[codepoint];
        return extraGlyph.TryGetValue(codepoint, out int index) ? index : fallbackGlyph;
    }

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        int i = GlyphIndex(codepoint);
        var glyph = Font.Glyphs[i];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width;
        return advance * size / Font.BaseSize + Spacing(size);
    }

    /// <summary>Extra room between letters: the built-in pixel font needs some, TrueType faces none.</summary>
    public float Spacing(float size) => IsTrueType ? 0f : size / 10f;

    /// <summary>The codepoint actually drawn for <paramref name="codepoint"/>.</summary>
    public int Drawable(int codepoint) => Font.Glyphs[GlyphIndex(codepoint)].Value;

    public void Dispose()
    {
        outline?.Dispose();
        // The field is read from the font's glyph images, which go with it.
        outlineField.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        if (IsTrueType) Raylib.UnloadFont(Font);
    }
}
