namespace BottleShoot.Engine;

/// <summary>Puts text on the system clipboard.</summary>
public interface IClipboard
{
    /// <summary>True only when the clipboard has taken the text.</summary>
    bool SetText(string text);
}
