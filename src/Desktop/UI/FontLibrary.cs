namespace BottleShoot.Desktop;

/// <summary>
/// The interface's regular and bold faces, loaded at a size to suit the window's height; the bold one is
/// rasterized on a worker meanwhile and goes to the GPU once some text asks for it. When the window's text grows well past the atlas size, the faces
/// are loaded again at a size to match, so large text stays crisp.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    // The atlas size for a 1080-pixel-high window; smaller windows draw smaller text and start smaller.
    private const int FullHeightSize = 120;
    private const int MinSize = 48;
    private const int MaxSize = 256;

    private readonly string? regularFile;
    private readonly string? boldFile;
    private UiFont? bold;
    private Task<UiFont.Raster?>? boldAhead;
    private float largestAsked;

    public UiFont Regular { get; private set; }

    public UiFont Bold => bold ??= LoadBold();

    /// <param name="regular">The regular face already rasterized (on a worker, while the window opened), or null.</param>
    public FontLibrary(FontFiles files, int windowHeight, UiFont.Raster? regular = null)
    {
        regularFile = files.Regular;
        boldFile = files.Bold ?? regularFile;
        if (regularFile is null) Debug.LogWarning("No TrueType font found through fontconfig; the interface uses the built-in font.");
        else Debug.Log($"Interface fonts: {regularFile} and {boldFile}.");
        int size = StartSize(windowHeight);
        if (regular is not null && regular.Size != size)
        {
            // Rasterized for the window asked for; the window that opened wants another size.
            regular.Dispose();
            regular = null;
        }
        Regular = regular is not null ? UiFont.FromRaster(regular, regularFile) : UiFont.Load(regularFile, size);
        if (boldFile is { } file && Regular.IsTrueType) boldAhead = Task.Run(() => UiFont.Rasterize(file, size));
    }

    // The face rasterized ahead when it is of the size wanted now, else one loaded on the spot.
    private UiFont LoadBold()
    {
        var ahead = TakeBoldAhead();
        if (ahead is not null && ahead.Size == Regular.BaseSize) return UiFont.FromRaster(ahead, boldFile);
        ahead?.Dispose();
        return UiFont.Load(boldFile, Regular.BaseSize);
    }

    private UiFont.Raster? TakeBoldAhead()
    {
        if (boldAhead is null) return null;
        var ahead = FontFiles.Await(boldAhead);
        boldAhead = null;
        return ahead;
    }

    /// <summary>The atlas size the faces start at in a window <paramref name="windowHeight"/> pixels high.</summary>
    public static int StartSize(int windowHeight) =>
        Math.Clamp((int)MathF.Ceiling(FullHeightSize * windowHeight / 1080f / 16f) * 16, MinSize, MaxSize);

    public UiFont Face(FontStyle style) => style is FontStyle.Bold or FontStyle.BoldAndItalic ? Bold : Regular;

    /// <summary>Notes a pixel size drawn this frame.</summary>
    public void Asked(float pixelSize)
    {
        if (pixelSize > largestAsked) largestAsked = pixelSize;
    }

    /// <summary>Once a frame, after drawing: reloads the faces bigger if the text has outgrown them.</summary>
    public void EndFrame()
    {
        float asked = largestAsked;
        largestAsked = 0f;
        int current = Regular.BaseSize;
        if (!Regular.IsTrueType || current >= MaxSize || asked <= current * 1.3f) return;
        int size = Math.Min(MaxSize, (int)MathF.Ceiling(asked * 1.15f / 16f) * 16);
        Regular.Dispose();
        Regular = UiFont.Load(regularFile, size);
        if (bold is not null)
        {
            bold.Dispose();
            bold = UiFont.Load(boldFile, size);
        }
        Debug.Log($"Interface fonts reloaded at {size} px for text of {asked:0} px.");
    }

    public void Dispose()
    {
        Regular.Dispose();
        bold?.Dispose();
        TakeBoldAhead()?.Dispose();
    }
}
