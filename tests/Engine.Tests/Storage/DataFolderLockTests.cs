/*
 * Checks that a data folder admits one lock holder at a time and that a planted link is refused.
 * Both tests work in a temporary folder, which the constructor creates and Dispose removes.
 */
namespace BottleShoot.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public DataFolderLockTests() => Directory.CreateDirectory(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_holder_is_turned_away_naming_the_first_until_the_first_lets_go()
    {
        var first = DataFolderLock.Take(folder.Path, out var problem);
        Assert.NotNull(first);
        Assert.Equal("", problem);

        // The second attempt comes from this same process, so the lock must refuse even its own
        // process, and the holder it reports is the current process id.
        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(folder.Path, out _));
        Assert.Equal(Environment.ProcessId, refused.Holder);
        Assert.Contains(folder.Path, refused.Message);
        Assert.Contains("already running", refused.Message);

        first.Dispose();
        using var second = DataFolderLock.Take(folder.Path, out _);
        Assert.NotNull(second);
    }

    [UnixFact]
    public void A_link_planted_as_the_lock_file_is_not_followed()
    {
        string outside = folder.File("outside.txt");
        File.WriteAllText(outside, "keep me");
        File.CreateSymbolicLink(folder.File(DataFolderLock.FileName), outside);

        // Unlike a folder in use, this case doesn't throw: Take returns null and explains itself
        // through problem.
        var held = DataFolderLock.Take(folder.Path, out var problem);

        Assert.Null(held);
        Assert.Contains("symbolic link", problem);
        Assert.Equal("keep me", File.ReadAllText(outside));
    }
}
