using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Engine;

/// <summary>
/// A pipe, FIFO or device opened without blocking, written with patience: when the reader is behind
/// and the pipe is full, a write waits up to <see cref="PatienceMs"/> for room, then gives up with an
/// <see cref="IOException"/>. A reader that keeps up paces the writer; one that stopped reading
/// ends the writing instead of freezing the game. Writes of at most 4096 bytes are whole or nothing.
/// </summary>
internal sealed class PipeOutput(SafeFileHandle handle) : Stream
{
    private readonly FileStream file = new(handle, FileAccess.Write, bufferSize: 0);

    public const int PatienceMs = 250;

    private const short PollOut = 4;

    private static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Counted in real time: a reader on a busy machine may wait a while for a CPU.
        long since = 0;
        while (true)
        {
            try
            {
                file.Write(buffer);
                return;
            }
            catch (IOException e) when (e.HResult == WouldBlock
                && (since == 0 || System.Diagnostics.Stopwatch.GetElapsedTime(since).TotalMilliseconds < PatienceMs))
            {
                if (since == 0) since = System.Diagnostics.Stopwatch.GetTimestamp();
                var poll = new PollFd { fd = (int)handle.DangerousGetHandle(), events = PollOut };
                _ = NativePoll(ref poll, 1, 20);
            }
            catch (IOException e) when (e.HResult == WouldBlock)
            {
                throw new IOException("the reader stopped reading", e);
            }
        }
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int fd;
        public short events;
        public short revents;
    }

    [DllImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static extern int NativePoll(ref PollFd fds, nuint count, int timeoutMs);
}
