/*
 * Checks the geometry of partly filled images. RadialDegrees gives the start and end angle of a
 * pie, and StraightPart gives the piece of a rectangle that a horizontal or vertical fill covers.
 */
namespace BottleShoot.Desktop.Tests;

public class FillGeometryTests
{
    // Raylib's angles: 0 = right, 90 = down, 180 = left, 270 = up (its y axis points down).
    [Theory]
    [InlineData(Image.Origin360.Bottom, 0.25f, true, -270f, -180f)]
    [InlineData(Image.Origin360.Bottom, 0.25f, false, -360f, -270f)]
    [InlineData(Image.Origin360.Top, 0.5f, true, -90f, 90f)]
    [InlineData(Image.Origin360.Right, 0.25f, false, -90f, 0f)]
    [InlineData(Image.Origin360.Left, 1f, true, -180f, 180f)]
    [InlineData(Image.Origin360.Top, 0f, true, -90f, -90f)]
    public void RadialFillsStartAtTheirOriginAndTurnTheWayAsked(Image.Origin360 origin, float amount, bool clockwise, float from, float to)
    {
        // A clockwise fill starts at its origin's angle and a counterclockwise one ends there, so
        // the first angle is not the larger in either case. Bottom is -270: a quarter gives -270
        // to -180 one way and -360 to -270 the other.
        var (a, b) = FillGeometry.RadialDegrees((int)origin, amount, clockwise);
        Assert.Equal(from, a, 3);
        Assert.Equal(to, b, 3);
    }

    /// <summary>
    /// In this rectangle Bottom is the low y: half a fill from Bottom keeps y at 50, and one from
    /// Top begins at 50 + 20 = 70. An amount of 1.5 is held to the full width.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 0.25f, 100f, 50f, 25f, 40f)]
    [InlineData(Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0.25f, 175f, 50f, 25f, 40f)]
    [InlineData(Image.FillMethod.Vertical, (int)Image.OriginVertical.Bottom, 0.5f, 100f, 50f, 100f, 20f)]
    [InlineData(Image.FillMethod.Vertical, (int)Image.OriginVertical.Top, 0.5f, 100f, 70f, 100f, 20f)]
    [InlineData(Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 1.5f, 100f, 50f, 100f, 40f)]
    public void StraightFillsCoverThePartFromTheirOrigin(Image.FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var part = FillGeometry.StraightPart(method, origin, amount, new Rect(100f, 50f, 100f, 40f));
        Assert.Equal(new Rect(x, y, w, h), part);
    }
}
