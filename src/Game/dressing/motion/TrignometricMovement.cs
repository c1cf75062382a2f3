namespace BottleShoot.Game;

/// <summary>
/// Swings its object about where it started on sine waves of the scene clock: across (x and z),
/// up and down (y), or on the diagonal (x and y), <see cref="Distance"/> either side at
/// <see cref="Frequency"/> radians per second per axis.
/// </summary>
public sealed class TrignometricMovement : Ace
{
    public MovementMode movementMode;
    public Vector3 Frequency;
    public Vector3 Distance;
    public Vector3 StartPosition;
    public Vector3 Position;

    protected override void Start() => StartPosition = transform.position;

    protected override void Update()
    {
        Position = At(movementMode, StartPosition, Distance, Frequency, Time.timeSinceLevelLoad);
        transform.position = Position;
    }

    /// <summary>Where the object stands at scene time <paramref name="t"/>.</summary>
    public static Vector3 At(MovementMode mode, Vector3 start, Vector3 distance, Vector3 frequency, float t) => mode switch
    {
        MovementMode.Horizontal => new Vector3(
            distance.x * MathF.Sin(t * frequency.x) + start.x, start.y, distance.z * MathF.Sin(t * frequency.z) + start.z),
        MovementMode.Vertical => new Vector3(start.x, distance.y * MathF.Sin(t * frequency.y) + start.y, start.z),
        MovementMode.Diagonal => new Vector3(
            distance.x * MathF.Sin(t * frequency.x) + start.x, distance.y * MathF.Sin(t * frequency.y) + start.y, start.z),
        _ => start,
    };
}
