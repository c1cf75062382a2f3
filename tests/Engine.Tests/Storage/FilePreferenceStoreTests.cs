/*
 * Exercises FilePreferenceStore against real files in a temporary folder: normal saves, writes
 * held until a flush, recovery from damaged or missing files, and failed writes. A typical test
 * prepares prefs.json and its backup, constructs a store, which loads at once, then checks the
 * values, the files on disk and the captured log lines. The backup lags one write behind the main
 * file, and the recovery tests rely on that. The fixed clock passed to some stores makes the name
 * of a file moved aside predictable.
 */
using System.Text;
using System.Text.Json;

namespace BottleShoot.Engine.Tests;

public sealed class FilePreferenceStoreTests : SaveFolderTest
{
    [Fact]
    public void FirstWriteCreatesTheFolderAndFileInTheDocumentedShape()
    {
        var store = new FilePreferenceStore(folder.Path);
        Assert.False(store.HasKey("Level"));

        store.SetInt("Level", 2);
        store.SetString("nextLevel", "Level_3");

        // The raw JSON is inspected here instead of going through PreferenceFileFormat, so a
        // matching change to reader and writer would still be caught.
        using var file = JsonDocument.Parse(File.ReadAllBytes(MainFile));
        var root = file.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        var entries = root.GetProperty("entries");
        Assert.Equal(2, entries.EnumerateObject().Count());
        Assert.Equal(2, entries.GetProperty("Level").GetProperty("int").GetInt32());
        Assert.Equal("Level_3", entries.GetProperty("nextLevel").GetProperty("text").GetString());
        Assert.Empty(log.Sink.Lines);
    }

    [Fact]
    public void EachWriteLeavesTheNewFileAndThePreviousAsBackup()
    {
        var store = new FilePreferenceStore(folder.Path);

        store.SetInt("Coins", 1);
        store.SetString("Name", "x");
        // The third write turns the second state into the backup, so Coins reads 2 in the main
        // file and 1 in the backup, with Name in both.
        store.SetInt("Coins", 2);

        var current = Read(MainFile).Entries;
        Assert.Equal(PreferenceValue.Of(2), current["Coins"]);
        Assert.Equal(PreferenceValue.Of("x"), current["Name"]);
        var previous = Read(BackupFile).Entries;
        Assert.Equal(PreferenceValue.Of(1), previous["Coins"]);
        Assert.Equal(PreferenceValue.Of("x"), previous["Name"]);
        // The exact listing also proves that no temporary file stays behind after a save.
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());

