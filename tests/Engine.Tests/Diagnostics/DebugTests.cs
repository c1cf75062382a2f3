/*
 * Checks that the static logger turns each call into one flat line at the right level and passes
 * it to the registered sinks, or to standard error when there are none. Tests either capture
 * through a LogCapture or register sinks themselves, and read standard error through a
 * StandardErrorCapture. The sink list is shared by the process, so it is cleared after each test.
 * The standard error sink is also tested on its own for tags and level filtering.
 */
namespace BottleShoot.Engine.Tests;

public sealed class DebugTests : IDisposable
{
    public void Dispose() => Debug.ClearSinks();

    /// <summary>
    /// Line breaks and the spaces after them collapse to one space, and a trailing break
    /// disappears: the error case's mixed breaks and indent become "a b c". A null message is
    /// logged as the word null.
    /// </summary>
    [Theory]
    [InlineData("info", "plain", LogLevel.Info, "plain")]
    [InlineData("warning", "first\nsecond", LogLevel.Warning, "first second")]
    [InlineData("error", "a\r\n    b\r\rc\n", LogLevel.Error, "a b c")]
    [InlineData("info", null, LogLevel.Info, "null")]
    public void EachCallWritesOneFlatLineAtItsLevel(string call, string? message, LogLevel level, string line)
    {
        using var log = new LogCapture();

        switch (call)
        {
            case "info": Debug.Log(message); break;
            case "warning": Debug.LogWarning(message); break;
            default: Debug.LogError(message); break;
        }

        Assert.Equal([line], log.Sink.Lines);
        Assert.Equal([level], log.Sink.Levels);
    }

    [Fact]
    public void ObjectsAreLoggedThroughToString()
    {
        using var log = new LogCapture();

        Debug.Log(42);
        Debug.Log(new Uri("https://example.org/x"));

        Assert.Equal(["42", "https://example.org/x"], log.Sink.Lines);
    }

    [Fact]
    public void ExceptionWithStackTraceAndInnerBecomesOneErrorLine()
    {
        using var log = new LogCapture();
        Exception caught;
        try
        {
            try
            {
                // Really thrown rather than just constructed, because an exception gets its stack
                // trace only when thrown.
                throw new FormatException("inner cause");
            }
            catch (FormatException inner)
            {
                throw new InvalidOperationException("outer failure", inner);
            }
        }
        catch (InvalidOperationException e)
        {
            caught = e;
        }

        Debug.LogException(caught);

        var line = Assert.Single(log.Sink.Lines);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Sink.Levels));
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        Assert.StartsWith("System.InvalidOperationException: outer failure", line);
        Assert.Contains("inner cause", line);
        // The method name can reach the line only through the stack trace, so this shows that the
        // trace is kept.
        Assert.Contains(nameof(ExceptionWithStackTraceAndInnerBecomesOneErrorLine), line);
    }

    [Fact]
    public void LinesReachEverySinkUntilRemoved()
    {
        var first = new MemoryLogSink();
        var second = new MemoryLogSink();
        Debug.AddSink(first);
        Debug.AddSink(second);

        Debug.Log("both");
        Assert.True(Debug.RemoveSink(first));
        Debug.Log("second only");

        Assert.Equal(["both"], first.Lines);
        Assert.Equal(["both", "second only"], second.Lines);
        // Expects exactly one sink left, which also requires that none was registered when the
        // test began.
        Assert.Equal([second], Debug.Sinks);
    }

    [Fact]
    public void WithoutSinksLinesGoToStandardError()
    {
        // Adding a sink and clearing it shows that the fallback comes back after sinks were in
        // use, not just at startup.
        Debug.AddSink(new MemoryLogSink());
        Debug.ClearSinks();
        using var stderr = new StandardErrorCapture();

        Debug.LogWarning("careful");
        Debug.Log("note");

        Assert.Equal(["[warn] careful", "note"], stderr.Lines);
    }

    [Fact]
    public void FailingSinkNeitherThrowsNorStopsTheOthers()
    {
        var kept = new MemoryLogSink();
        // Registered ahead of the good sink, so the line reaches that one only if the failure does
        // not end the loop.
        Debug.AddSink(new ThrowingSink());
        Debug.AddSink(kept);
        using var stderr = new StandardErrorCapture();

        Debug.LogError("still logged");

        Assert.Equal(["still logged"], kept.Lines);
        // One line on standard error names the failing sink's type, so the failure is reported and
        // not swallowed.
        Assert.Contains(nameof(ThrowingSink), Assert.Single(stderr.Lines));
    }

    [Theory]
    [InlineData(LogLevel.Info, "ready")]
    [InlineData(LogLevel.Warning, "[warn] ready")]
    [InlineData(LogLevel.Error, "[error] ready")]
    public void StandardErrorSinkTagsWarningsAndErrors(LogLevel level, string expected)
    {
        using var stderr = new StandardErrorCapture();

        new StandardErrorLogSink().Write(level, "ready");

        Assert.Equal([expected], stderr.Lines);
    }

    /// <summary>
    /// The minimum is inclusive: Warning keeps warnings and errors and drops info.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, new[] { "a", "[warn] b", "[error] c" })]
    [InlineData(LogLevel.Warning, new[] { "[warn] b", "[error] c" })]
    [InlineData(LogLevel.Error, new[] { "[error] c" })]
    public void StandardErrorSinkLeavesOutLinesBelowItsLevel(LogLevel minimum, string[] expected)
    {
        using var stderr = new StandardErrorCapture();
        var sink = new StandardErrorLogSink { MinimumLevel = minimum };

        sink.Write(LogLevel.Info, "a");
        sink.Write(LogLevel.Warning, "b");
        sink.Write(LogLevel.Error, "c");

        Assert.Equal(expected, stderr.Lines);
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string line) => throw new IOException("disk gone");
    }
}
