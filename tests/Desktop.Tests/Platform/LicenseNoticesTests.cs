/*
 * Checks the licence list built from the texts that ship beside the game. One test reads the real
 * folder and looks for each bundled work and the line format; the other reads a folder that does
 * not exist and expects an empty list, one logged warning and a screen text that says so.
 */
namespace BottleShoot.Desktop.Tests;

public class LicenseNoticesTests
{
    [Fact]
    public void The_licences_beside_the_game_name_every_third_party_work()
    {
        var notices = LicenseNotices.Read(LicenseNotices.Folder);
        string all = string.Join("\n", notices);
        foreach (var work in new[] { "Raylib-cs", "raylib 5.5", "GLFW", "miniaudio", ".NET runtime", "Fonts" })
            Assert.Contains(work, all);
        // Each line is "the work: its licence".
        Assert.All(notices, line => Assert.Matches("^[^:]+: .*(licence|zlib|MIT|public domain)", line));
    }

    [Fact]
    public void A_missing_folder_is_one_warning_and_an_empty_list()
    {
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            var notices = LicenseNotices.Read(Path.Combine(Path.GetTempPath(), "bottle-shoot-no-such-folder", "licenses"));
            Assert.Empty(notices);
            // Lines and Levels run in parallel, so the index of the only matching line also finds
            // its level.
            int line = Assert.Single(Enumerable.Range(0, log.Lines.Count), i => log.Lines[i].Contains("licence texts are missing"));
            Assert.Equal(LogLevel.Warning, log.Levels[line]);
            Assert.Contains("missing", BottleShoot.Game.SmallScreens.LicenceList(notices));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }
}
