namespace BottleShoot.Game;

/// <summary>
/// Whether the player asked for less movement on screen. Purely decorative motion, such as the
/// camera's kick and shake, reads it and stays still while it is on. The settings screen writes it.
/// </summary>
public static class ReducedMotion
{
    public static bool On { get; set; }
}
