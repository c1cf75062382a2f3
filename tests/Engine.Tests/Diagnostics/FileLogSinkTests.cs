/*
 * Drives FileLogSink against real files: line format, rotation by size, links and pipes in the
 * log's place, and a full disk. Each test has its own folder under the temp path, which Dispose
 * removes, and creates it beforehand where something must be planted in it. The sink reports
 * trouble through IsActive and standard error instead of throwing, so the failure tests read
 * those. SmallDisk wraps the sink's stream to imitate a disk that runs out of space.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace BottleShoot.Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bottle-shoot-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing folder throws, which would hide the real error of a test that failed
        // before creating it.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AppendsTimestampedLinesAcrossRunsCreatingTheFolder()
    {
        // Neither the folder nor "nested" exists yet, so the sink has to create both.
        var path = Path.Combine(folder, "nested", FileLogSink.DefaultFileName);

        using (var first = new FileLogSink(path))
        {
            first.Write(LogLevel.Info, "started");
            first.Write(LogLevel.Warning, "odd value");
            // Flushed per line: readable while the sink is still open.
            Assert.Equal(2, ReadShared(path).Length);
        }
        // The first sink is closed by now. Its two lines surviving shows that a new sink appends
        // to the file rather than truncating it.
        using (var second = new FileLogSink(path))
            second.Write(LogLevel.Error, "broke");

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        // The time is checked by shape alone, and the group keeps what follows it. Info lines
        // carry no tag, while warnings and errors do.
        var stamp = new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} (.*)$");
        var messages = lines.Select(line =>
        {
            var match = stamp.Match(line);
            Assert.True(match.Success, line);
            return match.Groups[1].Value;
        });
        Assert.Equal(["started", "[warn] odd value", "[error] broke"], messages);
    }

    [Fact]
    public void AnOversizedLogIsMovedAsideAtStartAndANewOneBegun()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileLogSink.DefaultFileName);
        // One byte per character makes the file exactly RotateAtBytes long, so reaching the limit
        // is already enough to have it moved aside.
        File.WriteAllText(path, new string('x', (int)FileLogSink.RotateAtBytes));

        using (var sink = new FileLogSink(path))
            sink.Write(LogLevel.Info, "fresh");

        Assert.Single(File.ReadAllLines(path));
        Assert.Equal(FileLogSink.RotateAtBytes, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void UnwritablePathTurnsTheSinkOffWithOneLineAndNoThrow()
    {
        Directory.CreateDirectory(folder);
        // Installed before the sink is made, so that a message from its constructor is caught as
        // well.
        using var stderr = new StandardErrorCapture();

        // A folder stands where the log file should be.
        using var sink = new FileLogSink(folder);
        sink.Write(LogLevel.Error, "lost");
        sink.Write(LogLevel.Info, "lost too");

        Assert.False(sink.IsActive);
        // Two writes were lost but one line is expected: the sink reports the failure once and
        // then stays quiet.
        var line = Assert.Single(stderr.Lines);
        Assert.StartsWith("[error] ", line);
        Assert.Contains(folder, line);
    }

    [Fact]
    public void ALongRunRotatesTheLogSoNoFileOutgrowsTheBound()
    {
        var path = Path.Combine(folder, FileLogSink.DefaultFileName);
        const long bound = 4096;
        using (var sink = new FileLogSink(path, bound))
        {
            for (int i = 0; i < 2000; i++)
            {
                // The padding runs from 0 to 89 dots, so lines of many lengths meet the bound and
                // rotation is not tried at one lucky offset only.
                sink.Write(LogLevel.Info, $"line {i} " + new string('.', i % 90));
                // Checked after each write, so the file may not pass the bound even briefly. The
                // lower limit shows that a rotation never leaves the current file empty after a
                // write.
                Assert.InRange(new FileInfo(path).Length, 1, bound);
            }
            Assert.True(sink.IsActive);
        }

        var names = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order().ToArray();
        // The 2000 lines come to far more than four files of 4096 bytes, so the oldest are gone.
        // Three earlier files stay beside the current one, with .1 the newest of them.
        Assert.Equal(["log.txt", "log.txt.1", "log.txt.2", "log.txt.3"], names);
        Assert.All(names, name => Assert.InRange(new FileInfo(Path.Combine(folder, name)).Length, 1, bound));
        // 1999 % 90 is 19, so the last line ends in 19 dots.
        Assert.EndsWith("line 1999 " + new string('.', 1999 % 90), File.ReadAllLines(path)[^1]);
        // The oldest kept file continues where the next one starts: nothing in between went missing.
        int LastNumber(string file) => int.Parse(File.ReadAllLines(file)[^1].Split(' ')[3], CultureInfo.InvariantCulture);
        // Split at spaces, a line gives the date, the time, the word "line" and then its number,
        // at index 3. This works because info lines have no tag in between.
        int FirstNumber(string file) => int.Parse(File.ReadAllLines(file)[0].Split(' ')[3], CultureInfo.InvariantCulture);
        Assert.Equal(LastNumber(path + ".2") + 1, FirstNumber(path + ".1"));
        Assert.Equal(LastNumber(path + ".1") + 1, FirstNumber(path));
    }

    [Fact]
    public void AHugeLineIsCutToKeepTheBound()
    {
        var path = Path.Combine(folder, FileLogSink.DefaultFileName);
        using (var sink = new FileLogSink(path))
            sink.Write(LogLevel.Error, new string('x', 5_000_000));
        // The text is cut to MaxLineChars, and the 100 on top leave room for the timestamp, the
        // tag and the line end. The x takes one byte, so characters and bytes can be compared.
        Assert.InRange(new FileInfo(path).Length, FileLogSink.MaxLineChars, FileLogSink.MaxLineChars + 100);
    }

    [UnixTheory]
    [InlineData("symbolic link", "it is a symbolic link")]
    [InlineData("hard link", "it is a hard link")]
    [InlineData("pipe", "log.txt")]
    public void ALogFileThatIsALinkIsNeverWrittenThrough(string plant, string reason)
    {
        Directory.CreateDirectory(folder);
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "precious");
        var path = Path.Combine(folder, FileLogSink.DefaultFileName);
        if (plant == "symbolic link") File.CreateSymbolicLink(path, outside);
        else if (plant == "hard link") PosixCalls.HardLink(outside, path);
        else PosixCalls.MakePipe(path);
        using var stderr = new StandardErrorCapture();

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Error, "should not land anywhere");
            Assert.False(sink.IsActive);
        }

        // Had the sink followed either link, its line would have landed in this file. The pipe
        // does not lead here, so that case rests on the checks of IsActive and standard error.
        Assert.Equal("precious", File.ReadAllText(outside));
        var line = Assert.Single(stderr.Lines);
        Assert.Contains(reason, line);
        Assert.Contains("standard error only", line);
    }

    /// <summary>
    /// Shares the file for writing too, because the sink still has it open at that moment. The
    /// empty piece after the last line break is dropped, so the length is the number of lines.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>A disk that holds at most <see cref="Capacity"/> bytes of the file, taking what fits of a write before it fails.</summary>
    private sealed class SmallDisk
    {
        /// <summary>
        /// Looked up again at each write, so a test can free space while the sink keeps its stream
        /// open.
        /// </summary>
        public long Capacity;

        public Stream Wrap(Stream file) => new Limited(file, this);

        private sealed class Limited(Stream inner, SmallDisk disk) : Stream
        {
            public override bool CanRead => false;
            public override bool CanSeek => inner.CanSeek;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position { get => inner.Position; set => inner.Position = value; }
            public override void Flush() => inner.Flush();
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
            public override void SetLength(long value) => inner.SetLength(value);

            public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

            public override void Write(ReadOnlySpan<byte> buffer)
            {
                // Room is counted from the file's current length, so cutting the file back with
                // SetLength frees it again. With a capacity of 300 and 288 bytes in the file, a
                // write of 72 puts down 12 and then throws, leaving the half line the sink must
                // deal with.
                long room = Math.Max(0, disk.Capacity - inner.Length);
                if (buffer.Length <= room)
                {
                    inner.Write(buffer);
                    return;
                }
                inner.Write(buffer[..(int)room]);
                throw new IOException("No space left on device");
            }

            protected override void Dispose(bool disposing)
            {
                // The wrapper owns the file stream; without this the file would stay open after
                // the sink is disposed.
                if (disposing) inner.Dispose();
                base.Dispose(disposing);
            }
        }
    }

    [Fact]
    public void A_full_disk_leaves_no_half_line_and_the_log_carries_on_once_there_is_room()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileLogSink.DefaultFileName);
        var disk = new SmallDisk { Capacity = 300 };
        var now = TimeSpan.Zero;
        var original = Console.Error;
        // Keeps the sink's complaints out of the test output. The setting is process-wide, so the
        // finally block puts the old writer back.
        Console.SetError(new StringWriter());
        try
        {
            // The clock is passed in, so the retry delay can be crossed by moving now instead of
            // waiting.
            using var sink = new FileLogSink(path, FileLogSink.RotateAtBytes, disk.Wrap, () => now);
            // A line takes 72 bytes with a one-byte line end: 24 for the stamp and its space, 47
            // for the text. Four make 288, and the fifth breaks off after 12 bytes.
            for (int i = 0; i < 10; i++)
                sink.Write(LogLevel.Info, $"line {i} of the run, long enough to fill the disk");
            var full = File.ReadAllText(path);
            // Ending in a line break shows that the part of the line that did reach the disk was
            // taken back.
            Assert.EndsWith("\n", full);
            Assert.InRange(full.Length, 1, 300);

            disk.Capacity = long.MaxValue;
            // There is room again, but only half the retry delay has passed, so this line is still
            // lost. The next step brings the total to one and a half delays.
            now += TimeSpan.FromSeconds(FileLogSink.RetrySeconds / 2);
            sink.Write(LogLevel.Info, "too soon");
            now += TimeSpan.FromSeconds(FileLogSink.RetrySeconds);
            sink.Write(LogLevel.Info, "room again");
        }
        finally
        {
            Console.SetError(original);
        }

        var lines = File.ReadAllLines(path);
        var stamp = new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} ");
        Assert.All(lines, line => Assert.Matches(stamp, line));
        int written = lines.Count(l => l.Contains("of the run", StringComparison.Ordinal));
        // With 4 lines written this is 10 - 4 + 1 = 7: the six that did not fit and "too soon".
        // The notice goes in just ahead of the first line that gets through, hence second from the
        // end.
        Assert.Contains($"{10 - written + 1} log lines were lost while", lines[^2]);
        Assert.EndsWith("room again", lines[^1]);
        Assert.DoesNotContain(lines, l => l.Contains("too soon", StringComparison.Ordinal));
    }
}
