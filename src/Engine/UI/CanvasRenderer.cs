namespace BottleShoot.Engine;

/// <summary>
/// The drawing tint of one widget, on top of its own colour: cross-fades animate this, so a fade never
/// overwrites the colour the widget was authored with.
/// </summary>
public sealed class CanvasRenderer
{
    private Color tint = Color.white;

    public Color GetColor() => tint;

    public void SetColor(Color color) => tint = color;

    public float GetAlpha() => tint.a;

    public void SetAlpha(float alpha) => tint.a = alpha;
}
