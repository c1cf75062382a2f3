using System.Diagnostics;

namespace BottleShoot.Desktop;

/// <summary>
/// Opens web addresses in the system browser: xdg-open on Linux, open on macOS, explorer on Windows.
/// The address is handed over as one argument of a directly started program, never through a shell
/// (cmd would re-read the '&amp;' of a query string as a command separator).
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        if (!BrowserAddress.TryMake(url, out var address, out var problem))
        {
            Debug.LogWarning($"Refused to open address '{url}': {problem}.");
            return false;
        }

        string program = OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        var found = OperatingSystem.IsWindows() ? program : ExecutableSearch.Find(program);
        if (found is null)
        {
            Debug.LogWarning($"Cannot open address {address}: {program} was not found.");
            return false;
        }

        var start = new ProcessStartInfo(found) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            Debug.Log($"Opened address {address} with {program}.");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Cannot open address {address}: {e.Message}");
            return false;
        }
    }
}
