using System.Text.RegularExpressions;

namespace BottleShoot.Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bottle-shoot-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AppendsTimestampedLinesAcrossRunsCreatingTheFolder()
    {
        var path = Path.Combine(folder, "nested", FileLogSink.DefaultFileName);

        using (var first = new FileLogSink(path))
        {
            first.Write(LogLevel.Info, "started");
            first.Write(LogLevel.Warning, "odd value");
            // Flushed per line: readable while the sink is still open.
            Assert.Equal(2, ReadShared(path).Length);
        }
        using (var second = new FileLogSink(path))
            second.Write(LogLevel.Error, "broke");

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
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
        using var stderr = new StandardErrorCapture();

        // A folder stands where the log file should be.
        using var sink = new FileLogSink(folder);
        sink.Write(LogLevel.Error, "lost");
        sink.Write(LogLevel.Info, "lost too");

        Assert.False(sink.IsActive);
        var line = Assert.Single(stderr.Lines);
        Assert.StartsWith("[error] ", line);
        Assert.Contains(folder, line);
    }

    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
