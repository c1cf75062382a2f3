using System.Text;

namespace BottleShoot.Desktop;

/// <summary>
/// Standard output or error that cannot take the game down: when the stream behind it fails (redirected
/// to a full disk, a closed pipe, a descriptor the launcher closed, a terminal that went away), the line is
/// dropped instead of the exception ending the process.
/// </summary>
public sealed class UnfailingWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Guard(inner, value, static (w, v) => w.Write(v));

    public override void Write(char[] buffer, int index, int count)
    {
        try
        {
            inner.Write(buffer, index, count);
        }
        catch (Exception e) when (IsStreamFailure(e))
        {
            // Nowhere left to say it; the game goes on.
        }
    }

    public override void Write(string? value) => Guard(inner, value, static (w, v) => w.Write(v));

    public override void WriteLine(string? value) => Guard(inner, value, static (w, v) => w.WriteLine(v));

    public override void Flush() => Guard(inner, 0, static (w, _) => w.Flush());

    /// <summary>
    /// What a console stream throws when it cannot be written: a closed descriptor surfaces as
    /// <see cref="UnauthorizedAccessException"/>, a disposed writer as <see cref="ObjectDisposedException"/>,
    /// a file past the file-size limit as <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    private static bool IsStreamFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException or ArgumentOutOfRangeException;

    private static void Guard<T>(TextWriter writer, T value, Action<TextWriter, T> write)
    {
        try
        {
            write(writer, value);
        }
        catch (Exception e) when (IsStreamFailure(e))
        {
        }
    }
}
