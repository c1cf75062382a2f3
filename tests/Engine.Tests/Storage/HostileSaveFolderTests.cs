/*
 * Puts hostile or broken things where FilePreferenceStore expects its files, then checks that
 * loading finishes, falls back sensibly and leaves outside files untouched. Plant creates the bad
 * object, WithinSeconds guards loads that could block, and the tests then look at values, names on
 * disk and the log. WriteLevelOneThenTwo comes first where a backup is needed, since its second
 * write is what leaves Level = 1 there. Tests that need pipes, links or devices run only on Unix.
 */
using System.Text;

namespace BottleShoot.Engine.Tests;

/// <summary>
/// The save folder as a broken disk or a hostile user leaves it: files that cannot be decoded, things
/// that are not files, links planted to redirect writes, names already taken.
/// </summary>
public sealed class HostileSaveFolderTests : SaveFolderTest
{
    public static TheoryData<string> UnreadableKinds => new()
    {
        "bad UTF-8 in a key",
        "bad UTF-8 in a text",
        "lone surrogate in a key",
        "lone surrogate in a text",
        "over a megabyte",
        "a pipe",
        "a link to /dev/zero",
        "a folder",
    };

    [UnixTheory]
    [MemberData(nameof(UnreadableKinds))]
    public void EveryUnreadableSaveIsMovedAsideAndTheBackupUsed(string kind)
    {
        WriteLevelOneThenTwo();
        Plant(kind, MainFile);

        var store = WithinSeconds(() => new FilePreferenceStore(folder.Path, () => Now));

        Assert.Equal(1, store.GetInt("Level", -1));
        // NameTaken is used because File.Exists returns false for a folder, which is one of the
        // planted kinds.
        Assert.True(SafeFile.NameTaken(folder.File(CorruptName)), "the unreadable file was not kept aside");
        Assert.False(SafeFile.NameTaken(MainFile));
        var line = Assert.Single(log.Sink.Lines);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Sink.Levels));
        Assert.Contains("restored from the backup", line);

        // Saving must work again once the unreadable object has been moved out of the way.
        store.SetInt("Coins", 3);
        Assert.Equal(3, new FilePreferenceStore(folder.Path).GetInt("Coins", -1));
    }

    [UnixTheory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("over a megabyte")]
    public void AnUnreadableBackupIsKeptAsideAndTheGameStartsFromDefaults(string kind)
    {
        WriteLevelOneThenTwo();
        File.WriteAllText(MainFile, "{broken");
        File.Delete(BackupFile);
        Plant(kind, BackupFile);

        var store = WithinSeconds(() => new FilePreferenceStore(folder.Path, () => Now));

        Assert.False(store.HasKey("Level"));
        // A backup moved aside gets its own prefix, so it can't collide with the main file, which
        // is moved aside at the same fixed time.
        Assert.True(SafeFile.NameTaken(folder.File("prefs.bak.corrupt-20240305-071509.json")));
        Assert.Contains("starting from defaults", Assert.Single(log.Sink.Lines));
    }

    [UnixTheory]
    [InlineData("symbolic link at the old temp name")]
    [InlineData("hard link at the old temp name")]
    [InlineData("symbolic link as the save")]
    [InlineData("hard link as the save")]
    [InlineData("symbolic link as the backup")]
    [InlineData("hard link as the backup")]
    public void APlantedLinkNeverRedirectsASave(string plant)
    {
        // The target sits in a subfolder of the test folder, so clean-up covers it, while the
        // store itself has no reason to touch it.
        var outside = folder.File("outside/precious.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "precious");
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Level", 1);
        store.SetInt("Level", 2);

        // The old temp name doesn't exist after normal saves; File.Delete ignores a missing file,
        // so one path serves all three places.
        var at = plant.Contains("temp") ? MainFile + ".tmp" : plant.Contains("backup") ? BackupFile : MainFile;
        File.Delete(at);
        if (plant.StartsWith("symbolic", StringComparison.Ordinal)) File.CreateSymbolicLink(at, outside);
        else PosixCalls.HardLink(outside, at);

        // Two saves are made so that the planted name is passed over both as the file being
        // replaced and as the backup.
        store.SetInt("Level", 3);
        store.SetInt("Level", 4);

        // A hard link shares its content with the target, so writing in place would change this
        // text; the save has to replace the name instead.
        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.Null(new FileInfo(MainFile).LinkTarget);
        Assert.Equal(4, new FilePreferenceStore(folder.Path).GetInt("Level", -1));
    }

    [Fact]
    public void ATakenAsideNameMakesTheCorruptCopyGoElsewhereAndItOutlivesTheNextSaves()
    {
        WriteLevelOneThenTwo();
        File.WriteAllText(MainFile, "damaged");
        // A folder occupies the first aside name, so the damaged copy must move on to the name
        // ending in -2.
        Directory.CreateDirectory(folder.File(CorruptName));

        var store = new FilePreferenceStore(folder.Path, () => Now);
        store.SetInt("Coins", 1);
        store.SetInt("Coins", 2);

        Assert.Equal("damaged", File.ReadAllText(folder.File("prefs.corrupt-20240305-071509-2.json")));
        Assert.Contains("prefs.corrupt-20240305-071509-2.json", Assert.Single(log.Sink.Lines));
    }

    [Fact]
    public void ADamagedEntryIsTakenFromTheBackupWhenTheBackupHoldsIt()
    {
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(BackupFile, """{"version":1,"entries":{"Coins":{"int":40},"Level":{"int":3}}}""");
        // Coins holds a string and Gun a fraction, so both are damaged, but only Coins has a good
        // value in the backup. Level is valid here, so its 4 wins over the backup's 3.
        File.WriteAllText(MainFile, """{"version":1,"entries":{"Coins":{"int":"4O"},"Gun":{"int":1.5},"Level":{"int":4}}}""");

        var store = new FilePreferenceStore(folder.Path, () => Now);
        store.SetInt("Level", 5);
        // After two saves neither hand-written file is left under its name, so the 40 read below
        // must have been saved from the repaired state.
        store.SetInt("Level", 6);

        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal(40, reopened.GetInt("Coins", -1));
        Assert.Equal(6, reopened.GetInt("Level", -1));
        Assert.False(reopened.HasKey("Gun"));
        var line = Assert.Single(log.Sink.Lines);
        Assert.Contains("restored from the backup \"Coins\"", line);
        Assert.Contains("skipped \"Gun\"", line);
    }

    [Fact]
    public void TemporaryFilesLeftByAKilledRunAreTidiedAway()
    {
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(MainFile + ".tmp", "old");
        File.WriteAllText(MainFile + ".tmp-0123456789abcdef", "half written");

        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Level", 2);

        // No backup appears either, because there was no earlier save to keep.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AFailedWriteIsRetriedWithoutAnotherChange()
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Level", 1);
        // A folder where the save should go makes every write fail, as a full disk would.
        File.Delete(MainFile);
        Directory.CreateDirectory(MainFile);
        store.SetInt("Level", 2);
        Assert.True(store.HasUnsavedChanges);
        // The obstacle is still there, so the retry fails too, without adding a second log line.
        Assert.False(store.RetryUnsaved());
        Assert.NotEqual("", store.LastWriteProblem);
        Assert.Single(log.Sink.Lines);

        Directory.Delete(MainFile);
        // No value is set between the failure and this call; the pending change alone must be
        // enough to trigger the write.
        Assert.True(store.RetryUnsaved());

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, new FilePreferenceStore(folder.Path).GetInt("Level", -1));
    }

    private void WriteLevelOneThenTwo()
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Level", 1);
        store.SetInt("Level", 2);
    }

    private static void Plant(string kind, string path)
    {
        // The name must be free first, because creating a pipe, link or folder fails on an
        // existing file.
        File.Delete(path);
        switch (kind)
        {
            case "bad UTF-8 in a key":
                // 0xC3 opens a two-byte UTF-8 sequence, but the letter e that follows isn't a
                // continuation byte.
                File.WriteAllBytes(path, [.. "{\"version\":1,\"entries\":{\"Lev"u8, 0xC3, .. "el\":{\"int\":3}}}"u8]);
                break;
            case "bad UTF-8 in a text":
                // The byte 0xFF can't occur anywhere in UTF-8.
                File.WriteAllBytes(path, [.. "{\"version\":1,\"entries\":{\"Name\":{\"text\":\"a"u8, 0xFF, .. "\"}}}"u8]);
                break;
            case "lone surrogate in a key":
                // The doubled backslash writes a JSON escape, so the file's bytes are plain ASCII
                // and the fault shows only when the escape is decoded.
                File.WriteAllText(path, "{\"version\":1,\"entries\":{\"Lev\\ud800el\":{\"int\":3}}}");
                break;
            case "lone surrogate in a text":
                File.WriteAllText(path, "{\"version\":1,\"entries\":{\"Name\":{\"text\":\"\\udc00\"}}}");
                break;
            case "over a megabyte":
                // Trailing spaces are legal JSON, so only the size can rule this file out: 26
                // bytes of content on top of the limit.
                File.WriteAllText(path, "{\"version\":1,\"entries\":{}}" + new string(' ', FilePreferenceStore.MaxFileBytes), Encoding.ASCII);
                break;
            case "a pipe":
                PosixCalls.MakePipe(path);
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>Runs a load that, when broken, would hang on a pipe or read an endless device.</summary>
    private static T WithinSeconds<T>(Func<T> load)
    {
        // The load runs on another thread so that a blocked read fails the test after ten seconds
        // instead of stalling the run. The task isn't cancelled, and an exception inside the load
        // surfaces from Wait.
        var task = Task.Run(load);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "loading hung");
        return task.Result;
    }
}
