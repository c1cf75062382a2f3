using System.Globalization;

namespace BottleShoot.Engine;

/// <summary>
/// The preference store kept on disk as "prefs.json" in one folder, written through on every change.
/// <para>
/// Each change rewrites the whole file before returning: the new content goes to a temporary file in the
/// same folder, is flushed to the disk, and replaces the old file, which stays behind as "prefs.json.bak".
/// A write that fails is logged once and the values stay in memory; the next change tries again.
/// </para>
/// <para>
/// The game never fails because of this file. On load, a file that cannot be read or is not in the expected
/// shape is moved aside as "prefs.corrupt-YYYYMMDD-HHMMSS.json", then the backup is tried, then the store
/// starts empty, and one log line says which. A single unreadable entry in an otherwise good file is skipped
/// and named in a warning, and the other entries are kept.
/// </para>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly PreferenceTable table;
    private readonly Func<DateTime> clock;

    // The memory holds changes the disk lacks because the last write failed.
    private bool unsaved;

    public FilePreferenceStore(string folder)
        : this(folder, () => DateTime.Now)
    {
    }

    internal FilePreferenceStore(string folder, Func<DateTime> clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        this.clock = clock;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = FilePath + ".bak";
        table = new PreferenceTable(Load());
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    private string TempPath => FilePath + ".tmp";

    public int GetInt(string key, int defaultValue) => table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => SaveIf(table.Set(key, PreferenceValue.Of(value)));

    public string GetString(string key, string defaultValue) => table.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SaveIf(table.Set(key, PreferenceValue.Of(value)));
    }

    public bool HasKey(string key) => table.HasKey(key);

    public void DeleteKey(string key) => SaveIf(table.Delete(key));

    public void DeleteAll() => SaveIf(table.Clear());

    private void SaveIf(bool changed)
    {
        if (changed || unsaved)
            Save();
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = PreferenceFileFormat.Write(table.Entries);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Replace keeps the old file as the backup without a moment in which no valid file exists.
            if (File.Exists(FilePath))
                File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(TempPath, FilePath);

            if (unsaved)
                Debug.Log($"Saved data is being written to {FilePath} again.");
            unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            // One line per run of failures, not one per change.
            if (!unsaved)
                Debug.LogError($"Could not write saved data to {FilePath} ({e.Message}); "
                    + "the changes are kept in memory and written with the next change.");
            unsaved = true;
        }
    }

    private Dictionary<string, PreferenceValue> Load()
    {
        var main = ReadFile(FilePath);
        if (main.Contents is { } contents)
        {
            if (contents.SkippedKeys.Count > 0)
                Debug.LogWarning($"Saved data in {FilePath} had unreadable entries, skipped: {KeyList(contents.SkippedKeys)}.");
            return contents.Entries;
        }

        var backup = ReadFile(BackupPath);
        if (main.IsMissing && backup.IsMissing)
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

        var message = main.IsMissing
            ? $"Saved data file {FilePath} was missing; "
            : $"Saved data in {FilePath} was unreadable ({main.Problem}); {MoveAside()}, ";

        if (backup.Contents is { } restored)
        {
            message += $"restored from the backup {BackupPath}.";
            if (restored.SkippedKeys.Count > 0)
                message += $" Skipped its unreadable entries: {KeyList(restored.SkippedKeys)}.";
            Debug.LogWarning(message);
            return restored.Entries;
        }

        message += backup.IsMissing
            ? "there is no backup; starting from defaults."
            : $"the backup {BackupPath} was unreadable too ({backup.Problem}); starting from defaults.";
        Debug.LogError(message);
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>Moves the unreadable file out of the way, keeping it for inspection; returns what happened.</summary>
    private string MoveAside()
    {
        var stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(Folder, $"prefs.corrupt-{stamp}.json");
        for (var n = 2; File.Exists(aside); n++)
            aside = Path.Combine(Folder, $"prefs.corrupt-{stamp}-{n}.json");
        try
        {
            File.Move(FilePath, aside);
            return $"moved it to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    private static LoadedFile ReadFile(string path)
    {
        if (!File.Exists(path))
            return LoadedFile.Missing;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return LoadedFile.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LoadedFile(null, "could not read it: " + e.Message);
        }
        return PreferenceFileFormat.TryRead(bytes, out var contents, out var problem)
            ? new LoadedFile(contents, "")
            : new LoadedFile(null, problem);
    }

    private static string KeyList(IReadOnlyList<string> keys) => "\"" + string.Join("\", \"", keys) + "\"";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write truncates it.
        }
    }

    private readonly record struct LoadedFile(PreferenceFileFormat.Contents? Contents, string Problem)
    {
        public static LoadedFile Missing => new(null, "");

        public bool IsMissing => Contents is null && Problem.Length == 0;
    }
}
