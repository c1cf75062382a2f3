/*
 * Ranks severities in ascending order, which StandardErrorLogSink relies on when it compares
 * against its minimum.
 */
namespace BottleShoot.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
