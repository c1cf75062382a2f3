/*
 * Pins down which command lines the desktop launcher accepts, what options they produce and what
 * message a refused one gets. Accepted lines go through Parse and are checked option by option,
 * while refused ones go through TryParse, whose error text is compared. The later tests guard that
 * text itself: it stays short, holds no control characters and names the cause. The last test ties
 * the usage text to the parser, so a listed flag missing from either one fails.
 */
namespace BottleShoot.Desktop.Tests;

public class CommandLineParsingTests
{
    /// <summary>
    /// An empty line must become an empty array, because splitting "" yields one empty string,
    /// which would reach the parser as an argument. Splitting on spaces also means that no value
    /// here can contain one; tests that need such a value call TryParse with an array.
    /// </summary>
    private static LaunchOptions Parse(string line) =>
        BottleShoot.Desktop.CommandLine.Parse(line.Length == 0 ? [] : line.Split(' '));

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = Parse("");
        // Compares whole option sets by value, so a default that differs between the parser and
        // the options type shows up here.
        Assert.Equal(new LaunchOptions(), o);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.False(o.HasFrameLimit);
    }

    [Fact]
    public void EveryFlagLandsInItsOption()
    {
        // The flags are picked so that none excludes another: --seconds gives --screenshot the
        // limit it needs, and --autoplay allows --levels. The upper-case .PNG and .WAV show that
        // file extensions match in either case, and -42 that a leading minus does not turn a seed
        // into a flag.
        var o = Parse("--fullscreen --width 1920 --height 1080 --data-dir /tmp/x --seed -42 --no-ads --mute "
            + "--world Street --level 45 --autoplay --levels 3-7 --seconds 2.5 --screenshot shot.PNG --bench --dev --verbose --audio-out mix.WAV");
        Assert.Equal(WindowMode.Fullscreen, o.WindowMode);
        Assert.Equal((1920, 1080), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(-42, o.Seed);
        Assert.True(o.NoAds && o.Mute && o.Autoplay && o.Bench && o.Dev && o.Verbose);
        Assert.Equal(("Street", 45), (o.World, o.Level));
        Assert.Equal(new LevelRange(3, 7), o.Levels);
        // Both ends of the range count: 3, 4, 5, 6 and 7 make five levels.
        Assert.Equal(5, o.Levels!.Value.Count);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal("shot.PNG", o.Screenshot);
        Assert.Equal("mix.WAV", o.AudioOut);
        // Options that were not on the line must stay unset.
        Assert.False(o.Headless);
        Assert.Null(o.Scene);
        Assert.Null(o.AdFailRate);
        // Needs a line of its own, because --no-ads above cannot be combined with --ad-fail-rate.
        Assert.Equal(0.25, Parse("--ad-fail-rate 0.25").AdFailRate);
    }

    /// <summary>
    /// With --autoplay and --levels present, --world is accepted without --level, and Level stays
    /// null instead of taking the start of the range. The first row gives no --bot-skill and so
    /// expects Expert.
    /// </summary>
    [Theory]
    [InlineData("--world airport --autoplay --levels 1-45", "Airport", BotSkill.Expert)]
    [InlineData("--world STREET --autoplay --levels 2-3 --bot-skill novice", "Street", BotSkill.Novice)]
    [InlineData("--autoplay --world Forest --levels 5-5 --bot-skill average", "Forest", BotSkill.Average)]
    public void AWorldsLevelRangeNeedsNoSingleLevelAndItsNameMatchesInAnyCase(string args, string world, BotSkill skill)
    {
        var o = Parse(args);
        Assert.Equal(world, o.World);
        Assert.Null(o.Level);
        Assert.NotNull(o.Levels);
        Assert.Equal(skill, o.BotSkill);
    }

    [Fact]
    public void HeadlessSceneRunWithAFrameLimit()
    {
        // Asks for --windowed together with --headless, which is allowed; only --fullscreen
        // conflicts with --headless.
        var o = Parse("--headless --scene Sandbox --frames 300 --windowed");
        Assert.True(o.Headless);
        Assert.Equal("Sandbox", o.Scene);
        Assert.Equal(300, o.Frames);
        Assert.Equal(WindowMode.Windowed, o.WindowMode);
        Assert.True(o.HasFrameLimit);
    }

    /// <summary>
    /// Whatever the typed case, the option holds the one canonical spelling, so later code can
    /// compare world names exactly.
    /// </summary>
    [Theory]
    [InlineData("forest", "Forest")]
    [InlineData("STREET", "Street")]
    [InlineData("aIrPoRt", "Airport")]
    public void WorldNamesMatchInAnyLetterCase(string typed, string world) =>
        Assert.Equal(world, Parse($"--world {typed} --level 2").World);

    /// <summary>
    /// Each expected text is only the start of the message, so some rows stop before the part that
    /// quotes the value. In "--width --height 600" the next flag is not swallowed as a value, so
    /// --width is the one reported. Numbers are held to one strict form: a leading plus, an
    /// exponent in a whole number and a decimal comma are refused. "1e39" is a well-formed number
    /// but lies beyond the largest float, about 3.4e38, so it is refused as well.
    /// </summary>
    [Theory]
    [InlineData("--frob", "unknown option '--frob'")]
    [InlineData("Sandbox", "unexpected argument 'Sandbox'")]
    [InlineData("--width", "--width needs a value")]
    [InlineData("--width --height 600", "--width needs a value")]
    [InlineData("--width 12", "--width expects a whole number of pixels from 64 to 16384, got '12'")]
    [InlineData("--height 720.5", "--height expects a whole number")]
    [InlineData("--width 800 --width 900", "--width is given more than once")]
    [InlineData("--seed 99999999999", "--seed expects a whole number")]
    [InlineData("--seed 1e3", "--seed expects a whole number")]
    [InlineData("--world Moon --level 1", "--world expects Forest, Street or Airport, got 'Moon'")]
    [InlineData("--world Forest --level 0", "--level expects a level number from 1 to 45, got '0'")]
    [InlineData("--world Forest --level 46", "--level expects a level number from 1 to 45, got '46'")]
    [InlineData("--world Forest", "--world needs --level N, or --autoplay --levels A-B")]
    [InlineData("--level 3", "--level needs --world")]
    [InlineData("--autoplay --bot-skill pro", "--bot-skill expects expert, average or novice, got 'pro'")]
    [InlineData("--bot-skill novice", "--bot-skill needs --autoplay")]
    [InlineData("--autoplay --levels 5-2", "--levels expects A-B with 1 <= A <= B <= 45, got '5-2'")]
    [InlineData("--autoplay --levels 0-3", "--levels expects A-B")]
    [InlineData("--autoplay --levels 40-46", "--levels expects A-B")]
    [InlineData("--autoplay --levels 7", "--levels expects A-B")]
    [InlineData("--levels 1-3", "--levels needs --autoplay")]
    [InlineData("--frames 0", "--frames expects a whole number of frames, at least 1, got '0'")]
    [InlineData("--seconds -1", "--seconds expects a number of seconds above 0, got '-1'")]
    [InlineData("--seconds NaN", "--seconds expects a number of seconds above 0")]
    [InlineData("--seconds 1,5", "--seconds expects a number of seconds above 0")]
    [InlineData("--frames 10 --seconds 1", "--frames and --seconds cannot be used together")]
    [InlineData("--ad-fail-rate 1.5", "--ad-fail-rate expects a fraction from 0 to 1, got '1.5'")]
    [InlineData("--ad-fail-rate -0.1", "--ad-fail-rate expects a fraction from 0 to 1")]
    [InlineData("--ad-fail-rate NaN", "--ad-fail-rate expects a fraction from 0 to 1")]
    [InlineData("--no-ads --ad-fail-rate 0.5", "--no-ads and --ad-fail-rate cannot be used together")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen cannot be used together")]
    [InlineData("--headless --fullscreen", "--headless and --fullscreen cannot be used together")]
    [InlineData("--headless --screenshot a.png", "--headless and --screenshot cannot be used together")]
    [InlineData("--scene Sandbox --world Forest --level 1", "--scene and --world cannot be used together")]
    [InlineData("--frames 9 --screenshot shot.jpg", "--screenshot expects a .png file name, got 'shot.jpg'")]
    [InlineData("--frames 9 --screenshot .png", "--screenshot expects a .png file name")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N or --seconds S")]
    [InlineData("--audio-out mix.mp3", "--audio-out expects a .wav file name, got 'mix.mp3'")]
    [InlineData("--audio-out .wav", "--audio-out expects a .wav file name")]
    [InlineData("--width +800", "--width expects a whole number of pixels from 64 to 16384, got '+800'")]
    [InlineData("--seed +5", "--seed expects a whole number")]
    [InlineData("--frames +5", "--frames expects a whole number of frames")]
    [InlineData("--seconds +1", "--seconds expects a number of seconds above 0, got '+1'")]
    [InlineData("--seconds 1e39", "--seconds expects a number of seconds above 0")]
    [InlineData("--repeat 3", "--repeat needs --autoplay")]
    [InlineData("--autoplay --repeat 0", "--repeat expects a whole number of rounds, at least 1, got '0'")]
    [InlineData("--monkey 0", "--monkey expects a number of seconds above 0, got '0'")]
    [InlineData("--monkey 10 --autoplay", "--monkey and --autoplay cannot be used together")]
    [InlineData("--monkey 10 --seconds 5", "--monkey and --seconds cannot be used together")]
    public void WrongCommandLinesAreRefusedWithTheirReason(string line, string expected)
    {
        Assert.False(BottleShoot.Desktop.CommandLine.TryParse(line.Split(' '), out _, out var error));
        Assert.StartsWith(expected, error);
        // The reason has to fit on one line, so it may not contain a line break.
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void ARangeOfLevelsNamesTheLevelsOfTheWorld()
    {
        var o = Parse("--headless --autoplay --world Forest --levels 1-10");
        // The cast gives the null a type, without which the expected tuple could not be compared
        // with the nullable Level.
        Assert.Equal(("Forest", (int?)null, new LevelRange(1, 10)), (o.World, o.Level, o.Levels));
    }

    [Fact]
    public void RepeatAndMonkeyLandInTheirOptions()
    {
        // --repeat depends on --autoplay alone; neither a world nor --headless is required for it.
        var o = Parse("--autoplay --levels 1-5 --repeat 40 --headless");
        Assert.Equal(40, o.Repeat);
        // --monkey takes its length in seconds and goes together with --seed and --scene, though
        // not with --autoplay or --seconds.
        var m = Parse("--monkey 1800 --seed 7 --scene Sandbox");
        Assert.Equal(1800f, m.MonkeySeconds);
        Assert.Equal(7, m.Seed);
    }

    /// <summary>
    /// "--scene-name" is not passed on as a flag. It marks the case where the huge text is itself
    /// the option name, so that the unknown-option message is tested for length too.
    /// </summary>
    [Theory]
    [InlineData("--width")]
    [InlineData("--scene-name")]
    [InlineData("--seconds")]
    public void ARefusalQuotesAtMostTheStartOfAHugeValue(string flag)
    {
        // The trailing escape sequence would clear a terminal that printed it, but it sits after
        // 100,000 digits and so falls in the part that is cut off.
        var huge = new string('9', 100_000) + "\u001b[2J";
        string[] args = flag == "--scene-name" ? ["--" + huge] : [flag, huge];
        Assert.False(BottleShoot.Desktop.CommandLine.TryParse(args, out _, out var error));
        // The extra 100 characters leave room for the message's own words around the quoted piece.
        Assert.InRange(error.Length, 1, BottleShoot.Desktop.CommandLine.MaxEchoedChars + 100);
        // At least twenty of the digits must survive, followed by dots that show the value was
        // cut.
        Assert.Contains(new string('9', 20) + "...", error);
    }

    /// <summary>
    /// One control character becomes one question mark, and the printable characters after it stay,
    /// so "[2J" is still readable but no longer acts on a terminal.
    /// </summary>
    [Fact]
    public void ControlCharactersInAQuotedValueAreShownAsQuestionMarks() =>
        Assert.Equal("a?[2Jb", BottleShoot.Desktop.CommandLine.Shown("a\u001b[2Jb"));

    [Fact]
    public void EmptyValuesAreRefused()
    {
        // Passed as an array because the value is a single space, which Parse would split away. A
        // blank value counts as empty.
        Assert.False(BottleShoot.Desktop.CommandLine.TryParse(["--data-dir", " "], out _, out var error));
        Assert.Equal("--data-dir needs a folder, got an empty value", error);
    }

    // What the runtime hands over for a name holding bytes that are not UTF-8 (save\xff\xfe): each became U+FFFD.
    [Theory]
    [InlineData("--data-dir", "/tmp/save\uFFFD\uFFFD")]
    [InlineData("--screenshot", "/tmp/shot\uFFFD.png")]
    public void A_file_name_that_was_not_utf8_is_refused_rather_than_changed(string flag, string value)
    {
        // --screenshot is refused without a frame limit, so --frames is added to leave the file
        // name as the only possible reason for refusal.
        var args = flag == "--screenshot" ? new[] { flag, value, "--frames", "10" } : new[] { flag, value };
        Assert.False(BottleShoot.Desktop.CommandLine.TryParse(args, out _, out var error));
        Assert.StartsWith($"{flag} needs a name in UTF-8", error);
    }

    [Fact]
    public void UsageDescribesEveryFlagTheParserKnows()
    {
        // Keeps only the lines that begin a flag's description. Line endings are normalised first,
        // so a text checked out with CRLF splits in the same way.
        var descriptions = Usage.Text.ReplaceLineEndings("\n").Split('\n').Where(l => l.StartsWith("  --", StringComparison.Ordinal)).ToArray();
        foreach (var flag in new[]
        {
            "--windowed", "--fullscreen", "--width", "--height", "--data-dir", "--seed", "--no-ads", "--mute",
            "--headless", "--world", "--level", "--autoplay", "--levels", "--frames", "--seconds", "--screenshot",
            "--bench", "--scene", "--dev", "--verbose", "--repeat", "--monkey", "--audio-out", "--help",
        })
        {
            // The space after the flag stops a longer name from standing in for a shorter one,
            // such as "--levels" for "--level".
            Assert.Contains(descriptions, line => line.Contains(flag + " ", StringComparison.Ordinal));
            // A flag on its own may well be refused, for instance for a missing value, but not as
            // unknown.
            Assert.NotEqual("unknown option '" + flag + "'", TryFlagAlone(flag));
        }
    }

    /// <summary>
    /// Returns only the message and drops the result, because many flags cannot succeed alone and
    /// the caller cares about the reason.
    /// </summary>
    private static string TryFlagAlone(string flag)
    {
        _ = BottleShoot.Desktop.CommandLine.TryParse([flag], out _, out var error);
        return error;
    }
}
