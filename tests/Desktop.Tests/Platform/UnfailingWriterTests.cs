/*
 * Checks that UnfailingWriter swallows the failures of the writer it wraps and otherwise passes
 * text through unchanged. One test wraps a writer that throws on writes and flushes, the other a
 * StringWriter whose content can be compared.
 */
using System.Text;

namespace BottleShoot.Desktop.Tests;

public class UnfailingWriterTests
{
    private sealed class FullDiskWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Write(string? value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");

        public override void Flush() => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_console_on_a_full_disk_drops_lines_instead_of_ending_the_game()
    {
        static void WriteAll(TextWriter w)
        {
            w.Write('x');
            w.Write("line");
            w.WriteLine("line");
            // FullDiskWriter does not override the int overload; the base class turns the number
            // into text and calls Write(string), which throws.
            w.WriteLine(42);
            w.Flush();
        }

        // The bare writer has to throw here, or the next assertion would prove nothing about the
        // wrapper.
        Assert.Throws<IOException>(() => WriteAll(new FullDiskWriter()));
        Assert.Null(Record.Exception(() => WriteAll(new UnfailingWriter(new FullDiskWriter()))));
    }

    [Fact]
    public void A_working_console_gets_every_line()
    {
        var inner = new StringWriter();
        var writer = new UnfailingWriter(inner);
        writer.Write('a');
        writer.WriteLine("b");
        writer.WriteLine(3);
        // The expected text also shows that Write adds no line end and that order is kept.
        Assert.Equal("ab" + Environment.NewLine + "3" + Environment.NewLine, inner.ToString());
    }
}
