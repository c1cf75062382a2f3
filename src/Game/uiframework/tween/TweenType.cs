namespace BottleShoot.Game;

/// <summary>The kind of a <see cref="BaseTweenObject"/>. Stored in scene data; never renumber.</summary>
public enum TweenType
{
    TweenPosition = 0,
    TweenRotation = 1,
    TweenAlpha = 2,
}
