using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>Turns what follows about a widget's pivot, for widgets rotated on the screen.</summary>
public static class UiTransform
{
    public static void Begin(in UIDrawItem item, float screenHeight)
    {
        float px = item.pivot.x;
        float py = screenHeight - item.pivot.y;
        Rlgl.PushMatrix();
        Rlgl.Translatef(px, py, 0f);
        // Counter-clockwise on our y-up screen is clockwise in Raylib's y-down one.
        Rlgl.Rotatef(-item.rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-px, -py, 0f);
    }

    public static void End() => Rlgl.PopMatrix();
}
