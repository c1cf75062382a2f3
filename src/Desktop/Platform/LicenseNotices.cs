namespace BottleShoot.Desktop;

/// <summary>
/// The third-party licences beside the game: one text file each, whose first line names the work and its licence.
/// A missing or unreadable folder leaves one log line and the credits without the list, never a failed start.
/// </summary>
public static class LicenseNotices
{
    public const string FolderName = "licenses";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The first line of every licence file in <paramref name="folder"/>, in the order of their file names.</summary>
    public static IReadOnlyList<string> Read(string folder)
    {
        try
        {
            var files = Directory.GetFiles(folder, "*.txt");
            Array.Sort(files, StringComparer.Ordinal);
            var lines = new List<string>(files.Length);
            foreach (var file in files)
            {
                using var reader = new StreamReader(file);
                if (reader.ReadLine() is { Length: > 0 } first) lines.Add(first.Trim());
            }
            return lines;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The licence texts are missing from {folder} ({e.Message}); the credits cannot list them.");
            return [];
        }
    }
}
