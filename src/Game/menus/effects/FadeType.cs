namespace BottleShoot.Game;

/// <summary>How an <see cref="AceUIFadeOutNIn"/> fades. Stored in scene data; never renumber.</summary>
public enum FadeType
{
    FadeIn = 0,
    FadeOut = 1,
    Fade0To1to0 = 2,
}
