using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace BottleShoot.Desktop;

/// <summary>
/// Where the time to the first frame went: each step marks its end, and the first frame logs one line
/// with the milliseconds since the process started and each step's share.
/// </summary>
public sealed class StartupTimeline
{
    private readonly List<(string step, double at)> marks = new();
    private readonly DateTime processStart;

    public StartupTimeline()
    {
        using var self = Process.GetCurrentProcess();
        processStart = self.StartTime;
    }

    public double SinceStart => (DateTime.Now - processStart).TotalMilliseconds;

    /// <summary>Notes that <paramref name="step"/> has just ended.</summary>
    public void Mark(string step) => marks.Add((step, SinceStart));

    /// <summary>"First frame drawn after 412 ms (runtime 95, window 131, …)."</summary>
    public string Line()
    {
        double end = SinceStart;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"First frame drawn after {end:0} ms (");
        double previous = 0;
        foreach (var (step, at) in marks)
        {
            text.Append(CultureInfo.InvariantCulture, $"{step} {at - previous:0}, ");
            previous = at;
        }
        text.Append(CultureInfo.InvariantCulture, $"first frame {end - previous:0}).");
        return text.ToString();
    }
}
