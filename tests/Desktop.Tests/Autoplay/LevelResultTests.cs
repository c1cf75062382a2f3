/*
 * Fixes the text of the JSON line made from a level result: the field names, their order, and the
 * time left with one decimal.
 */
namespace BottleShoot.Desktop.Tests;

public class LevelResultTests
{
    [Fact]
    public void The_level_end_line_has_the_documented_shape()
    {
        var result = new LevelResult("Forest", 3, true, "", 6, 6, 8, 2, 1450, 25, 31.2f);

        Assert.Equal(
            """{"event":"level-end","world":"Forest","level":3,"won":true,"reason":"","targets":6,"destroyed":6,"shots":8,"misses":2,"score":1450,"coins":25,"time_left":31.2}""",
            result.ToJsonLine());
    }

    /// <summary>
    /// 12.04 rounds down to 12.0 and 7.96 up to 8.0, while zero keeps its decimal.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0")]
    [InlineData(12.04f, "12.0")]
    [InlineData(7.96f, "8.0")]
    public void A_lost_level_names_its_reason_and_rounds_the_time_left_to_a_tenth(float timeLeft, string shown)
    {
        var line = new LevelResult("Forest", 9, false, LevelResult.NoBullets, 8, 5, 13, 8, 700, 0, timeLeft).ToJsonLine();

        Assert.Contains("\"won\":false,\"reason\":\"NoBullets\"", line);
        // After the value, the doubled brace stands for one literal brace, the end of the JSON
        // object.
        Assert.EndsWith($"\"time_left\":{shown}}}", line);
    }
}
