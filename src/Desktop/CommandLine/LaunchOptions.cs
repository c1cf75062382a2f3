namespace BottleShoot.Desktop;

/// <summary>Everything the command line asked for. Absent flags keep these defaults.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public WindowMode WindowMode { get; init; }

    /// <summary>Window (or, headless, screen) width in pixels; null leaves the default.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Seed of the game's randomness; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    public bool NoAds { get; init; }

    /// <summary>Fraction of the demo ad network's loads that fail; null keeps its default.</summary>
    public double? AdFailRate { get; init; }

    public bool Mute { get; init; }

    public bool Headless { get; init; }

    /// <summary>"Forest", "Street" or "Airport"; given with <see cref="Level"/> or with an autoplay <see cref="Levels"/> range.</summary>
    public string? World { get; init; }

    public int? Level { get; init; }

    public bool Autoplay { get; init; }

    public LevelRange? Levels { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds of game-loop time.</summary>
    public float? Seconds { get; init; }

    public string? Screenshot { get; init; }

    public bool Bench { get; init; }

    public string? Scene { get; init; }

    /// <summary>How well the autoplay bot plays.</summary>
    public BotSkill BotSkill { get; init; }

    /// <summary>Developer cheats and tools are on.</summary>
    public bool Dev { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>Write the game's icon in the desktop's sizes under this folder and exit (the release step uses it).</summary>
    public string? WriteIcons { get; init; }

    /// <summary>With --autoplay: how many times the level range is played in one process.</summary>
    public int? Repeat { get; init; }

    /// <summary>Seconds of game-loop time the monkey drives random input for; null for a normal run.</summary>
    public float? MonkeySeconds { get; init; }
    /// <summary>Copy the log's informational lines to the console, which otherwise shows warnings and errors only.</summary>
    public bool Verbose { get; init; }

    /// <summary>Record the mix of the run to this 16-bit WAV file.</summary>
    public string? AudioOut { get; init; }

    public int WindowWidth => Width ?? DefaultWidth;

    public int WindowHeight => Height ?? DefaultHeight;

    /// <summary>Whether the run ends by itself after a number of frames or seconds.</summary>
    public bool HasFrameLimit => Frames.HasValue || Seconds.HasValue;
}
