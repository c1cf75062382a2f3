/*
 * Runs the same expectations against a memory store, a file store and a file store built anew for
 * reading. Each test gets a writer and a reopen function from Open, writes through the first, then
 * reads through what the second returns. For the first two kinds that is the writer itself; for
 * the third it is a new store on the same folder, which can know only what reached the disk.
 * Reopen therefore has to be called after the writes under test.
 */
namespace BottleShoot.Engine.Tests;

/// <summary>Behaviour every store shares; the reopened file store proves it survives a restart.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// These names are the keys Open switches on; a name it does not list gets the reopening file
    /// store.
    /// </summary>
    public static TheoryData<string> Stores => new() { "memory", "file", "file reopened" };

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void LastWriteDecidesTheEntryType(string kind)
    {
        var (writer, reopen) = Open(kind);

        // Each key changes type once, in opposite directions, so a store that kept integers and
        // texts side by side would still answer the stale type.
        writer.SetInt("Key", 5);
        writer.SetString("Key", "abc");
        writer.SetString("Other", "x");
        writer.SetInt("Other", 7);

        var reader = reopen();
        Assert.Equal("abc", reader.GetString("Key", "default"));
        // Key now holds text, so the integer read falls back to -1 instead of the earlier 5.
        Assert.Equal(-1, reader.GetInt("Key", -1));
        Assert.Equal(7, reader.GetInt("Other", -1));
        Assert.Equal("default", reader.GetString("Other", "default"));
        Assert.True(reader.HasKey("Key"));
        Assert.True(reader.HasKey("Other"));
        // Replacing a value with another type is ordinary use and must leave no log line.
        Assert.Empty(log.Sink.Lines);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void AbsentKeysAndWrongTypeReadsReturnTheDefault(string kind)
    {
        var (writer, reopen) = Open(kind);

        writer.SetInt("Level", 3);
        writer.SetInt("Zero", 0);
        writer.SetString("nextLevel", "Level_4");

        var reader = reopen();
        // Keys are case-sensitive: only "Level" was written, so "level" gives the default 9.
        Assert.Equal(9, reader.GetInt("level", 9));
        Assert.Equal(-4, reader.GetInt("Missing", -4));
        Assert.Equal("fallback", reader.GetString("Missing", "fallback"));
        Assert.Equal("fallback", reader.GetString("Level", "fallback"));
        Assert.Equal(11, reader.GetInt("nextLevel", 11));
        // A stored zero is a value, not an absence, so the default 5 must not appear.
        Assert.Equal(0, reader.GetInt("Zero", 5));
        Assert.True(reader.HasKey("Level"));
        Assert.False(reader.HasKey("level"));
        Assert.False(reader.HasKey("Missing"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ValuesAndKeysSurviveExactly(string kind)
    {
        var (writer, reopen) = Open(kind);
        (string Key, int Value)[] ints = [("Min", int.MinValue), ("Max", int.MaxValue), ("Player_Pucharse_status_of_3", 1), ("ключ \"q\"", -7)];
        (string Key, string Value)[] texts = [("Empty", ""), ("Escapes", "quote \" back\\slash\ttab\nline"), ("Unicode", "ünïcødé 🎯"), ("", "empty key")];

        // The entries cover both integer limits, quotes, escapes, non-ASCII text, an empty value
        // and an empty key, which are the likeliest to be damaged on the way to a file and back.
        foreach (var (key, value) in ints)
            writer.SetInt(key, value);
        foreach (var (key, value) in texts)
            writer.SetString(key, value);

        var reader = reopen();
        // Neither 12345 nor "absent" is among the written values, so a lost entry cannot pass for
        // a kept one, not even the empty text.
        foreach (var (key, value) in ints)
            Assert.Equal(value, reader.GetInt(key, 12345));
        foreach (var (key, value) in texts)
            Assert.Equal(value, reader.GetString(key, "absent"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteKeyRemovesOneEntryAndDeleteAllEvery(string kind)
    {
        var (writer, reopen) = Open(kind);
        writer.SetInt("a", 1);
        writer.SetString("b", "two");
        writer.SetInt("c", 3);

        writer.DeleteKey("b");
        // Deleting an unknown key must neither throw nor disturb the other entries.
        writer.DeleteKey("not there");
        var afterDelete = reopen();
        Assert.True(afterDelete.HasKey("a"));
        Assert.False(afterDelete.HasKey("b"));
        Assert.Equal("gone", afterDelete.GetString("b", "gone"));
        Assert.Equal(3, afterDelete.GetInt("c", 0));

        writer.DeleteAll();
        var afterWipe = reopen();
        Assert.False(afterWipe.HasKey("a"));
        Assert.False(afterWipe.HasKey("c"));
        Assert.Equal(-1, afterWipe.GetInt("a", -1));

        // The writer stays usable after a wipe, and its next write is found by another reopen.
        writer.SetInt("a", 10);
        Assert.Equal(10, reopen().GetInt("a", -1));
    }

    /// <summary>
    /// Returns the store to write to and a function giving the store to read from. Both file kinds
    /// use this test's own folder, so entries cannot leak in from another test.
    /// </summary>
    private (IPreferenceStore Writer, Func<IPreferenceStore> Reopen) Open(string kind)
    {
        switch (kind)
        {
            case "memory":
                var memory = new MemoryPreferenceStore();
                return (memory, () => memory);
            case "file":
                var file = new FilePreferenceStore(folder.Path);
                return (file, () => file);
            default:
                return (new FilePreferenceStore(folder.Path), () => new FilePreferenceStore(folder.Path));
        }
    }
}
