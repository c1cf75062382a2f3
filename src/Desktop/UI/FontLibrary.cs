namespace BottleShoot.Desktop;

/// <summary>
/// The interface's regular and bold faces, found through fontconfig ("DejaVu Sans" first) and loaded big
/// enough for the window. When the window's text grows well past the atlas size, both faces are loaded
/// again at a size to match, so large text stays crisp.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int StartSize = 96;
    private const int MaxSize = 256;

    private readonly string? regularFile;
    private readonly string? boldFile;
    private float largestAsked;

    public UiFont Regular { get; private set; }

    public UiFont Bold { get; private set; }

    public FontLibrary()
    {
        regularFile = FontFinder.Find("DejaVu Sans");
        boldFile = FontFinder.Find("DejaVu Sans:bold") ?? regularFile;
        if (regularFile is null) Debug.LogWarning("No TrueType font found through fontconfig; the interface uses the built-in font.");
        else Debug.Log($"Interface fonts: {regularFile} and {boldFile}.");
        Regular = UiFont.Load(regularFile, StartSize);
        Bold = UiFont.Load(boldFile, StartSize);
    }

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
        Bold.Dispose();
        Regular = UiFont.Load(regularFile, size);
        Bold = UiFont.Load(boldFile, size);
        Debug.Log($"Interface fonts reloaded at {size} px for text of {asked:0} px.");
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
