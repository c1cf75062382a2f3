/*
 * Writes picture bytes through ScreenshotFile into a throwaway folder and checks both the reported
 * outcome and what is left on disk. WriteNew must create its own folder and refuse a name or
 * folder that something else occupies, while WriteChosen may follow a link to a regular file but
 * must refuse pipes and devices. xUnit builds a new instance for each case, so the constructor
 * lays out fresh paths and Dispose removes them. Writes that could block run on a task with a time
 * limit.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BottleShoot.Engine.Tests;

public sealed class ScreenshotFileTests : IDisposable
{
    /// <summary>
    /// The content need not be a whole image, because the tests compare it byte for byte with what
    /// reaches the disk.
    /// </summary>
    private static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    private readonly TempFolder root = new();
    private readonly string shots;
    private readonly string outside;

    public ScreenshotFileTests()
    {
        // TempFolder only picks a path, so the folder must be made before outside.txt is written.
        // The screenshots folder is left unmade, which lets the first test prove that WriteNew
        // creates it.
        Directory.CreateDirectory(root.Path);
        shots = root.File("screenshots");
        outside = root.File("outside.txt");
        File.WriteAllText(outside, "not yours");
    }

    public void Dispose() => root.Dispose();

    [Fact]
    public void A_new_screenshot_is_written_into_a_folder_made_for_it()
    {
        var outcome = ScreenshotFile.WriteNew(shots, "shot-0.png", Picture, out var problem);

        Assert.Equal(ScreenshotFile.Outcome.Written, outcome);
        Assert.Equal("", problem);
        Assert.Equal(Picture, File.ReadAllBytes(Path.Combine(shots, "shot-0.png")));
    }

    public static TheoryData<string> PlantedAtTheName => new() { "a symbolic link", "a dangling link", "a hard link", "a pipe", "a file" };

    [UnixTheory]
    [MemberData(nameof(PlantedAtTheName))]
    public void Whatever_already_has_the_name_is_left_alone_and_nothing_hangs(string planted)
    {
        Directory.CreateDirectory(shots);
        string name = Path.Combine(shots, "shot-3.png");
        switch (planted)
        {
            case "a symbolic link": File.CreateSymbolicLink(name, outside); break;
            // The target does not exist, so a write that followed the link would create
            // nowhere.txt; the check after the write looks for that.
            case "a dangling link": File.CreateSymbolicLink(name, root.File("nowhere.txt")); break;
            case "a hard link": PosixCalls.HardLink(outside, name); break;
            case "a pipe": PosixCalls.MakePipe(name); break;
            default: File.WriteAllText(name, "an earlier shot"); break;
        }

        // Opening a pipe for writing can block for as long as nobody reads it, so the call runs on
        // a task and a hang becomes a failed assertion after ten seconds.
        var write = Task.Run(() => ScreenshotFile.WriteNew(shots, "shot-3.png", Picture, out _));

        Assert.True(write.Wait(TimeSpan.FromSeconds(10)), "the write hung");
        Assert.Equal(ScreenshotFile.Outcome.NameTaken, write.Result);
        Assert.Equal("not yours", File.ReadAllText(outside));
        Assert.False(File.Exists(root.File("nowhere.txt")));
        if (planted == "a file") Assert.Equal("an earlier shot", File.ReadAllText(name));
    }

    [UnixFact]
    public void A_screenshots_folder_that_is_a_link_is_not_written_through()
    {
        string elsewhere = root.File("elsewhere");
        Directory.CreateDirectory(elsewhere);
        Directory.CreateSymbolicLink(shots, elsewhere);

        var outcome = ScreenshotFile.WriteNew(shots, "shot-0.png", Picture, out var problem);

        Assert.Equal(ScreenshotFile.Outcome.Failed, outcome);
        Assert.Contains("is a link", problem);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    [UnixFact]
    public void A_chosen_file_may_be_reached_through_a_link_to_a_regular_file()
    {
        string link = root.File("latest.png");
        File.CreateSymbolicLink(link, outside);

        Assert.True(ScreenshotFile.WriteChosen(link, Picture, out var problem), problem);
        Assert.Equal(Picture, File.ReadAllBytes(outside));
    }

    public static TheoryData<string> NotAFile => new() { "a pipe nobody reads", "a pipe with a reader", "/dev/full", "/dev/null" };

    [UnixTheory]
    [MemberData(nameof(NotAFile))]
    public void A_chosen_file_that_is_a_pipe_or_a_device_fails_without_hanging(string kind)
    {
        // Kinds that start with a slash are real device paths; the others only describe a pipe,
        // which is made under the temp folder.
        string path = kind.StartsWith('/') ? kind : root.File("shot.png");
        SafeFileHandle? reader = null;
        if (kind.Contains("pipe", StringComparison.Ordinal)) PosixCalls.MakePipe(path);
        // With a reader held open the pipe could be opened for writing, so this case shows that
        // the refusal does not depend on the reader being absent. In the other cases reader stays
        // null, which using accepts.
        if (kind == "a pipe with a reader") reader = PosixCalls.OpenToRead(path);
        using (reader)
        {
            string problem = "";
            var write = Task.Run(() => ScreenshotFile.WriteChosen(path, Picture, out problem));

            Assert.True(write.Wait(TimeSpan.FromSeconds(10)), "the write hung");
            Assert.False(write.Result);
            Assert.NotEqual("", problem);
        }
    }
}
