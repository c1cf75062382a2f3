namespace BottleShoot.Game;

/// <summary>Breathes its object's size on sine waves of the scene clock: <see cref="Speed"/> is the amplitude per axis.</summary>
public sealed class TrignometricScale : Ace
{
    public Vector3 Speed;
    public Vector3 Frequency;
    public Vector3 startingScale;
    public Vector3 ThisScale;

    protected override void Start() => startingScale = transform.localScale;

    protected override void Update()
    {
        float t = Time.timeSinceLevelLoad;
        ThisScale = new Vector3(
            Speed.x * MathF.Sin(t * Frequency.x) + startingScale.x,
            Speed.y * MathF.Sin(t * Frequency.y) + startingScale.y,
            Speed.z * MathF.Sin(t * Frequency.z) + startingScale.z);
        transform.localScale = ThisScale;
    }
}
