/*
 * Carries the figures LevelWatcher.Check gathers when a level ends, and writes them out as one
 * JSON object on a single line.
 */
using System.Globalization;

namespace BottleShoot.Desktop;

/// <summary>How one level ended, and the line that reports it on standard output.</summary>
public sealed record LevelResult(
    string World,
    int Level,
    bool Won,
    string Reason,
    int Targets,
    int Destroyed,
    int Shots,
    int Misses,
    int Score,
    int Coins,
    float TimeLeft)
{
    /// <summary>
    /// Only a lost level names one of these reasons; a won one carries an empty string.
    /// </summary>
    public const string TimeUp = "TimeUp";
    public const string NoBullets = "NoBullets";

    /// <summary>
    /// Invariant culture keeps the decimal point JSON needs: 12.34 prints as 12.3.
    /// </summary>
    public string ToJsonLine() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"event\":\"level-end\",\"world\":\"{World}\",\"level\":{Level},\"won\":{(Won ? "true" : "false")},\"reason\":\"{Reason}\"," +
        $"\"targets\":{Targets},\"destroyed\":{Destroyed},\"shots\":{Shots},\"misses\":{Misses},\"score\":{Score},\"coins\":{Coins}," +
        $"\"time_left\":{MathF.Round(TimeLeft, 1):0.0}}}");
}
