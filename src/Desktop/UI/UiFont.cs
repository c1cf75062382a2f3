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
    public static UiFont Load(string? file, int size)
    {
        if (file is not null)
        {
            var codepoints = new int[LastLatin - FirstLatin + 1 + Extras.Length];
            for (int c = FirstLatin; c <= LastLatin; c++) codepoints[c - FirstLatin] = c;
            Extras.CopyTo(codepoints, LastLatin - FirstLatin + 1);
            var font = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(&texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new UiFont(font, true);
            }
            Debug.LogWarning($"Could not load the font {file}; using the built-in font.");
        }
        return new UiFont(Raylib.GetFontDefault(), false);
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
