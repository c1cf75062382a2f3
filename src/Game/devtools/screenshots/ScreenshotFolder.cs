using System.Globalization;

namespace BottleShoot.Game;

/// <summary>Where screenshots go: a "screenshots" folder beside the saved data.</summary>
public static class ScreenshotFolder
{
    public const string Name = "screenshots";

    public static string Path => System.IO.Path.Combine(Application.persistentDataPath, Name);

    /// <summary>
    /// One more than the highest number ending a screenshot name ("…-N.png") that starts with
    /// <paramref name="prefix"/> in the folder, whatever each entry is; 0 when there is none. The folder
    /// itself, not a saved counter, says which numbers are taken: a save lost or reset would otherwise
    /// hand out the numbers of the player's earlier pictures again.
    /// </summary>
    public static int NextNumber(string prefix)
    {
        int next = 0;
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(Path, prefix + "*.png"))
            {
                string name = System.IO.Path.GetFileNameWithoutExtension(entry);
                int dash = name.LastIndexOf('-');
                if (dash >= 0 && int.TryParse(name.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < int.MaxValue)
                    next = Math.Max(next, n + 1);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // No folder yet, or one that cannot be listed: no number is taken there.
        }
        return next;
    }
}
