/*
 * Pins down the aiming arithmetic: direction to yaw and pitch, turn to mouse drag and back, and
 * the point to aim at when the bullet leaves from a muzzle beside the eye.
 */
namespace BottleShoot.Desktop.Tests;

public class AimMathTests
{
    /// <summary>
    /// Yaw is measured from +z towards +x, and pitch is positive downwards, so a direction that
    /// rises gives -30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 45f, 0f)]
    [InlineData(-1f, 0f, 0f, -90f, 0f)]
    [InlineData(0f, -1f, 1f, 0f, 45f)]
    [InlineData(0f, 1f, 1.7320508f, 0f, -30f)]
    public void Yaw_turns_right_and_pitch_goes_down_as_the_gun_sees_them(float x, float y, float z, float yaw, float pitch)
    {
        var angles = AimMath.YawPitch(new Vector3(x, y, z));

        Assert.Equal(yaw, angles.x, 1e-3f);
        Assert.Equal(pitch, angles.y, 1e-3f);
    }

    /// <summary>
    /// The expected drags equal angle / sensitivity × height × 16/9, with the vertical sign turned:
    /// 10 / 100 × 1280 = 128 at height 720.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 100f, 720, 128f, 0f)]
    [InlineData(0f, 5f, 100f, 720, 0f, -64f)]
    [InlineData(-3f, -2f, 50f, 1080, -115.2f, 76.8f)]
    [InlineData(4f, 4f, 100f, 1280, 91.0222f, -91.0222f)]
    public void A_turn_becomes_the_drag_that_makes_it_and_back(float yaw, float pitch, float sensitivity, int h, float dx, float dy)
    {
        var drag = AimMath.DragFor(new Vector2(yaw, pitch), sensitivity, h);

        Assert.Equal(dx, drag.x, 1e-3f);
        Assert.Equal(dy, drag.y, 1e-3f);
        var turn = AimMath.TurnFor(drag, sensitivity, h);
        Assert.Equal(yaw, turn.x, 1e-4f);
        Assert.Equal(pitch, turn.y, 1e-4f);
    }

    [Fact]
    public void The_lead_point_puts_the_muzzles_bullet_through_the_goal_despite_the_offset_from_the_eye()
    {
        var eye = new Vector3(0f, 1.6f, 0f);
        var muzzle = new Vector3(0.12f, 1.48f, 0.5f);
        var goal = new Vector3(1.5f, 1.0f, 12f);
        // The aim ray ends on a wall 30 m away, as a backdrop behind a moving bottle would stop it.
        static Vector3 WallAt30(Vector3 from, Vector3 direction) => from + direction * ((30f - from.z) / direction.z);

        var aim = AimMath.LeadPoint(eye, muzzle, goal, WallAt30);

        var end = WallAt30(eye, (aim - eye).normalized);
        var path = (end - muzzle).normalized;
        // The path has unit length, so the dot product is the distance along it to the point
        // nearest the goal.
        var nearest = muzzle + path * Vector3.Dot(goal - muzzle, path);
        Assert.True(Vector3.Distance(nearest, goal) < 0.005f, $"the bullet passes {Vector3.Distance(nearest, goal):0.000} m from the goal");
        var naiveEnd = WallAt30(eye, (goal - eye).normalized);
        var naive = (naiveEnd - muzzle).normalized;
        // Aiming straight at the goal misses by about 0.07 m here, which proves the case needs the
        // correction.
        Assert.True(Vector3.Distance(muzzle + naive * Vector3.Dot(goal - muzzle, naive), goal) > 0.05f, "aiming straight at the goal would already have hit it");
    }
}
