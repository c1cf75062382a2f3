namespace BottleShoot.Desktop;

/// <summary>
/// Breaks a text into lines for one face and size: at line breaks, and, when wrapping, at the last space
/// before the width runs out (or inside a word too long for a line). Reuses its arrays, so laying out
/// the same texts every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private int[] starts = new int[16];
    private int[] ends = new int[16];
    private float[] widths = new float[16];

    public int LineCount { get; private set; }

    public float MaxWidth { get; private set; }

    public int Start(int line) => starts[line];

    public int End(int line) => ends[line];

    public float Width(int line) => widths[line];

    public void Run(string s, IGlyphMetrics face, float size, float maxWidth)
    {
        LineCount = 0;
        MaxWidth = 0f;
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            char ch = s[i];
            if (ch == '\n')
            {
                Add(lineStart, i, width);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (ch == '\r') continue;
            float advance = face.Advance(ch, size);
            if (width + advance > maxWidth && i > lineStart && ch != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    // Break at the space and measure the word again on the new line.
                    Add(lineStart, lastSpace, widthAtSpace);
                    lineStart = lastSpace + 1;
                    i = lastSpace;
                }
                else
                {
                    Add(lineStart, i, width);
                    lineStart = i;
                    i--;
                }
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
        }
        Add(lineStart, s.Length, width);
    }

    private void Add(int start, int end, float width)
    {
        if (LineCount == starts.Length)
        {
            Array.Resize(ref starts, LineCount * 2);
            Array.Resize(ref ends, LineCount * 2);
            Array.Resize(ref widths, LineCount * 2);
        }
        starts[LineCount] = start;
        ends[LineCount] = end;
        widths[LineCount] = width;
        if (width > MaxWidth) MaxWidth = width;
        LineCount++;
    }
}
