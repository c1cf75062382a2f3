namespace BottleShoot.Game;

/// <summary>
/// A route through authored points, walked at constant speed along straight legs. A closed path
/// runs on from its last point back to its first; an open one stops at its end.
/// </summary>
public sealed class WaypointPath
{
    private readonly Vector3[] points;
    private readonly float[] startOf;

    public WaypointPath(IReadOnlyList<Vector3> points, bool closed)
    {
        if (points.Count == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        this.points = [.. points];
        Closed = closed;
        int legs = closed ? this.points.Length : this.points.Length - 1;
        startOf = new float[legs + 1];
        for (int i = 0; i < legs; i++)
            startOf[i + 1] = startOf[i] + Vector3.Distance(this.points[i], this.points[(i + 1) % this.points.Length]);
        Length = startOf[legs];
    }

    public bool Closed { get; }

    /// <summary>Length of the whole route, back to the start for a closed path.</summary>
    public float Length { get; }

    public int Count => points.Length;

    public Vector3 this[int index] => points[index];

    /// <summary>The point <paramref name="distance"/> metres along; a closed path wraps, an open one holds its ends.</summary>
    public Vector3 PointAt(float distance) => PointAt(distance, out _);

    /// <summary>As <see cref="PointAt(float)"/>, with the direction of travel there.</summary>
    public Vector3 PointAt(float distance, out Vector3 heading)
    {
        heading = Vector3.forward;
        if (Length <= 0f) return points[0];
        float d = Closed ? distance - MathF.Floor(distance / Length) * Length : Mathf.Clamp(distance, 0f, Length);
        int legs = startOf.Length - 1;
        int leg = 0;
        while (leg < legs - 1 && d >= startOf[leg + 1]) leg++;
        var a = points[leg];
        var b = points[(leg + 1) % points.Length];
        float span = startOf[leg + 1] - startOf[leg];
        if (span > 0f) heading = (b - a) / span;
        return span > 0f ? Vector3.Lerp(a, b, (d - startOf[leg]) / span) : a;
    }
}
