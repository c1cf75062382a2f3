/*
 * Turns the argument list into one LaunchOptions value or a single refusal. Parse walks the list
 * from left to right: Value takes the argument after a flag, a converter for that kind of value
 * checks it, and the result goes into a fresh copy of the options. CheckCombinations runs once the
 * loop is over, on the set of flags seen, so the order of the flags makes no difference to it. The
 * first problem found throws CommandLineError, which TryParse turns into false and a message. The
 * class keeps no state between calls.
 */
using System.Globalization;

namespace BottleShoot.Desktop;

/// <summary>
/// Reads the game's flags into <see cref="LaunchOptions"/>. Every flag may appear once; a value
/// follows its flag as the next argument. Anything unknown, missing, malformed or contradictory is
/// refused with a one-line reason.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Caps --level and both ends of a --levels range, and is quoted in their refusals. Usage.Text
    /// spells its level numbers out as plain text, so it does not follow a change here.
    /// </summary>
    public const int LevelCount = GameSize.LastLevel;
    public const int MinWindowSize = 64;
    public const int MaxWindowSize = 16384;

    /// <summary>A refusal quotes at most this much of the value it refuses.</summary>
    public const int MaxEchoedChars = 80;

    public static IReadOnlyList<string> Worlds => GameSize.Worlds;

    /// <summary>Parses <paramref name="args"/>; false with <paramref name="error"/> set when they are wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        try
        {
            options = Parse(args);
            error = "";
            return true;
        }
        catch (CommandLineError e)
        {
            // The caller gets plain defaults, not the flags that were read before the refusal.
            // Exceptions of other types pass through.
            options = new LaunchOptions();
            error = e.Message;
            return false;
        }
    }

    /// <summary>Parses <paramref name="args"/>, throwing <see cref="CommandLineError"/> when they are wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Used twice: to catch repeats in the loop, and to tell CheckCombinations which flags were
        // typed, which the options cannot show when a typed value equals the default. Ordinal
        // comparison matches the switch below, so --Mute is a different, unknown flag.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Values are consumed together with their flag, so whatever arrives here must be a
            // flag. A stray value is caught this way: in "--mute 1" the 1 is refused, as are "-h"
            // and an empty argument.
            if (!flag.StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineError($"unexpected argument '{Shown(flag)}'; every option starts with --");
            if (!seen.Add(flag))
                throw new CommandLineError($"{Shown(flag)} is given more than once");

            // Each case replaces the options with a copy that differs in one property. A flag with
            // a value passes i by reference, so Value can step over the argument it takes and the
            // loop goes on at the next flag.
            switch (flag)
            {
                case "--help": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--write-icons": o = o with { WriteIcons = Text(flag, Value(args, ref i), "a folder") }; break;
                case "--windowed": o = o with { WindowMode = WindowMode.Windowed }; break;
                case "--fullscreen": o = o with { WindowMode = WindowMode.Fullscreen }; break;
                case "--width": o = o with { Width = WindowSize(flag, Value(args, ref i)) }; break;
                case "--height": o = o with { Height = WindowSize(flag, Value(args, ref i)) }; break;
                case "--data-dir": o = o with { DataDir = FileName(flag, Text(flag, Value(args, ref i), "a folder")) }; break;
                case "--seed": o = o with { Seed = Seed(Value(args, ref i)) }; break;
                case "--no-ads": o = o with { NoAds = true }; break;
                case "--ad-fail-rate": o = o with { AdFailRate = FailRate(Value(args, ref i)) }; break;
                case "--mute": o = o with { Mute = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--world": o = o with { World = WorldName(Value(args, ref i)) }; break;
                case "--level": o = o with { Level = LevelNumber(flag, Value(args, ref i)) }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--levels": o = o with { Levels = Range(Value(args, ref i)) }; break;
                case "--frames": o = o with { Frames = FrameCount(Value(args, ref i)) }; break;
                case "--seconds": o = o with { Seconds = SecondCount(Value(args, ref i)) }; break;
                // The inner call runs first, so a wrong extension is reported before a name with
                // undecodable bytes.
                case "--screenshot": o = o with { Screenshot = FileName(flag, PngFile(Value(args, ref i))) }; break;
                case "--bench": o = o with { Bench = true }; break;
                case "--scene": o = o with { Scene = Text(flag, Value(args, ref i), "a scene name") }; break;
                case "--bot-skill": o = o with { BotSkill = Skill(Value(args, ref i)) }; break;
                case "--repeat": o = o with { Repeat = RepeatCount(Value(args, ref i)) }; break;
                case "--monkey": o = o with { MonkeySeconds = MonkeyLength(Value(args, ref i)) }; break;
                case "--dev": o = o with { Dev = true }; break;
                case "--verbose": o = o with { Verbose = true }; break;
                case "--audio-out": o = o with { AudioOut = WavFileName(Value(args, ref i)) }; break;
                // A flag and its value are never split at an equals sign, so "--width=800" ends
                // here as an unknown option, as does a bare "--".
                default: throw new CommandLineError($"unknown option '{Shown(flag)}'");
            }
        }
        // Has to wait for the whole list, since a flag may come before the one it needs. A bad
        // value is therefore reported before a bad combination, and --help does not excuse either.
        CheckCombinations(seen);
        return o;
    }

    /// <summary>
    /// Looks only at which flags were typed, not at their values. The checks run from top to bottom
    /// and the first broken rule is the one reported.
    /// </summary>
    private static void CheckCombinations(HashSet<string> seen)
    {
        // Both flags write the same WindowMode property, so without this check the later one would
        // quietly win.
        Exclusive(seen, "--windowed", "--fullscreen");
        Exclusive(seen, "--frames", "--seconds");
        Exclusive(seen, "--scene", "--world");
        Exclusive(seen, "--headless", "--fullscreen");
        Exclusive(seen, "--headless", "--screenshot");
        if (seen.Contains("--level") && !seen.Contains("--world"))
            throw new CommandLineError("--level needs --world: --world Forest|Street|Airport --level N");
        // --levels satisfies this check by itself; "--world Forest --levels 1-3" without
        // --autoplay gets past here and is stopped by the --levels rule below.
        if (seen.Contains("--world") && !seen.Contains("--level") && !seen.Contains("--levels"))
            throw new CommandLineError("--world needs --level N, or --autoplay --levels A-B");
        if (seen.Contains("--bot-skill") && !seen.Contains("--autoplay"))
            throw new CommandLineError("--bot-skill needs --autoplay");
        if (seen.Contains("--levels") && !seen.Contains("--autoplay"))
            throw new CommandLineError("--levels needs --autoplay");
        if (seen.Contains("--repeat") && !seen.Contains("--autoplay"))
            throw new CommandLineError("--repeat needs --autoplay");
        Exclusive(seen, "--no-ads", "--ad-fail-rate");
        // Also shuts out --levels, --repeat and --bot-skill beside --monkey, because each of them
        // needs --autoplay. In the same way the --world rule below covers --level.
        Exclusive(seen, "--monkey", "--autoplay");
        Exclusive(seen, "--monkey", "--bench");
        Exclusive(seen, "--monkey", "--frames");
        Exclusive(seen, "--monkey", "--seconds");
        Exclusive(seen, "--monkey", "--world");
        // Since --monkey excludes both --frames and --seconds, this rule also refuses --monkey
        // with --screenshot.
        if (seen.Contains("--screenshot") && !seen.Contains("--frames") && !seen.Contains("--seconds"))
            throw new CommandLineError("--screenshot needs --frames N or --seconds S to know which frame is the last");
    }

    private static void Exclusive(HashSet<string> seen, string a, string b)
    {
        if (seen.Contains(a) && seen.Contains(b))
            throw new CommandLineError($"{a} and {b} cannot be used together");
    }

    /// <summary>
    /// Expects i at the flag and leaves it at the value, so the loop's own increment moves on to
    /// the next flag. On a refusal i stays where it was.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string flag = args[i];
        // A following argument that starts with two dashes counts as the next flag, so "--width
        // --mute" reports a missing value instead of swallowing --mute. One dash is allowed, which
        // lets "--seed -5" through.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineError($"{flag} needs a value");
        return args[++i];
    }

    private static string Text(string flag, string value, string what)
    {
        // Blank text is refused here, but an accepted value is returned as typed, with any spaces
        // around it kept.
        if (string.IsNullOrWhiteSpace(value))
            throw new CommandLineError($"{flag} needs {what}, got an empty value");
        return value;
    }

    /// <summary>
    /// A path the game will create files under. The runtime turns bytes that are not UTF-8 into U+FFFD
    /// on the way in, so such a name would silently become another one; it is refused instead.
    /// </summary>
    private static string FileName(string flag, string value)
    {
        // Looks for the replacement character itself, so a name that really contains U+FFFD is
        // refused as well.
        if (value.Contains('\uFFFD', StringComparison.Ordinal))
            throw new CommandLineError($"{flag} needs a name in UTF-8; '{Shown(value)}' holds bytes that are not (shown as \uFFFD)");
        return value;
    }

    private static string WavFileName(string value)
    {
        // The length test refuses a bare ".wav", which has the extension but no name. Any letter
        // case of the extension will do.
        if (!value.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) || value.Length == ".wav".Length)
            throw new CommandLineError($"--audio-out expects a .wav file name, got '{value}'");
        return value;
    }

    private static string PngFile(string value)
    {
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || value.Length == ".png".Length)
            throw new CommandLineError($"--screenshot expects a .png file name, got '{Shown(value)}'");
        return value;
    }

    private static int WindowSize(string flag, string value)
    {
        // Both limits are allowed: 64 and 16384 pass, 63 and 16385 do not.
        if (!TryInt(value, out int n) || n < MinWindowSize || n > MaxWindowSize)
            throw new CommandLineError($"{flag} expects a whole number of pixels from {MinWindowSize} to {MaxWindowSize}, got '{Shown(value)}'");
        return n;
    }

    private static int Seed(string value)
    {
        // TryInt fails on overflow, so 2147483648 is refused, not wrapped to a negative seed.
        if (!TryInt(value, out int n))
            throw new CommandLineError($"--seed expects a whole number from {int.MinValue} to {int.MaxValue}, got '{Shown(value)}'");
        return n;
    }

    // Typed by people, so any letter case names the world; the canonical spelling is kept.
    private static string WorldName(string value)
    {
        foreach (var world in Worlds)
            if (string.Equals(world, value, StringComparison.OrdinalIgnoreCase)) return world;
        // The names in this message are typed out while the match goes through Worlds, so a change
        // to that list needs an edit here, in the --level refusal and in Usage.Text.
        throw new CommandLineError($"--world expects Forest, Street or Airport, got '{Shown(value)}'");
    }

    /// <summary>
    /// Matches exact lower case, unlike --world: "Expert" is refused.
    /// </summary>
    private static BotSkill Skill(string value) => value switch
    {
        "expert" => BotSkill.Expert,
        "average" => BotSkill.Average,
        "novice" => BotSkill.Novice,
        _ => throw new CommandLineError($"--bot-skill expects expert, average or novice, got '{Shown(value)}'"),
    };

    private static int LevelNumber(string flag, string value)
    {
        if (!TryInt(value, out int n) || n < 1 || n > LevelCount)
            throw new CommandLineError($"{flag} expects a level number from 1 to {LevelCount}, got '{Shown(value)}'");
        return n;
    }

    private static LevelRange Range(string value)
    {
        // Splits at the first dash. "3-7" gives 3 and 7; "5" gives -1 and "-3-7" gives 0, both
        // refused by the dash > 0 test; "3--7" reads its end as -7 and fails first <= last.
        int dash = value.IndexOf('-');
        if (dash > 0
            && TryInt(value[..dash], out int first) && TryInt(value[(dash + 1)..], out int last)
            && first >= 1 && last <= LevelCount && first <= last)
            return new LevelRange(first, last);
        throw new CommandLineError($"--levels expects A-B with 1 <= A <= B <= {LevelCount}, got '{Shown(value)}'");
    }

    private static int FrameCount(string value)
    {
        if (!TryInt(value, out int n) || n < 1)
            throw new CommandLineError($"--frames expects a whole number of frames, at least 1, got '{Shown(value)}'");
        return n;
    }

    private static float SecondCount(string value)
    {
        if (!TrySeconds(value, out float s))
            throw new CommandLineError($"--seconds expects a number of seconds above 0, got '{Shown(value)}'");
        return s;
    }

    private static double FailRate(string value)
    {
        // The range test is written as a negated "inside" test because NaN parses as a number and
        // every comparison with it is false; "rate < 0 || rate > 1" would let it in.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double rate) || !(rate >= 0 && rate <= 1))
            throw new CommandLineError($"--ad-fail-rate expects a fraction from 0 to 1, got '{Shown(value)}'");
        return rate;
    }

    private static int RepeatCount(string value)
    {
        if (!TryInt(value, out int n) || n < 1)
            throw new CommandLineError($"--repeat expects a whole number of rounds, at least 1, got '{Shown(value)}'");
        return n;
    }

    private static float MonkeyLength(string value)
    {
        if (!TrySeconds(value, out float s))
            throw new CommandLineError($"--monkey expects a number of seconds above 0, got '{Shown(value)}'");
        return s;
    }

    // One rule for every number: an optional leading minus, never a plus, no spaces or thousands separators.
    private static bool TryInt(string text, out int value)
    {
        // The out value needs a result even when a leading plus stops the test before the parser
        // runs.
        value = 0;
        return !text.StartsWith('+')
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static bool TrySeconds(string text, out float value)
    {
        value = 0f;
        // Accepts forms such as "90", "1.5" and "1e2" (100 seconds), with a point as the decimal
        // separator whatever the system's language.
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        // Text can parse and still be unusable: "NaN" and infinity fail IsFinite, while zero,
        // negatives and numbers so small that they round to zero fail the last test.
        return !text.StartsWith('+')
            && float.TryParse(text, style, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value) && value > 0f;
    }

    /// <summary>
    /// A value as a refusal quotes it: cut to <see cref="MaxEchoedChars"/> characters and with control
    /// characters shown as '?', so a pasted blob or an escape sequence cannot flood or steer the terminal.
    /// </summary>
    public static string Shown(string value)
    {
        // Exactly 80 characters are shown whole; 81 become the first 80 followed by "...", so the
        // result can be three characters longer than the limit.
        var cut = value.Length > MaxEchoedChars ? value[..MaxEchoedChars] : value;
        var chars = cut.ToCharArray();
        // Line breaks are control characters too, so replacing them keeps a refusal on one line.
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = '?';
        var shown = new string(chars);
        return value.Length > MaxEchoedChars ? shown + "..." : shown;
    }
}
