/*
 * Checks the mapping from a lighting setup to a shader variant. LitVariant first folds its
 * arguments into range, then derives an Index that must be unique and fit a table of
 * LitVariant.Count entries. LitShaderSource.Fragment writes the same three values into the shader
 * as defines.
 */
namespace BottleShoot.Desktop.Tests;

public class LitVariantTests
{
    [Fact]
    public void EverySetupHasItsOwnSlotInTheTable()
    {
        var seen = new HashSet<int>();
        foreach (bool shaded in new[] { false, true })
            for (int lights = 0; lights <= LitShaderSource.MaxPointLights; lights++)
                for (int fog = 0; fog < LitVariant.FogModes; fog++)
                {
                    // Flat variants take no lights, so those setups are one and the same.
                    if (!shaded && lights > 0) continue;
                    var v = new LitVariant(shaded, lights, fog);
                    Assert.InRange(v.Index, 0, LitVariant.Count - 1);
                    // Add returns false when the slot is already taken, so two different setups
                    // sharing one table entry fail here.
                    Assert.True(seen.Add(v.Index), $"{v} shares slot {v.Index}");
                }
    }

    /// <summary>
    /// A flat variant drops its 3 lights to 0; a shaded one clamps 9 lights to 4 and -1 to 0, and
    /// fog 7 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1, 0, 1)]
    [InlineData(true, 9, 2, 4, 2)]
    [InlineData(true, -1, 7, 0, 3)]
    public void OutOfRangeSetupsFoldIntoTheNearestVariant(bool shaded, int lights, int fog, int expectedLights, int expectedFog)
    {
        var v = new LitVariant(shaded, lights, fog);
        Assert.Equal(expectedLights, v.PointLights);
        Assert.Equal(expectedFog, v.FogMode);
    }

    [Fact]
    public void TheFragmentStageStatesItsVariantRightAfterTheVersion()
    {
        string source = LitShaderSource.Fragment(new LitVariant(true, 2, 3));
        // GLSL wants the version line first, so the defines come directly after it.
        Assert.StartsWith("#version 330\n#define SHADED 1\n#define POINT_LIGHTS 2\n#define FOG_MODE 3\n", source);
        Assert.Contains("void main()", source);
    }
}
