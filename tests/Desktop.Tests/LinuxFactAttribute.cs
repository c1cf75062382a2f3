namespace BottleShoot.Desktop.Tests;

/// <summary>A fact about Linux's own machinery (the X display, ELF symbol tables); skipped, not passed, elsewhere.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux";
    }
}
