namespace BottleShoot.Desktop;

/// <summary>The interface's regular and bold font files as fontconfig names them ("DejaVu Sans" first), or none.</summary>
public sealed record FontFiles(string? Regular, string? Bold)
{
    /// <summary>
    /// Asks fontconfig for both faces at once, away from the calling thread, so the answer is ready by the
    /// time the window has opened. A bold face that cannot be found is the regular one.
    /// </summary>
    public static Task<FontFiles> LookUp()
    {
        var regular = Task.Run(() => FontFinder.Find("DejaVu Sans"));
        var bold = Task.Run(() => FontFinder.Find("DejaVu Sans:bold"));
        return Task.WhenAll(regular, bold).ContinueWith(_ => new FontFiles(regular.Result, bold.Result ?? regular.Result), TaskScheduler.Default);
    }

    /// <summary>Once <paramref name="lookUp"/> has answered, the regular face rasterized at <paramref name="size"/> pixels, on a worker.</summary>
    public static Task<UiFont.Raster?> RasterizeRegular(Task<FontFiles> lookUp, int size) =>
        lookUp.ContinueWith(t => t.IsCompletedSuccessfully && t.Result.Regular is { } file ? UiFont.Rasterize(file, size) : null, TaskScheduler.Default);

    /// <summary>The rasterized face, or null (it is then loaded on the spot) if rasterizing failed.</summary>
    public static UiFont.Raster? Await(Task<UiFont.Raster?> raster)
    {
        try
        {
            return raster.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Rasterizing the interface font ahead failed ({e.Message}); it is loaded now.");
            return null;
        }
    }

    /// <summary>The answer of <see cref="LookUp"/>; none (the built-in font) if the look-up itself failed.</summary>
    public static FontFiles Await(Task<FontFiles> lookUp)
    {
        try
        {
            return lookUp.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Looking up the interface fonts failed ({e.Message}); the interface uses the built-in font.");
            return new FontFiles(null, null);
        }
    }
}
