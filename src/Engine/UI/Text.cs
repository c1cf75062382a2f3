namespace BottleShoot.Engine;

/// <summary>
/// A label. The host lays the glyphs out inside the rectangle with the settings below; sizes are in
/// reference units (the draw list gives the pixel scale). <see cref="version"/> changes whenever
/// anything that moves the glyphs changes, so the host can keep its line breaks until then.
/// </summary>
public class Text : Graphic
{
    private string textValue = "";
    private int fontSizeValue = 14;
    private FontStyle fontStyleValue;
    private TextAnchor alignmentValue;
    private float lineSpacingValue = 1f;
    private HorizontalWrapMode horizontalOverflowValue;
    private VerticalWrapMode verticalOverflowValue;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;

    public int version { get; private set; }

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (string.Equals(textValue, value, StringComparison.Ordinal)) return;
            textValue = value;
            Changed();
        }
    }

    public int fontSize { get => fontSizeValue; set => Set(ref fontSizeValue, value); }

    public FontStyle fontStyle { get => fontStyleValue; set => Set(ref fontStyleValue, value); }

    public TextAnchor alignment { get => alignmentValue; set => Set(ref alignmentValue, value); }

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float lineSpacing { get => lineSpacingValue; set => Set(ref lineSpacingValue, value); }

    public HorizontalWrapMode horizontalOverflow { get => horizontalOverflowValue; set => Set(ref horizontalOverflowValue, value); }

    public VerticalWrapMode verticalOverflow { get => verticalOverflowValue; set => Set(ref verticalOverflowValue, value); }

    /// <summary>Shrink or grow the font, between the two sizes below, to the largest that fits the rectangle.</summary>
    public bool resizeTextForBestFit { get => bestFit; set => Set(ref bestFit, value); }

    public int resizeTextMinSize { get => minSize; set => Set(ref minSize, value); }

    public int resizeTextMaxSize { get => maxSize; set => Set(ref maxSize, value); }

    internal override bool HasContent => textValue.Length > 0;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        version++;
        SetVerticesDirty();
    }
}
