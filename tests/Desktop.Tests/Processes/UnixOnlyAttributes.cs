namespace BottleShoot.Desktop.Tests;

/// <summary>A fact about descriptors, signals, pipes and links, which only Linux and macOS let a test arrange.</summary>
internal sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) Skip = "needs a Unix shell, signals and file system";
    }
}

/// <inheritdoc cref="UnixFactAttribute"/>
internal sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) Skip = "needs a Unix shell, signals and file system";
    }
}
