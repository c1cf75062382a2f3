/*
 * Checks that UnfailingWriter swallows the failures a console stream can raise and otherwise
 * passes text through unchanged. FailingWriter throws whatever Make builds for the named failure,
 * and the same series of writes goes first to it bare, then through the wrapper. The other test
 * wraps a StringWriter and compares the exact text.
 */
using System.Text;

namespace BottleShoot.Desktop.Tests;

public class UnfailingWriterTests
{
    /// <summary>A console stream that fails every write the way <paramref name="failure"/> makes.</summary>
    private sealed class FailingWriter(Func<Exception> failure) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The overloads not overridden here, such as those for a span or an int, reach these
        /// through TextWriter's own code and so fail as well.
        /// </summary>
        public override void Write(char value) => throw failure();

        public override void Write(char[] buffer, int index, int count) => throw failure();

        public override void Write(string? value) => throw failure();

        public override void WriteLine(string? value) => throw failure();

        public override void Flush() => throw failure();
    }

    public static TheoryData<string> Failures => new() { "full disk", "closed descriptor", "disposed writer", "read-only stream" };

    /// <summary>
    /// "read-only stream" has no arm of its own and falls to the last one, as would a misspelt name
    /// from Failures.
    /// </summary>
    private static Exception Make(string failure) => failure switch
    {
        "full disk" => new IOException("No space left on device"),
        // What the console throws for a descriptor the launcher closed: EBADF wrapped as access denied.
        "closed descriptor" => new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")),
        "disposed writer" => new ObjectDisposedException("stdout"),
        _ => new NotSupportedException("Stream does not support writing."),
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_console_drops_lines_instead_of_ending_the_game(string failure)
    {
        static void WriteAll(TextWriter w)
        {
            w.Write('x');
            w.Write("line");
            w.Write("span".AsSpan());
            w.Write(new[] { 'a', 'b' }, 0, 2);
            w.WriteLine("line");
            w.WriteLine(42);
            w.Flush();
        }

        Assert.ThrowsAny<Exception>(() => WriteAll(new FailingWriter(() => Make(failure))));
        Assert.Null(Record.Exception(() => WriteAll(new UnfailingWriter(new FailingWriter(() => Make(failure))))));
    }

    [Fact]
    public void A_working_console_gets_every_line()
    {
        var inner = new StringWriter();
        var writer = new UnfailingWriter(inner);
        writer.Write('a');
        writer.WriteLine("b");
        writer.WriteLine(3);
        Assert.Equal("ab" + Environment.NewLine + "3" + Environment.NewLine, inner.ToString());
    }
}
