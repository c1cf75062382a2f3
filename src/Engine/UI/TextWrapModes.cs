namespace BottleShoot.Engine;

/// <summary>Whether a text wraps at its rectangle's width or runs past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>Whether lines below the rectangle are cut off or still drawn.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
