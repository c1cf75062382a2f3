using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>Draws one frame of the world into the window.</summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Background = new(24, 28, 36, 255);

    public void Draw(World world)
    {
        Raylib.ClearBackground(Background);
    }

    public void Dispose()
    {
    }
}
