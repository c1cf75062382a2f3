namespace BottleShoot.Engine;

/// <summary>The reference canvas the UI is authored on.</summary>
public static class CanvasSpace
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);
}
