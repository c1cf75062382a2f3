namespace BottleShoot.Engine;

/// <summary>
/// The player's volume controls. Every source sends to <see cref="Music"/> or <see cref="Effects"/>;
/// both pass through <see cref="Master"/>.
/// </summary>
public enum AudioBus
{
    Master = 0,
    Music = 1,
    Effects = 2,
}
