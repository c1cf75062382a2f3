/*
 * Checks that WavFile writes a header and samples that can be played, keeps the header usable
 * during a recording, and ends the recording instead of throwing when a write fails. The tests
 * record into a temporary folder, a LimitedStream, a FIFO or /dev/full, then look at the bytes, at
 * IsRecording and at the log. The constructor adds an in-memory log sink and Dispose removes it,
 * so Lines counts the messages of the running test.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Engine.Tests;

/// <summary>A test of something only Linux has (/dev/full).</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs a Linux device";
    }
}

public sealed class WavFileTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly string folder = Directory.CreateTempSubdirectory("wav-").FullName;

    public WavFileTests() => Debug.AddSink(log);

    public void Dispose()
    {
        Debug.RemoveSink(log);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Interleaved stereo, so two floats per frame. In the file each float takes two bytes, which
    /// makes four bytes per frame.
    /// </summary>
    private static float[] Seconds(double seconds)
    {
        var samples = new float[2 * (int)(seconds * AudioMixer.SampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.25f * MathF.Sin(i * 0.01f);
        return samples;
    }

    /// <summary>
    /// The non-blocking flag has a different value on macOS, and reading only adds no bit to it.
    /// Opened this way, a FIFO's read end is ready at once, without waiting for a writer.
    /// </summary>
    private static int ReadOnlyNonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    /// <summary>
    /// The fcntl command that replaces a descriptor's status flags; with flags of 0 it makes reads
    /// blocking again.
    /// </summary>
    private const int SetStatusFlags = 4;

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int SetFlags(int fd, int command, int flags);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenWithoutWaiting([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    private static uint UInt(byte[] bytes, int at) => BitConverter.ToUInt32(bytes, at);

    private int Lines(string text) => log.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>A stream that takes <paramref name="room"/> bytes, then fails as a full disk does; optionally one that cannot be rewound.</summary>
    private sealed class LimitedStream(long room, bool seekable) : MemoryStream
    {
        public override bool CanSeek => seekable && base.CanSeek;

        /// <summary>
        /// Getting or setting the position throws when the stream is not seekable, so code that
        /// tries to rewind a pipe shows up in the test. The limit checks use base.Position to get
        /// round this.
        /// </summary>
        public override long Position
        {
            get => seekable ? base.Position : throw new NotSupportedException("a pipe cannot be rewound");
            set
            {
                if (!seekable) throw new NotSupportedException("a pipe cannot be rewound");
                base.Position = value;
            }
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // A write that starts inside the header goes through even when the room is used up.
            // Overwriting bytes already on a full disk takes no new space, so the sizes can still
            // be filled in after a failure.
            if (base.Position + count > room && base.Position >= WavFile.HeaderBytes) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// Holds the same limit as the array overload, so it makes no difference which of the two
        /// the writer calls.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (base.Position + buffer.Length > room && base.Position >= WavFile.HeaderBytes) throw new IOException("No space left on device");
            base.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            // The bytes are copied on the first close only, so a second Dispose leaves them as
            // they are.
            if (!Closed) Bytes = ToArray();
            Closed = true;
            base.Dispose(disposing);
        }

        public bool Closed { get; private set; }

        /// <summary>Everything written, kept when the stream is closed.</summary>
        public byte[] Bytes { get; private set; } = [];
    }

    [Fact]
    public void Writes_a_16_bit_stereo_file_whose_header_counts_the_samples()
    {
        string path = Path.Combine(folder, "mix.wav");
        using (var wav = new WavFile(path))
        {
            wav.Append([0f, 1f, -1f, 0.5f]);
            wav.Append([2f, float.NaN]);
        }
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(AudioMixer.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(12, BitConverter.ToInt32(bytes, 40));
        // The size at offset 4 leaves out the first 8 bytes of the file: 44 + 12 - 8 = 48.
        Assert.Equal(36 + 12, BitConverter.ToInt32(bytes, 4));
        short[] samples = Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)).ToArray();
        // 1 and -1 become 32767 and -32767, 2 is clamped to 32767, 0.5 becomes 16384 and NaN is
        // written as 0.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, samples);
    }

    [Fact]
    public void A_recording_killed_mid_run_has_a_header_that_plays_all_but_its_last_second()
    {
        string path = Path.Combine(folder, "killed.wav");
        var wav = new WavFile(path);
        // Before a second has gone by the sizes are open-ended, so the file plays to its end.
        wav.Append(Seconds(0.5));
        var early = File.ReadAllBytes(path);
        Assert.Equal(WavFile.StreamingSize, UInt(early, 40));

        wav.Append(Seconds(2.7));
        // Read as a killed run leaves it: without the recording ever being closed.
        var bytes = File.ReadAllBytes(path);
        uint data = UInt(bytes, 40);
        Assert.Equal(data + 36, UInt(bytes, 4));
        // 3.2 seconds have been appended. The header has to count at least the first 2.0 of them,
        // at four bytes per frame, and no more than the file holds.
        Assert.InRange(data, 2.0 * AudioMixer.SampleRate * 4, bytes.Length - 44);
        // A size that is not a multiple of four would end in the middle of a frame.
        Assert.True(data % 4 == 0);
        wav.Dispose();
        // Closing brings the size up to the whole file.
        Assert.Equal((uint)(File.ReadAllBytes(path).Length - 44), UInt(File.ReadAllBytes(path), 40));
    }

    [Fact]
    public void Output_that_cannot_be_rewound_gets_a_streaming_header_and_the_samples_after_it()
    {
        var pipe = new LimitedStream(long.MaxValue, seekable: false);
        // rewindable is true although the stream cannot seek, so WavFile has to find that out from
        // the stream and leave both sizes open-ended.
        using (var wav = new WavFile(pipe, "pipe", rewindable: true))
        {
            wav.Append(Seconds(2.5));
            Assert.True(wav.IsRecording);
        }
        var bytes = pipe.Bytes;
        Assert.Equal(WavFile.StreamingSize, UInt(bytes, 4));
        Assert.Equal(WavFile.StreamingSize, UInt(bytes, 40));
        Assert.Equal(44 + 2.5 * AudioMixer.SampleRate * 4, bytes.Length);
        Assert.Equal(0, Lines("the recording pipe"));
    }

    /// <summary>
    /// The room includes the 44 bytes of header: the first disk takes no samples, and the others
    /// take 100 000 bytes, less than the three seconds the test appends.
    /// </summary>
    public static TheoryData<string, long, bool> FullDisks() => new()
    {
        { "a disk full at once", 44, true },
        { "a disk that fills mid-run", 44 + 100_000, true },
        { "a pipe that breaks mid-run", 44 + 100_000, false },
    };

    [Theory]
    [MemberData(nameof(FullDisks))]
    public void A_write_that_fails_stops_the_recording_with_one_line_and_never_throws(string what, long room, bool seekable)
    {
        var disk = new LimitedStream(room, seekable);
        var wav = new WavFile(disk, what, rewindable: seekable);
        for (int i = 0; i < 30; i++) wav.Append(Seconds(0.1));
        Assert.False(wav.IsRecording);
        Assert.True(disk.Closed);
        // Appending and closing after the failure must stay quiet, or the count below would be
        // more than one.
        wav.Append(Seconds(0.1));
        wav.Dispose();
        Assert.Equal(1, Lines($"the recording {what} "));
        // What did reach a file is counted by its header, so it plays.
        if (seekable) Assert.Equal((uint)(disk.Bytes.Length - 44), UInt(disk.Bytes, 40));
    }

    [UnixFact]
    public void A_FIFO_nobody_reads_is_refused_at_once()
    {
        string fifo = Path.Combine(folder, "fifo.wav");
        PosixCalls.MakePipe(fifo);
        // A plain open for writing waits until a reader comes, so without the refusal this would
        // hang.
        var e = Assert.Throws<IOException>(() => new WavFile(fifo));
        Assert.Contains("nothing is reading", e.Message, StringComparison.Ordinal);
    }

    [UnixFact]
    public void A_FIFO_whose_reader_stops_reading_ends_the_recording_instead_of_the_game()
    {
        string fifo = Path.Combine(folder, "fifo.wav");
        PosixCalls.MakePipe(fifo);
        // A reader that opens the pipe and never reads from it.
        int fd = OpenWithoutWaiting(fifo, ReadOnlyNonBlocking);
        Assert.True(fd >= 0, "open failed: " + Marshal.GetLastPInvokeError());
        // Keeps the read end open until the recording is disposed, as locals are disposed in
        // reverse order. Without a reader the writes would fail for a broken pipe, not a full one.
        using var reader = new SafeFileHandle(fd, ownsHandle: true);
        using var wav = new WavFile(fifo);
        // Nothing drains the pipe, so its buffer fills long before the two seconds are written.
        // The count bounds the loop if the recording never stops.
        for (int i = 0; i < 20 && wav.IsRecording; i++) wav.Append(Seconds(0.1));
        Assert.False(wav.IsRecording);
        Assert.Equal(1, Lines($"the recording {fifo} stopped"));
    }

    [UnixFact]
    public void A_FIFO_whose_reader_keeps_up_gets_the_whole_recording()
    {
        string fifo = Path.Combine(folder, "fifo.wav");
        PosixCalls.MakePipe(fifo);
        // The read end has to be open before the WavFile is made, since a FIFO without a reader is
        // refused.
        int fd = OpenWithoutWaiting(fifo, ReadOnlyNonBlocking);
        Assert.True(fd >= 0, "open failed: " + Marshal.GetLastPInvokeError());
        var wav = new WavFile(fifo);
        // The reader reads as a player's tool would: blocking, as fast as it can, until the writer is gone.
        Assert.Equal(0, SetFlags(fd, SetStatusFlags, 0));
        using var reader = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 0);
        long received = 0;
        // Read blocks while the pipe is empty and returns 0 once the write end is closed, which
        // ends the thread. The total is shared with the test's thread, hence the Interlocked
        // calls.
        var reading = new Thread(() =>
        {
            var chunk = new byte[65536];
            int n;
            while ((n = reader.Read(chunk, 0, chunk.Length)) > 0) Interlocked.Add(ref received, n);
        });
        reading.Start();
        var tenth = Seconds(0.1);
        for (int i = 0; i < 30; i++)
        {
            wav.Append(tenth);
            // A game renders a tenth of a second in about that long: the reader is given the time to keep up.
            long written = 44 + (i + 1) * tenth.Length * 2L;
            // Goes on only when at most 32768 bytes are still unread, so the next append does not
            // meet a pipe left full by a slow thread.
            Assert.True(SpinWait.SpinUntil(() => Interlocked.Read(ref received) >= written - 32768, TimeSpan.FromSeconds(10)));
        }
        Assert.True(wav.IsRecording);
        // Closing has to come before Join, because it is what gives the reader its end of file.
        wav.Dispose();
        Assert.True(reading.Join(TimeSpan.FromSeconds(10)), "the reader saw the end of the recording");
        Assert.Equal(44 + 30L * tenth.Length * 2, Interlocked.Read(ref received));
        Assert.Equal(0, Lines($"the recording {fifo}"));
    }

    [LinuxFact]
    public void The_full_device_stops_the_recording_with_one_line()
    {
        // The device can be opened, but writes to it fail for lack of space, so the failure comes
        // after the constructor has succeeded.
        var wav = new WavFile("/dev/full");
        wav.Append(Seconds(0.1));
        Assert.False(wav.IsRecording);
        wav.Dispose();
        Assert.Equal(1, Lines("the recording /dev/full stopped"));
    }
}
