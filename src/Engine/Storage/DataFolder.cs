namespace BottleShoot.Engine;

/// <summary>Where the saved data and the log live: the platform's per-user data folder, unless overridden.</summary>
public static class DataFolder
{
    public static HostOs CurrentOs =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Linux;

    /// <summary>The data folder of this run; null when there is none (no home folder to put it in).</summary>
    public static string? Resolve(string? overrideDir) =>
        Resolve(overrideDir, CurrentOs, Environment.GetEnvironmentVariable, PasswordHome);

    /// <inheritdoc cref="Resolve(string?, HostOs, Func{string, string?}, Func{string?})"/>
    public static string? Resolve(string? overrideDir, HostOs os, Func<string, string?> env) =>
        Resolve(overrideDir, os, env, PasswordHome);

    /// <summary>
    /// Resolves for the given platform reading variables through <paramref name="env"/>, so every platform's
    /// rule can be checked anywhere. Platform paths are joined with that platform's separator. Without HOME
    /// the home folder is the one the password database gives (<paramref name="passwordHome"/>, null when it
    /// gives none that exists); without either there is no data folder, and null says so, rather than a
    /// folder at the file system's root.
    /// </summary>
    public static string? Resolve(string? overrideDir, HostOs os, Func<string, string?> env, Func<string?> passwordHome)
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
                return Home(env, passwordHome) is { } macHome ? Join(macHome, '/', "Library/Application Support/BottleShoot") : null;
            default:
                // An empty or relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = env("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && xdg[0] == '/')
                    return Join(xdg, '/', "bottle-shoot");
                return Home(env, passwordHome) is { } home ? Join(home, '/', ".local/share/bottle-shoot") : null;
        }
    }

    private static string? Home(Func<string, string?> env, Func<string?> passwordHome)
    {
        var home = env("HOME");
        return string.IsNullOrEmpty(home) ? passwordHome() : home;
    }

    /// <summary>The user's home folder from the password database, if it names one that exists.</summary>
    private static string? PasswordHome()
    {
        // With HOME unset the runtime asks the password database; it answers "" for a user it does not know.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return home.Length > 1 && home[0] == '/' && Directory.Exists(home) ? home : null;
    }

    private static string Join(string root, char separator, string relative) =>
        root.TrimEnd(separator) + separator + relative;
}
