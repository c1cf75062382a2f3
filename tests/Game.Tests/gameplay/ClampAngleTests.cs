/*
 * Checks that ClampAngle brings the angle and both limits into signed degrees before clamping, so
 * that 350° counts as −10° and a lower limit of 330° as −30°.
 */
namespace BottleShoot.Game.Tests;

public class ClampAngleTests
{
    [Theory]
    [InlineData(35f, -20f, 20f, 20f)]
    [InlineData(10f, -20f, 20f, 10f)]
    [InlineData(325f, -20f, 20f, -20f)]
    [InlineData(350f, -30f, 30f, -10f)]
    [InlineData(350f, 330f, 30f, -10f)]
    [InlineData(90f, 330f, 30f, 30f)]
    [InlineData(200f, -30f, 30f, -30f)]
    [InlineData(730f, -30f, 30f, 10f)]
    [InlineData(-370f, -20f, 20f, -10f)]
    [InlineData(180f, -180f, 180f, 180f)]
    [InlineData(360f, -5f, 5f, 0f)]
    [InlineData(45f, 0f, 0f, 0f)]
    public void Angles_and_limits_are_compared_as_signed_degrees(float angle, float min, float max, float expected)
    {
        // For 325 within ±20, the angle becomes −35 and is held at −20; clamped unsigned it would
        // give 20.
        Assert.Equal(expected, PlayerGunController.ClampAngle(angle, min, max), 4);
    }
}
