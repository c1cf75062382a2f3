namespace BottleShoot.Game;

/// <summary>
/// An easing curve: the value at time <paramref name="t"/> of a move that starts at
/// <paramref name="b"/>, changes by <paramref name="c"/> (end minus start) and lasts
/// <paramref name="d"/>, with <paramref name="t"/> and <paramref name="d"/> in the same unit.
/// </summary>
public delegate float EaseDelegate(float t, float b, float c, float d);
