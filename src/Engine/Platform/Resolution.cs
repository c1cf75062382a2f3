namespace BottleShoot.Engine;

/// <summary>A display mode the screen supports.</summary>
public readonly record struct Resolution(int width, int height, int refreshRate)
{
    public override string ToString() => $"{width} x {height} @ {refreshRate}Hz";
}
