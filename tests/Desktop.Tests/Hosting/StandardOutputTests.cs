using System.Reflection;

namespace BottleShoot.Desktop.Tests;

/// <summary>Standard output carries only what scripts read: the version, and the JSON lines of the bench, the bot and the monkey.</summary>
public class StandardOutputTests
{
    [Theory]
    [InlineData("--headless --frames 30 --scene Sandbox --mute")]
    [InlineData("--headless --seconds 0.5 --scene Sandbox --mute")]
    [InlineData("--headless --frames 30 --mute")]
    public void A_plain_run_prints_nothing(string line)
    {
        var (code, output) = RunGame(line);
        Assert.Equal(0, code);
        Assert.Equal("", output);
    }

    [Fact]
    public void Version_prints_the_build_version_alone()
    {
        var (code, output) = RunGame("--version");
        string built = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal(0, code);
        Assert.Matches(@"^\d+\.\d+\.\d+", built);
        Assert.Equal($"Bottle Shoot {built}", output.TrimEnd());
        // The game reports the same number to its screens.
        Assert.Equal(built, new ApplicationState().version);
    }

    private static (int code, string output) RunGame(string line)
    {
        string data = Directory.CreateTempSubdirectory("bottle-shoot-stdout-").FullName;
        var (oldOut, oldError) = (Console.Out, Console.Error);
        var output = new StringWriter();
        Console.SetOut(output);
        Console.SetError(new StringWriter());
        try
        {
            // Seeded, so the shared randomness the tests after this one see does not depend on the clock.
            int code = Program.Main([.. line.Split(' '), "--data-dir", data, .. (line == "--version" ? Array.Empty<string>() : ["--seed", "1"])]);
            return (code, output.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
            Directory.Delete(data, true);
        }
    }
}
