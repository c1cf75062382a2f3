using System.Text;

namespace BottleShoot.Engine;

/// <summary>Turns anything logged into the single line the sinks receive, and names its level.</summary>
internal static class LogLine
{
    /// <summary>
    /// Each run of line breaks, together with the indentation that follows it, becomes one space,
    /// so multi-line texts such as stack traces stay readable on a single line.
    /// </summary>
    public static string Flatten(string text)
    {
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0)
            return text;

        var line = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c != '\r' && c != '\n')
            {
                line.Append(c);
                i++;
                continue;
            }
            while (i < text.Length && char.IsWhiteSpace(text[i]))
                i++;
            line.Append(' ');
        }
        return line.ToString().Trim();
    }

    public static string From(object? message) => Flatten(message?.ToString() ?? "null");

    /// <summary>The tag put in front of a line by the sinks that mix levels in one stream.</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };
}
