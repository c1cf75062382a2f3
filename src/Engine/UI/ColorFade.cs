namespace BottleShoot.Engine;

/// <summary>Which channels a cross-fade moves.</summary>
internal enum ColorFadeMode
{
    All,
    RGB,
    Alpha,
}

/// <summary>A running cross-fade of a widget's tint from one colour to another.</summary>
internal struct ColorFade
{
    public Color from;
    public Color to;
    public ColorFadeMode mode;
    public float duration;
    public float elapsed;
    public bool ignoreTimeScale;
    public bool running;

    /// <summary>Frame in which the fade took its first step, so the frame loop does not step it twice.</summary>
    public int startFrame;

    public readonly Color Evaluate(Color current, float t)
    {
        var c = Color.Lerp(from, to, t);
        return mode switch
        {
            ColorFadeMode.RGB => new Color(c.r, c.g, c.b, current.a),
            ColorFadeMode.Alpha => new Color(current.r, current.g, current.b, c.a),
            _ => c,
        };
    }
}
