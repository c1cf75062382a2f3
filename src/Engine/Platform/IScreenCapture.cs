namespace BottleShoot.Engine;

/// <summary>Writes what the window shows to a PNG file; the host decides how.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Captures this frame once it is drawn, <paramref name="superSize"/> times the window's size each
    /// way, into <paramref name="path"/> (its folder is made if missing). <paramref name="done"/> hears
    /// whether the file was written.
    /// </summary>
    void Capture(string path, int superSize, Action<bool>? done);
}
