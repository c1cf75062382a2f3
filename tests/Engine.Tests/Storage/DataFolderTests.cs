/*
 * Checks how DataFolder.Resolve picks the save folder from an override, the platform, environment
 * variables and a fallback home. The variables and the fallback are passed in as functions, so
 * every platform's rule runs on any machine without touching the real environment.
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
        // All three variables are set for each platform, so a row also shows which ones are
        // ignored: XDG_DATA_HOME counts on Linux only, and there only when it is an absolute path.
        var variables = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = os == HostOs.MacOS ? "/Users/ann" : Home,
            ["LOCALAPPDATA"] = @"C:\Users\Ann\AppData\Local",
        };

        Assert.Equal(expected, DataFolder.Resolve(null, os, name => variables.GetValueOrDefault(name)));
        // An empty override counts as none, just like null.
        Assert.Equal(expected, DataFolder.Resolve("", os, name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("/srv/bottle-shoot")]
    [InlineData("saves/run1")]
    public void OverrideWinsOnEveryPlatformAsAFullPath(string overrideDir)
    {
        // A relative override is taken from the current directory, so the expected path is worked
        // out at run time.
        var expected = Path.GetFullPath(overrideDir);

        foreach (var os in Enum.GetValues<HostOs>())
            Assert.Equal(expected, DataFolder.Resolve(overrideDir, os, _ => "/ignored"));
    }

    [Theory]
    [InlineData(HostOs.Linux, null, "/home/bob", "/home/bob/.local/share/bottle-shoot")]
    [InlineData(HostOs.Linux, "", "/home/bob", "/home/bob/.local/share/bottle-shoot")]
    [InlineData(HostOs.MacOS, null, "/Users/bob", "/Users/bob/Library/Application Support/BottleShoot")]
    [InlineData(HostOs.Linux, null, null, null)]
    [InlineData(HostOs.Linux, "", null, null)]
    [InlineData(HostOs.MacOS, null, null, null)]
    public void WithoutHomeThePasswordDatabaseDecidesAndWithoutEitherThereIsNoDataFolder(HostOs os, string? home, string? passwordHome, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["HOME"] = home };

        // XDG_DATA_HOME is absent here, so Linux and macOS both depend on a home. An empty HOME
        // falls through to the last argument just as a missing one does, and null from both gives
        // a null result rather than an exception.
        Assert.Equal(expected, DataFolder.Resolve(null, os, name => variables.GetValueOrDefault(name), () => passwordHome));
    }

    [Fact]
    public void AnAbsoluteXdgDataHomeNeedsNoHome() =>
        Assert.Equal("/data/xdg/bottle-shoot", DataFolder.Resolve(null, HostOs.Linux, name => name == "XDG_DATA_HOME" ? "/data/xdg" : null, () => null));
}
