namespace BottleShoot.Engine;

/// <summary>Draws a copy of the widget beside it, offset and in another colour, behind it.</summary>
public class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in reference units (x right, y up).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>Multiply the effect's alpha by the widget's own.</summary>
    public bool useGraphicAlpha { get; set; } = true;
}
