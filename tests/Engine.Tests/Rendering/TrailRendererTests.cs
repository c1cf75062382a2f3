/*
 * Tests how TrailRenderer records, ages, caps and clears its points. MakeTrail builds a trail on
 * an empty object and Fly moves it one step per frame, after which the tests read points by index,
 * oldest first and the head last.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class TrailRendererTests
{
    private readonly TestHost host = new();

    private TrailRenderer MakeTrail(float time)
    {
        TrailRenderer? trail = null;
        host.Load("Trail", _ =>
        {
            var go = new GameObject("Bullet");
            trail = go.AddComponent<TrailRenderer>();
            trail.time = time;
            // Far below the steps used in Fly, so every frame of flight leaves a point.
            trail.minVertexDistance = 0.01f;
        });
        return trail!;
    }

    private void Fly(TrailRenderer trail, int frames, Vector3 step)
    {
        for (int i = 0; i < frames; i++)
        {
            // Moved before the frame runs, so that frame records the new position.
            trail.transform.position += step;
            host.Frame();
        }
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void Points_older_than_the_trail_time_are_dropped(float time)
    {
        var trail = MakeTrail(time);
        Fly(trail, 60, new Vector3(0f, 0f, 0.5f));

        // At 0.25 s this is 15 steps plus the head, 16 points. The small addend stops a quotient
        // just under a whole number from being floored one too low; the assertion still allows one
        // fewer.
        int expected = (int)MathF.Floor(time / TestHost.FrameStep + 1e-3f) + 1;
        Assert.InRange(trail.positionCount, expected - 1, expected);
        for (int i = 0; i < trail.positionCount; i++) Assert.InRange(trail.GetPointAge(i), 0f, time);
        MathAssert.Near(trail.transform.position, trail.GetPosition(trail.positionCount - 1));
        Assert.True(trail.GetPosition(0).z < trail.GetPosition(trail.positionCount - 1).z);

        host.Seconds(time + 0.05f);
        // While emitting, a resting trail keeps its head point; only with emitting off does that
        // age out too.
        Assert.Equal(1, trail.positionCount);
        trail.emitting = false;
        host.Seconds(time + 0.05f);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void A_full_ring_keeps_the_newest_points()
    {
        var trail = MakeTrail(10f);
        trail.maxPositions = 8;
        Fly(trail, 20, new Vector3(1f, 0f, 0f));

        Assert.Equal(8, trail.positionCount);
        // Twenty steps end at x = 20, so the newest eight are 13 to 20. The 10 s time rules out
        // loss by age.
        for (int i = 0; i < 8; i++) MathAssert.Near(new Vector3(13f + i, 0f, 0f), trail.GetPosition(i));
    }

    [Fact]
    public void Disabling_clears_and_the_ends_take_their_width_and_colour()
    {
        var trail = MakeTrail(1f);
        trail.startWidth = 0.2f;
        trail.endWidth = 0f;
        trail.widthMultiplier = 2f;
        trail.endColor = Color.clear;
        Fly(trail, 10, Vector3.up);
        Assert.True(trail.positionCount > 0);

        MathAssert.Near(0.4f, trail.EvaluateWidth(0f));
        // Half-way from 0.2 to 0 is 0.1, doubled by the multiplier.
        MathAssert.Near(0.2f, trail.EvaluateWidth(0.5f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), trail.EvaluateColor(0.5f));
        Assert.True(trail.GetPointAgeFraction(0) > trail.GetPointAgeFraction(trail.positionCount - 1));

        trail.enabled = false;
        Assert.Equal(0, trail.positionCount);
        Assert.DoesNotContain(trail, RenderWorld.Current.Trails.ToArray());
    }
}
