namespace BottleShoot.Engine;

/// <summary>
/// A banner's size in the ad network's density-independent points (about a pixel each on a
/// 1280 × 720 window). The smart banner spans the full width of the screen.
/// </summary>
public readonly record struct AdSize(int Width, int Height, bool FullWidth = false)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize SmartBanner = new(0, 50, FullWidth: true);
}
