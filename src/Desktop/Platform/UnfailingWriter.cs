using System.Text;

namespace BottleShoot.Desktop;

/// <summary>
/// Standard output or error that cannot take the game down: when the stream behind it fails (redirected
/// to a full disk, a closed pipe), the line is dropped instead of the exception ending the process.
/// </summary>
public sealed class UnfailingWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        try
        {
            inner.Write(value);
        }
        catch (IOException)
        {
            // Nowhere left to say it; the game goes on.
        }
    }

    public override void Write(string? value)
    {
        try
        {
            inner.Write(value);
        }
        catch (IOException)
        {
        }
    }

    public override void WriteLine(string? value)
    {
        try
        {
            inner.WriteLine(value);
        }
        catch (IOException)
        {
        }
    }

    public override void Flush()
    {
        try
        {
            inner.Flush();
        }
        catch (IOException)
        {
        }
    }
}
