/*
 * Checks how a fade component moves the canvas-renderer alpha of a panel and its label over time.
 * Each test starts a UI scene, builds a Panel whose root stays inactive, then enables it and lets
 * the host advance frames or seconds before reading alphas. The scene must be started before the
 * Panel is built, and the component's settings must be made before Enable.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceUIFadeOutNInTests
{
    private sealed class Panel
    {
        public readonly AceUIFadeOutNIn Fade;
        public readonly Image Image;
        public readonly Text Label;
        public readonly Image Hidden;

        public Panel(FadeType type, Action<AceUIFadeOutNIn>? configure = null)
        {
            var root = ScreenEffectScene.Widget("Panel", ScreenEffectScene.Canvas());
            // The root is inactive while components are added and settings made, so the fade's
            // enable-time work first runs in Enable with its final values.
            root.SetActive(false);
            Image = root.AddComponent<Image>();
            Label = ScreenEffectScene.Widget("Label", root.transform).AddComponent<Text>();
            Label.text = "Well done";
            var hidden = ScreenEffectScene.Widget("Hidden", root.transform);
            Hidden = hidden.AddComponent<Image>();
            hidden.SetActive(false);
            Fade = root.AddComponent<AceUIFadeOutNIn>();
            Fade.fadeType = type;
            Fade.TimeDuration = 1f;
            configure?.Invoke(Fade);
        }

        public float ImageAlpha => Image.canvasRenderer.GetAlpha();
        public float LabelAlpha => Label.canvasRenderer.GetAlpha();

        public void Enable() => Fade.gameObject.SetActive(true);
    }

    [Fact]
    public void A_fade_in_drops_everything_to_transparent_then_rises_to_opaque_after_the_delay()
    {
        var host = UiScene.Start();
        var panel = new Panel(FadeType.FadeIn, f => f.Delay = 0.5f);

        panel.Enable();
        host.Frames(2);
        Assert.Equal(0.01f, panel.ImageAlpha, 1e-4f);
        Assert.Equal(0.01f, panel.LabelAlpha, 1e-4f);
        host.Seconds(0.45f);
        Assert.Equal(0.01f, panel.ImageAlpha, 1e-4f);
        // 0.45 s is still inside the 0.5 s delay; 0.55 s more makes about 1 s, halfway through the
        // 1 s rise, hence an alpha near 0.5.
        host.Seconds(0.55f);
        Assert.InRange(panel.ImageAlpha, 0.4f, 0.6f);
        host.Seconds(0.6f);

        Assert.Equal(1f, panel.ImageAlpha);
        Assert.Equal(1f, panel.LabelAlpha);
        Assert.Equal(1f, panel.Hidden.canvasRenderer.GetAlpha());
    }

    [Fact]
    public void Fades_run_on_real_time_while_the_game_is_paused()
    {
        var host = UiScene.Start();
        var panel = new Panel(FadeType.FadeOut, f => f.SetAlphaToZeroOnEnable = false);
        panel.Enable();
        host.Frame();
        // With game time stopped, only a fade driven by unscaled time can finish its 1 s here.
        Time.timeScale = 0f;

        host.Seconds(1.1f);

        Assert.Equal(0f, panel.ImageAlpha);
        Assert.Equal(0f, panel.LabelAlpha);
    }

    [Fact]
    public void Without_the_drop_to_transparent_a_fade_in_starts_from_the_current_alpha()
    {
        var host = UiScene.Start();
        var panel = new Panel(FadeType.FadeIn, f => f.SetAlphaToZeroOnEnable = false);
        panel.Image.canvasRenderer.SetAlpha(0.5f);

        panel.Enable();
        host.Seconds(0.5f);

        // Half of the 1 s fade covers half of the remaining distance: 0.5 + 0.5 × 0.5 = 0.75. The
        // label began at 1, so it has nowhere to rise.
        Assert.InRange(panel.ImageAlpha, 0.74f, 0.77f);
        Assert.Equal(1f, panel.LabelAlpha);
    }

    [Fact]
    public void Fade_in_and_out_again_rises_for_its_duration_and_snaps_back_after_the_stay()
    {
        var host = UiScene.Start();
        var panel = new Panel(FadeType.Fade0To1to0, f => f.TimeStayAt1 = 2f);

        panel.Enable();
        host.Seconds(1.1f);
        Assert.Equal(1f, panel.ImageAlpha);
        // The 2 s stay counts from enabling, with the rise included: at 1.95 s the panel is still
        // opaque, and at 2.05 s it is back at 0.01.
        host.Seconds(0.85f);
        Assert.Equal(1f, panel.LabelAlpha);
        host.Seconds(0.1f);

        Assert.Equal(0.01f, panel.ImageAlpha, 1e-4f);
        Assert.Equal(0.01f, panel.LabelAlpha, 1e-4f);
    }
}
