/*
 * Sorts catalogue sounds; SoundEntry.Loops treats every kind except OneShot as looping.
 */
namespace BottleShoot.Game;

public enum SoundKind
{
    OneShot,
    Music,
    Ambience,
}
