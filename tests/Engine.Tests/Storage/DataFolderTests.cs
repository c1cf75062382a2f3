/*
 * Checks that DataFolder.Resolve picks the save folder from an override, the operating system and
 * environment variables. The variables come in through a lookup function, so every platform's rule
 * can be tested on any machine.
 */
namespace BottleShoot.Engine.Tests;

public sealed class DataFolderTests
{
    private const string Home = "/home/ann";
    private const string LinuxDefault = "/home/ann/.local/share/bottle-shoot";

    [Theory]
    [InlineData(HostOs.Linux, "/data/xdg", "/data/xdg/bottle-shoot")]
    [InlineData(HostOs.Linux, "/data/xdg/", "/data/xdg/bottle-shoot")]
    [InlineData(HostOs.Linux, "", LinuxDefault)]
    [InlineData(HostOs.Linux, "relative/xdg", LinuxDefault)]
    [InlineData(HostOs.Linux, null, LinuxDefault)]
    [InlineData(HostOs.MacOS, "/data/xdg", "/Users/ann/Library/Application Support/BottleShoot")]
    [InlineData(HostOs.Windows, "/data/xdg", @"C:\Users\Ann\AppData\Local\BottleShoot")]
    public void EachPlatformUsesItsOwnDataFolder(HostOs os, string? xdgDataHome, string expected)
    {
        // All three variables are set whatever the platform, so reading the wrong one gives a
        // wrong path. On Linux an empty, relative or missing XDG value falls back to HOME.
        var variables = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = os == HostOs.MacOS ? "/Users/ann" : Home,
            ["LOCALAPPDATA"] = @"C:\Users\Ann\AppData\Local",
        };

        Assert.Equal(expected, DataFolder.Resolve(null, os, name => variables.GetValueOrDefault(name)));
        // An empty override must count as none.
        Assert.Equal(expected, DataFolder.Resolve("", os, name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("/srv/bottle-shoot")]
    [InlineData("saves/run1")]
    public void OverrideWinsOnEveryPlatformAsAFullPath(string overrideDir)
    {
        var expected = Path.GetFullPath(overrideDir);

        // The lookup answers every name, so a platform that preferred a variable would return the
        // wrong folder.
        foreach (var os in Enum.GetValues<HostOs>())
            Assert.Equal(expected, DataFolder.Resolve(overrideDir, os, _ => "/ignored"));
    }
}
