namespace BottleShoot.Engine;

/// <summary>What an <see cref="Image"/> shows; the host draws each shape and icon procedurally inside the rectangle.</summary>
public enum ImageShape
{
    Rect,
    RoundedRect,
    Circle,
    Ring,
    Pause,
    Play,
    SoundOn,
    SoundOff,
    Coin,
    Lock,
    Star,
    ArrowLeft,
    ArrowRight,
    Home,
    Restart,
    Settings,
    Cross,
    Check,
    Gun,
    Bullet,
    Clock,
    Bottle,
}