        store.DeleteAll();
        Assert.Empty(Read(MainFile).Entries);
        Assert.Equal(2, Read(BackupFile).Entries.Count);
    }

    [Fact]
    public void A_store_that_writes_on_flush_puts_a_frames_changes_in_one_file()
    {
        var store = new FilePreferenceStore(folder.Path) { WritesOnFlush = true };
        store.SetInt("Coins", 1);
        // This flush puts Coins = 1 on disk, a baseline that must become the backup when the next
        // frame is written.
        store.Flush();

        // One frame's changes: a win writes coins, the unlocked level and a best score.
        store.SetInt("Coins", 2);
        store.SetInt("UnlockLevel", 3);
        store.SetInt("Coins", 5);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(PreferenceValue.Of(1), Read(MainFile).Entries["Coins"]);

        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        var current = Read(MainFile).Entries;
        Assert.Equal(PreferenceValue.Of(5), current["Coins"]);
        Assert.Equal(PreferenceValue.Of(3), current["UnlockLevel"]);
        // The backup is the file before the frame, not a state half-way through it: the frame was one write.
        var previous = Read(BackupFile).Entries;
        Assert.Equal(PreferenceValue.Of(1), previous["Coins"]);
        Assert.False(previous.ContainsKey("UnlockLevel"));

        // A flush with nothing changed writes nothing.
        var written = File.GetLastWriteTimeUtc(MainFile);
        // Moving the timestamp back an hour makes any rewrite visible, even one that falls within
        // the file system's clock resolution.
        File.SetLastWriteTimeUtc(MainFile, written.AddHours(-1));
        store.Flush();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(MainFile));
    }

    /// <summary>
    /// These cover broken syntax, an empty file, a root that isn't an object, and a version or
    /// entries member that is missing or has the wrong type or value. All count as damage to the
    /// whole file, unlike a single bad entry, which is skipped.
    /// </summary>
    public static TheoryData<string> CorruptContents => new()
    {
        "{not json",
        "",
        "[1, 2]",
        "{\"entries\":{}}",
        "{\"version\":2,\"entries\":{}}",
        "{\"version\":\"1\",\"entries\":{}}",
        "{\"version\":1,\"entries\":[]}",
        "{\"version\":1}",
    };

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void CorruptFileIsMovedAsideAndTheBackupRestored(string corrupt)
    {
        WriteLevelTwiceThenCorrupt(corrupt);

        var store = new FilePreferenceStore(folder.Path, () => Now);

        // The backup holds the state before the last write, so Level comes back as 1, not 2.
        Assert.Equal(1, store.GetInt("Level", -1));
        Assert.Equal(corrupt, File.ReadAllText(folder.File(CorruptName)));
        // Loading moves the damaged file away but doesn't write a new one; the main file returns
        // with the next change.
        Assert.False(File.Exists(MainFile));
        var line = Assert.Single(log.Sink.Lines);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Sink.Levels));
        Assert.Contains(MainFile, line);
        Assert.Contains(folder.File(CorruptName), line);
        Assert.Contains("restored from the backup", line);

        store.SetInt("Coins", 5);
        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal(1, reopened.GetInt("Level", -1));
        Assert.Equal(5, reopened.GetInt("Coins", -1));
        // Reopening the repaired save adds no line, so the count stays at the one from the
        // recovery.
        Assert.Single(log.Sink.Lines);
    }

    [Theory]
    [InlineData("corrupt backup")]
    [InlineData("missing backup")]
    public void CorruptFileWithoutUsableBackupStartsFromDefaults(string backup)
    {
        WriteLevelTwiceThenCorrupt("{not json");
        if (backup == "missing backup")
            File.Delete(BackupFile);
        else
            File.WriteAllText(BackupFile, "{\"version\":1,\"entries\":");

        var store = new FilePreferenceStore(folder.Path, () => Now);

        Assert.False(store.HasKey("Level"));
        Assert.True(File.Exists(folder.File(CorruptName)));
        var line = Assert.Single(log.Sink.Lines);
        // Losing the data is logged as an error, whereas a restore from the backup is only a
        // warning.
        Assert.Equal(LogLevel.Error, Assert.Single(log.Sink.Levels));
        Assert.Contains(MainFile, line);
        Assert.Contains("starting from defaults", line);
    }

    [Fact]
    public void MissingFileIsRestoredFromTheBackup()
    {
        WriteLevelTwiceThenCorrupt("unused");
        File.Delete(MainFile);

        var store = new FilePreferenceStore(folder.Path);

        Assert.Equal(1, store.GetInt("Level", -1));
        var line = Assert.Single(log.Sink.Lines);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Sink.Levels));
        Assert.Contains("missing", line);
    }

    [Fact]
    public void CorruptionsWithinOneSecondKeepEveryDamagedFile()
    {
        WriteLevelTwiceThenCorrupt("first damage");
        _ = new FilePreferenceStore(folder.Path, () => Now);
        // The first load moved the main file away, so this puts a new damaged one in its place.
        // With the same fixed clock both want the same aside name, and the second must take the
        // suffix -2 instead of overwriting the first.
        File.WriteAllText(MainFile, "second damage");

        _ = new FilePreferenceStore(folder.Path, () => Now);

        Assert.Equal("first damage", File.ReadAllText(folder.File(CorruptName)));
        Assert.Equal("second damage", File.ReadAllText(folder.File("prefs.corrupt-20240305-071509-2.json")));
    }

    [Fact]
    public void BadEntriesAreSkippedByNameAndTheRestKept()
    {
        Directory.CreateDirectory(folder.Path);
        // Bad entries in turn: text where a number belongs, a number where text belongs, a
        // fraction, both kinds at once, neither kind, no object at all, and 3000000000, which
        // exceeds the int limit of 2147483647.
        File.WriteAllText(MainFile, """
            {"version":1,"entries":{
              "Coins":{"int":40}, "Name":{"text":"ok"},
              "a":{"int":"x"}, "b":{"text":5}, "c":{"int":1.5}, "d":{"int":1,"text":"x"},
              "e":{}, "f":7, "g":{"int":3000000000}
            }}
            """);

        var store = new FilePreferenceStore(folder.Path, () => Now);

        Assert.Equal(40, store.GetInt("Coins", -1));
        Assert.Equal("ok", store.GetString("Name", ""));
        Assert.All(["a", "b", "c", "d", "e", "f", "g"], key => Assert.False(store.HasKey(key)));
        // The file as a whole is readable, so it stays where it is and isn't treated as corrupt.
        Assert.True(File.Exists(MainFile));
        Assert.False(File.Exists(folder.File(CorruptName)));
        var line = Assert.Single(log.Sink.Lines);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Sink.Levels));
        Assert.Contains("\"a\", \"b\", \"c\", \"d\", \"e\", \"f\", \"g\"", line);
        Assert.DoesNotContain("Coins", line);
    }

    [Theory]
    [InlineData("byte order mark")]
    [InlineData("comments and trailing commas")]
    public void HandEditedFilesStillLoad(string edit)
    {
        Directory.CreateDirectory(folder.Path);
        var json = edit == "byte order mark"
            ? "\uFEFF{\"version\":1,\"entries\":{\"Level\":{\"int\":7}}}"
            : "{\"version\":1, // cheat\n\"entries\":{\"Level\":{\"int\":7},},}";
        // The encoder is told not to add a byte order mark, so the only one in the file is the
        // character written at the start of the string.
        File.WriteAllText(MainFile, json, new UTF8Encoding(false));

        Assert.Equal(7, new FilePreferenceStore(folder.Path).GetInt("Level", -1));
        Assert.Empty(log.Sink.Lines);
    }

    [Fact]
    public void FailedWritesAreLoggedOnceKeptInMemoryAndWrittenWhenPossible()
    {
        // A file where the folder should be makes every write fail.
        File.WriteAllText(folder.Path, "in the way");
        var store = new FilePreferenceStore(folder.Path);

        store.SetInt("a", 1);
        store.SetString("b", "two");

        // Both writes failed, yet the values are still served from memory, and the second failure
        // adds no log line.
        Assert.Equal(1, store.GetInt("a", -1));
        Assert.Equal("two", store.GetString("b", ""));
        var line = Assert.Single(log.Sink.Lines);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Sink.Levels));
        Assert.Contains(store.FilePath, line);

        File.Delete(folder.Path);
        // Coins aside, the value is the same as before, but the earlier changes are still unsaved,
        // so this call must write the whole state, including b. The recovery is logged once, as
        // information.
        store.SetInt("a", 1);

        Assert.Equal(2, log.Sink.Lines.Count);
        Assert.Equal(LogLevel.Info, log.Sink.Levels[1]);
        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal(1, reopened.GetInt("a", -1));
        Assert.Equal("two", reopened.GetString("b", ""));
    }

    /// <summary>Leaves Level = 2 in a file replaced by <paramref name="corrupt"/>, and Level = 1 in the backup.</summary>
    private void WriteLevelTwiceThenCorrupt(string corrupt)
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Level", 1);
        store.SetInt("Level", 2);
        File.WriteAllText(MainFile, corrupt);
    }

    /// <summary>
    /// Parses with the production reader and fails the test with the reader's own problem text if
    /// the file is invalid.
    /// </summary>
    private static PreferenceFileFormat.Contents Read(string path)
    {
        Assert.True(PreferenceFileFormat.TryRead(File.ReadAllBytes(path), out var contents, out var problem), problem);
        return contents;
    }
}
