/*
 * Checks Color and Color32: conversion to and from HSV, conversion between float and byte
 * channels, and color arithmetic. HSV is tested forwards against known colors, then as a round
 * trip, and the greys that cannot make that trip have a test of their own.
 */
namespace BottleShoot.Engine.Tests;

public class ColorTests
{
    /// <summary>
    /// Hue is a fraction of a full turn, so primaries and secondaries sit at sixths and 1 wraps
    /// back to red. For hue 1/12, saturation 0.5 and value 0.8, the largest channel is 0.8, the
    /// smallest 0.8 · (1 - 0.5) = 0.4, and green lies halfway at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 6f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 1f, 0f, 1f, 1f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(5f / 6f, 1f, 0.5f, 0.5f, 0f, 0.5f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0f, 0.4f, 0.4f, 0.4f, 0.4f)]
    [InlineData(0.0833333f, 0.5f, 0.8f, 0.8f, 0.6f, 0.4f)]
    public void HsvToRgb(float h, float s, float v, float r, float g, float b)
    {
        Color c = Color.HSVToRGB(h, s, v);
        MathAssert.Near(r, c.r);
        MathAssert.Near(g, c.g);
        MathAssert.Near(b, c.b);
        Assert.Equal(1f, c.a);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.1f, 0.5f, 0.8f)]
    [InlineData(0.45f, 0.9f, 0.3f)]
    [InlineData(0.6f, 0.25f, 1f)]
    [InlineData(0.95f, 1f, 0.05f)]
    public void HsvRoundTrips(float h, float s, float v)
    {
        // Every row has nonzero saturation and value, because a grey or black color keeps no hue
        // to read back.
        Color.RGBToHSV(Color.HSVToRGB(h, s, v), out float rh, out float rs, out float rv);
        MathAssert.Near(h, rh);
        MathAssert.Near(s, rs);
        MathAssert.Near(v, rv);
    }

    [Fact]
    public void GreyHasNoHueOrSaturation()
    {
        Color.RGBToHSV(Color.gray, out float h, out float s, out float v);
        Assert.Equal(0f, h);
        Assert.Equal(0f, s);
        Assert.Equal(0.5f, v);
        // Black has a maximum channel of 0, so saturation cannot come from dividing by it and must
        // be reported as 0.
        Color.RGBToHSV(Color.black, out _, out s, out v);
        Assert.Equal(0f, s);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void Color32ConvertsBothWaysAndClamps()
    {
        // Runs all 256 byte levels through float and back, rising in red and falling in green, and
        // allows no rounding loss.
        for (int i = 0; i < 256; i++)
        {
            var c32 = new Color32((byte)i, (byte)(255 - i), (byte)(i / 2), 255);
            Color32 back = (Color)c32;
            Assert.Equal(c32, back);
        }
        // Out-of-range channels clamp to 0 and 255, and 0.5 · 255 = 127.5 becomes 128.
        Color32 clamped = new Color(2f, -1f, 0.5f, 1f);
        Assert.Equal(new Color32(255, 0, 128, 255), clamped);
        Assert.Equal("RGBA(255, 0, 128, 255)", clamped.ToString());
    }

    [Fact]
    public void ArithmeticLerpAndGrayscale()
    {
        Color c = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Assert.True(c * 2f == new Color(0.4f, 0.8f, 1.2f, 1.6f));
        Assert.True(c * Color.clear == Color.clear);
        Assert.True(c + c - c == c);
        Assert.True(Color.Lerp(Color.black, Color.white, 0.25f) == new Color(0.25f, 0.25f, 0.25f));
        Assert.True(Color.Lerp(Color.black, Color.white, 4f) == Color.white);
        // Without clamping, t = 2 goes twice the way from black to gray: 0.5 · 2 = 1.
        Assert.True(Color.LerpUnclamped(Color.black, Color.gray, 2f) == Color.white);
        MathAssert.Near(1f, Color.white.grayscale);
        MathAssert.Near(0.299f, Color.red.grayscale);
        Vector4 v = Color.red;
        Color fromV = v;
        Assert.Equal(Color.red, fromV);
    }
}
