namespace BottleShoot.Game;

/// <summary>Flight in a wide, slightly tilted circle: birds over the roofs, helicopters over the field.</summary>
public static class CirclingFlight
{
    /// <summary>Sends <paramref name="flyer"/> round a centre on a closed path of eight points, a little higher on one side.</summary>
    public static PathFollower Start(GameObject flyer, Vector3 centre, float radius, float speed, float startAngle)
    {
        var points = new List<Vector3>(8);
        for (int i = 0; i < 8; i++)
        {
            float a = startAngle + i * MathF.PI / 4f;
            points.Add(centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * 1.2f, MathF.Sin(a) * radius * 0.6f));
        }
        var follow = flyer.AddComponent<PathFollower>();
        follow.path = new WaypointPath(points, closed: true);
        follow.speed = speed;
        flyer.transform.localPosition = points[0];
        return follow;
    }
}
