using System.Globalization;

namespace BottleShoot.Engine;

/// <summary>
/// The preference store kept on disk as "prefs.json" in one folder, written through on every change.
/// <para>
/// Each change rewrites the whole file before returning: the new content goes to a freshly created
/// temporary file of its own name in the same folder (never an existing one, so nothing planted there can
/// redirect the write), is flushed to the disk, and is renamed over the old file, which stays behind as
/// "prefs.json.bak"; then the folder itself is flushed so the rename survives a power cut. A write that
/// fails is logged once and the values stay in memory; the next change, or <see cref="RetryUnsaved"/>,
/// tries again.
/// </para>
/// <para>
/// The game never fails because of this file. On load, a file that cannot be read or is not in the expected
/// shape (not a regular file, over <see cref="MaxFileBytes"/>, not valid text, not our JSON) is moved aside
/// as "prefs.corrupt-YYYYMMDD-HHMMSS.json", then the backup is tried, then the store starts empty, and one
/// log line says which. A single unreadable entry in an otherwise good file is taken from the backup when
/// the backup holds it, else skipped; either way it is named in a warning and the other entries are kept.
/// </para>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>A save is a few kilobytes; anything larger than this is not one of ours.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string TempPrefix = FileName + ".tmp";

    private readonly PreferenceTable table;
    private readonly Func<DateTime> clock;

    // The memory holds changes the disk lacks because the last write failed.
    private bool unsaved;

    // Changes made since the last write, waiting for Flush.
    private bool pending;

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
        RemoveStaleTempFiles();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>
    /// When set, a change only marks the store, and <see cref="Flush"/> writes every change made since in one file:
    /// the host flushes once at the end of each frame, so a frame that changes ten keys rewrites the file once.
    /// Off, every change is written as it is made.
    /// </summary>
    public bool WritesOnFlush { get; set; }

    /// <summary>Whether the memory holds changes that the last write could not put on the disk.</summary>
    public bool HasUnsavedChanges => unsaved || pending;

    /// <summary>The reason the last write failed, while changes are unsaved.</summary>
    public string LastWriteProblem { get; private set; } = "";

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

    /// <summary>Tries again to write changes a failed write left in memory; true once nothing is unsaved.</summary>
    public bool RetryUnsaved()
    {
        if (unsaved || pending)
            Save();
        return !HasUnsavedChanges;
    }

    /// <summary>Writes the changes made since the last write, if there are any.</summary>
    public void Flush()
    {
        if (pending)
            Save();
    }

    private void SaveIf(bool changed)
    {
        if (!changed && !unsaved) return;
        if (WritesOnFlush)
            pending = true;
        else
            Save();
    }

    private void Save()
    {
        pending = false;
        var temp = Path.Combine(Folder, $"{TempPrefix}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = PreferenceFileFormat.Write(table.Entries);
            // CreateNew fails on anything already there, a link included, instead of writing through it.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Replace keeps the old file as the backup without a moment in which no valid file exists.
            // Both replace the folder entry, so a link in place of the save is replaced, not followed.
            if (File.Exists(FilePath))
                File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(temp, FilePath, overwrite: true);
            SafeFile.SyncFolder(Folder);

            if (unsaved)
                Debug.Log($"Saved data is being written to {FilePath} again.");
            unsaved = false;
            LastWriteProblem = "";
        }
        // Past a file-size limit a write fails with ArgumentOutOfRangeException ("file too large").
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            TryDelete(temp);
            // One line per run of failures, not one per change.
            if (!unsaved)
                Debug.LogError($"Could not write saved data to {FilePath} ({e.Message}); "
                    + "the changes are kept in memory and written again while the game runs.");
            unsaved = true;
            LastWriteProblem = e.Message;
        }
    }

    /// <summary>Temporary files a killed run left behind; each write makes a new one, so they would pile up.</summary>
    private void RemoveStaleTempFiles()
    {
        try
        {
            foreach (var stale in Directory.EnumerateFiles(Folder, TempPrefix + "*"))
                TryDelete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No folder yet, or one we cannot list: there is nothing of ours to tidy.
        }
    }

    private Dictionary<string, PreferenceValue> Load()
    {
        var main = ReadFile(FilePath);
        if (main.Contents is { } contents)
        {
            if (contents.SkippedKeys.Count > 0)
                RecoverFromBackup(contents);
            return contents.Entries;
        }

        var backup = ReadFile(BackupPath);
        if (main.IsMissing && backup.IsMissing)
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

        var message = main.IsMissing
            ? $"Saved data file {FilePath} was missing; "
            : $"Saved data in {FilePath} was unreadable ({main.Problem}); {MoveAside(FilePath, "prefs.corrupt")}, ";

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
            : $"the backup {BackupPath} was unreadable too ({backup.Problem}; {MoveAside(BackupPath, "prefs.bak.corrupt")}); starting from defaults.";
        Debug.LogError(message);
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Entries the main file could not give back are taken from the backup when it holds a good value for
    /// them; otherwise the next two writes would lose them for good.
    /// </summary>
    private void RecoverFromBackup(PreferenceFileFormat.Contents contents)
    {
        var backup = ReadFile(BackupPath).Contents;
        var restored = new List<string>();
        var lost = new List<string>();
        foreach (var key in contents.SkippedKeys)
        {
            if (backup is not null && backup.Entries.TryGetValue(key, out var value))
            {
                contents.Entries[key] = value;
                restored.Add(key);
            }
            else
            {
                lost.Add(key);
            }
        }
        var message = $"Saved data in {FilePath} had unreadable entries:";
        if (restored.Count > 0)
            message += $" restored from the backup {KeyList(restored)}{(lost.Count > 0 ? ";" : ".")}";
        if (lost.Count > 0)
            message += $" skipped {KeyList(lost)}.";
        Debug.LogWarning(message);
    }

    /// <summary>
    /// Moves an unreadable file out of the way under a name nothing else holds, keeping it for inspection;
    /// returns what happened.
    /// </summary>
    private string MoveAside(string path, string prefix)
    {
        var stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(Folder, $"{prefix}-{stamp}.json");
        for (var n = 2; n < 1000; n++)
        {
            if (!SafeFile.NameTaken(aside))
            {
                try
                {
                    if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
                        Directory.Move(path, aside);
                    else
                        File.Move(path, aside);
                    return $"moved it to {aside}";
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    if (!SafeFile.NameTaken(aside))
                        return $"could not move it aside ({e.Message})";
                    // Taken between the look and the move: try the next name.
                }
            }
            aside = Path.Combine(Folder, $"{prefix}-{stamp}-{n}.json");
        }
        return "could not move it aside (every name for it is taken)";
    }

    private static LoadedFile ReadFile(string path)
    {
        switch (SafeFile.Read(path, MaxFileBytes, out var bytes, out var refusal))
        {
            case SafeFile.ReadOutcome.Missing:
                return LoadedFile.Missing;
            case SafeFile.ReadOutcome.Refused:
                return new LoadedFile(null, refusal);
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
            // A stale temporary file is harmless: no write ever reuses its name.
        }
    }

    private readonly record struct LoadedFile(PreferenceFileFormat.Contents? Contents, string Problem)
    {
        public static LoadedFile Missing => new(null, "");

        public bool IsMissing => Contents is null && Problem.Length == 0;
    }
}
