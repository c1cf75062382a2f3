using System.Reflection;

namespace BottleShoot.Engine;

/// <summary>The game's version, as the build stamped it on every assembly from the one number in Directory.Build.props.</summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
