using System.Diagnostics;

namespace BottleShoot.Desktop;

/// <summary>Finds TrueType font files on the system through fontconfig.</summary>
public static class FontFinder
{
    /// <summary>The file fontconfig picks for <paramref name="pattern"/> (e.g. "DejaVu Sans:bold"), if it is one Raylib reads.</summary>
    public static string? Find(string pattern)
    {
        var fcMatch = ExecutableSearch.Find("fc-match");
        if (fcMatch is null) return null;
        var start = new ProcessStartInfo(fcMatch)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // A stuck fontconfig must not hold up start-up: wait two seconds, then use the built-in font.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000) || !output.Wait(500))
            {
                process.Kill();
                return null;
            }
            string file = output.Result.Trim();
            bool readable = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return readable && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
