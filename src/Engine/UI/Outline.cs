namespace BottleShoot.Engine;

/// <summary>Draws a border round the widget beside it (text outlines), <see cref="Shadow.effectDistance"/> wide.</summary>
public class Outline : Shadow
{
}
