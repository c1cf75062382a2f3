namespace BottleShoot.Game;

/// <summary>The screen edge a <see cref="UI_SlideIn"/> comes in from. Stored in scene data; never renumber.</summary>
public enum SlideType
{
    FromBottom = 0,
    FromTop = 1,
    FromLeft = 2,
    FromRight = 3,
}
