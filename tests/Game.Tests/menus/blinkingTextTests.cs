/*
 * Checks texts that blink by the sign of a sine: a counter grows with time from a random start,
 * and the listed texts switch on and off together.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class blinkingTextTests
{
    [Fact]
    public void The_phase_starts_at_a_random_multiple_of_25_from_100_to_175()
    {
        var seen = new HashSet<float>();
        for (int seed = 0; seed < 40; seed++)
        {
            var host = UiScene.Start();
            Random.InitState(seed);
            var blink = new GameObject("Blink").AddComponent<blinkingText>();
            host.Frame();
            // The first frame has already added three times its duration, so that is taken off to
            // recover the starting value.
            seen.Add(blink.timeCounter - Time.deltaTime * 3f);
        }

        Assert.Equal([100f, 125f, 150f, 175f], seen.Select(v => MathF.Round(v)).Distinct().Order());
    }

    [Fact]
    public void Texts_are_on_while_the_sine_of_the_counter_is_positive_about_a_second_each_way()
    {
        var host = UiScene.Start();
        var canvas = ScreenEffectScene.Canvas();
        var texts = new[] { "A", "B" }.Select(n => ScreenEffectScene.Widget(n, canvas).AddComponent<Text>()).ToList();
        var blink = new GameObject("Blink").AddComponent<blinkingText>();
        blink.targettext.AddRange(texts);
        host.Frame();
        // Replaces the random start so that the count begins at the start of a positive half-turn.
        blink.timeCounter = 0f;

        var onFrames = 0;
        var offFrames = 0;
        // At a step of 0.05 a frame, 126 frames make 6.3, just over a full turn of 6.283.
        for (int i = 0; i < 126; i++)
        {
            host.Frame();
            Assert.Equal(MathF.Sin(blink.timeCounter) > 0f, texts[0].enabled);
            Assert.Equal(texts[0].enabled, texts[1].enabled);
            if (texts[0].enabled) onFrames++;
            else offFrames++;
        }

        Assert.InRange(onFrames, 62, 63);
        Assert.InRange(offFrames, 63, 64);
    }
}
