namespace BottleShoot.Game;

/// <summary>
/// Swings its object ±<see cref="Angle"/> degrees about one of its local axes on a sine of the scene
/// clock; the other two angles stay as they are. With the defaults a full swing takes 4π seconds.
/// </summary>
public sealed class TrignometricRotation : Ace
{
    public RotateAxis selectedAxis = RotateAxis.Z;
    public float Angle = 45f;
    public float Speed = 0.5f;
    public float counter;

    protected override void Update()
    {
        counter = MathF.Sin(Time.timeSinceLevelLoad * Speed);
        float a = counter.Remap(-1f, 1f, -Angle, Angle, false);
        var e = transform.localEulerAngles;
        e = selectedAxis switch
        {
            RotateAxis.X => new Vector3(a, e.y, e.z),
            RotateAxis.Y => new Vector3(e.x, a, e.z),
            _ => new Vector3(e.x, e.y, a),
        };
        transform.localRotation = Quaternion.Euler(e);
    }
}
