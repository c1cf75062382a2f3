namespace BottleShoot.Desktop;

/// <summary>
/// Whether the frame is drawn multisampled. On a graphics card four samples a pixel cost little; on a
/// software rasterizer (Mesa's llvmpipe, softpipe or swrast) they double the frame, so there it is off
/// unless the player's setting says otherwise. The setting is the saved entry <see cref="Key"/>:
/// 0 follows the machine, 1 always on, 2 always off.
/// </summary>
public static class AntiAliasing
{
    public const string Key = "AntiAliasing";
    public const int Samples = 4;

    public enum Choice
    {
        FollowMachine = 0,
        On = 1,
        Off = 2,
    }

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>True when the GL renderer string names one of Mesa's software rasterizers.</summary>
    public static bool IsSoftwareRenderer(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static bool Enabled(Choice choice, string? renderer) => choice switch
    {
        Choice.On => true,
        Choice.Off => false,
        _ => !IsSoftwareRenderer(renderer),
    };

    /// <summary>The choice a saved value stands for; false (and the machine's choice) for a value outside the table.</summary>
    public static bool TryRead(int saved, out Choice choice)
    {
        bool known = saved is >= 0 and <= 2;
        choice = known ? (Choice)saved : Choice.FollowMachine;
        return known;
    }

    /// <summary>The one line that says which path was taken and why.</summary>
    public static string Describe(Choice choice, string? renderer)
    {
        string on = Enabled(choice, renderer) ? $"on ({Samples}x)" : "off";
        string why = choice switch
        {
            Choice.On => "the setting asks for it",
            Choice.Off => "the setting turns it off",
            _ when IsSoftwareRenderer(renderer) => "software rasterizer",
            _ => "graphics card",
        };
        return $"Anti-aliasing {on}: {why}, renderer {renderer ?? "unknown"}.";
    }
}
