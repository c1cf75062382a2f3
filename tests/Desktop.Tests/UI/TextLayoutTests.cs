/*
 * Checks how TextLayout splits text into lines and measures them. Run does the work, after which
 * LineCount, Start, End and the widths describe the result. A fixed-width metric stands in for a
 * font, so at size 10 each character is 5 wide and limits can be worked out by counting.
 */
namespace BottleShoot.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Every character half the size wide, so widths are easy to reason about.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => size * 0.5f;
    }

    private static string[] Lines(string text, float maxWidth, float size = 10f)
    {
        var layout = new TextLayout();
        layout.Run(text, new Monospace(), size, maxWidth);
        var lines = new string[layout.LineCount];
        // Start and End are positions in the text given to Run, so a line is cut from that same
        // string.
        for (int i = 0; i < lines.Length; i++) lines[i] = text[layout.Start(i)..layout.End(i)];
        return lines;
    }

    /// <summary>
    /// 'one two' is 7 × 5 = 35 wide, so it fits a limit of 35 and breaks at 34. A word longer than
    /// the limit is cut inside. Empty text still gives one line, and a limit of 0 still places one
    /// character.
    /// </summary>
    [Theory]
    [InlineData("Pressed 1 time(s)", 1000f, new[] { "Pressed 1 time(s)" })]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one two three", 35f, new[] { "one two", "three" })]
    [InlineData("one two three", 34f, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("ab\ncd", 1000f, new[] { "ab", "cd" })]
    [InlineData("ab\n\ncd", 1000f, new[] { "ab", "", "cd" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("a", 0f, new[] { "a" })]
    public void LinesBreakAtSpacesThenInsideLongWords(string text, float maxWidth, string[] expected) =>
        Assert.Equal(expected, Lines(text, maxWidth));

    [Fact]
    public void OverflowingTextStaysOnItsLines()
    {
        // An infinite limit is how a caller turns wrapping off.
        Assert.Equal(["a long label that runs past its box"], Lines("a long label that runs past its box", float.PositiveInfinity));
    }

    [Fact]
    public void WidthsLeaveOutTheBreakingSpace()
    {
        var layout = new TextLayout();
        layout.Run("one two three", new Monospace(), 10f, 40f);
        Assert.Equal(2, layout.LineCount);
        // Counting the space at the break would give 40, which also fits the limit and would go
        // unnoticed without this check.
        Assert.Equal(35f, layout.Width(0));
        Assert.Equal(25f, layout.Width(1));
        // This is the widest line, not the limit of 40 passed in.
        Assert.Equal(35f, layout.MaxWidth);
    }

    [Fact]
    public void ManyLinesGrowTheArraysAndAreAllKept()
    {
        var text = string.Join('\n', Enumerable.Range(0, 40).Select(i => "line" + i));
        var lines = Lines(text, 1000f);
        Assert.Equal(40, lines.Length);
        Assert.Equal("line39", lines[^1]);
    }
}
