namespace BottleShoot.Engine;

/// <summary>Where the saved data and the log live: the platform's per-user data folder, unless overridden.</summary>
public static class DataFolder
{
    public static HostOs CurrentOs =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Linux;

    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, CurrentOs, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Resolves for the given platform reading variables through <paramref name="env"/>, so every platform's
    /// rule can be checked anywhere. Platform paths are joined with that platform's separator.
    /// </summary>
    public static string Resolve(string? overrideDir, HostOs os, Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(overrideDir))
            return Path.GetFullPath(overrideDir);

        switch (os)
        {
            case HostOs.Windows:
                var local = env("LOCALAPPDATA");
                if (string.IsNullOrEmpty(local))
                    local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
                return Join(local, '\\', "BottleShoot");
            case HostOs.MacOS:
                return Join(Home(env), '/', "Library/Application Support/BottleShoot");
            default:
                // An empty or relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = env("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && xdg[0] == '/'
                    ? Join(xdg, '/', "bottle-shoot")
                    : Join(Home(env), '/', ".local/share/bottle-shoot");
        }
    }

    private static string Home(Func<string, string?> env)
    {
        var home = env("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    private static string Join(string root, char separator, string relative) =>
        root.TrimEnd(separator) + separator + relative;
}
