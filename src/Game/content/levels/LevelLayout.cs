namespace BottleShoot.Game;

/// <summary>What one level puts in front of the player: furniture, bottles and cover.</summary>
public sealed class LevelLayout
{
    public LevelLayout(int number, IReadOnlyList<PropLayout> props, IReadOnlyList<TargetLayout> targets, IReadOnlyList<PropLayout> cover)
    {
        Number = number;
        Props = props;
        Targets = targets;
        Cover = cover;
    }

    /// <summary>Level number, 1 to 45.</summary>
    public int Number { get; }

    /// <summary>Furniture the bottles stand on.</summary>
    public IReadOnlyList<PropLayout> Props { get; }

    public IReadOnlyList<TargetLayout> Targets { get; }

    /// <summary>Objects between the player and the bottles that block the line of fire.</summary>
    public IReadOnlyList<PropLayout> Cover { get; }
}

public enum PropKind
{
    Table,
    Shelf,
    Crate,
    Barrel,
    Stand,
    Log,
    Fence,
}

/// <summary>
/// A piece of furniture or cover. <see cref="Position"/> is the point on the floor under its
/// centre; <see cref="Size"/> is its width, height and depth before the turn about y.
/// </summary>
public readonly record struct PropLayout(PropKind Kind, Vector3 Position, float RotationY, Vector3 Size, int Tiers)
{
    /// <summary>Heights above the floor of every surface a bottle can stand on, lowest first.</summary>
    public float SurfaceHeight(int index) => Kind == PropKind.Shelf
        ? Position.y + Size.y * (index + 1) / Tiers
        : Position.y + Size.y;

    public int SurfaceCount => Kind == PropKind.Shelf ? Tiers : 1;
}

public enum BottleKind
{
    Wine,
    Beer,
    Soda,
}

/// <summary>
/// A bottle. <see cref="Position"/> is the centre of its base; <see cref="Label"/>, when set, is
/// the colour of its paper label (the glass takes its own random colour when the level starts).
/// </summary>
public readonly record struct TargetLayout(BottleKind Kind, Vector3 Position, float Scale, Color? Label, MotionLayout Motion);

public enum MotionKind
{
    None,
    Slide,
    Spin,
    Bob,
    Path,
}

public enum MotionAxis
{
    X,
    Y,
    Z,
}

/// <summary>
/// How a bottle moves. Slide and bob swing smoothly either side of the rest position by
/// <see cref="Amplitude"/> metres with a peak speed of <see cref="Speed"/> metres per second
/// (bob always along y). Spin circles the rest position at <see cref="Radius"/> metres, turning
/// <see cref="Speed"/> degrees per second. Path runs round the closed <see cref="Path"/> (offsets from the
/// rest position) at <see cref="Speed"/> metres per second. <see cref="Phase"/> (0 to 1) shifts the start along the cycle.
/// </summary>
public readonly record struct MotionLayout(MotionKind Kind, MotionAxis Axis, float Amplitude, float Speed, float Radius, float Phase, WaypointPath? Path = null)
{
    public static MotionLayout Still => new(MotionKind.None, MotionAxis.X, 0f, 0f, 0f, 0f);
}
