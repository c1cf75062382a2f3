namespace BottleShoot.Game;

/// <summary>The reduced-motion setting as the menus and tweens read it: slides and fades jump to their end.</summary>
public static class MenuMotion
{
    public static bool Reduced;
}
