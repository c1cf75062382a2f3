/*
 * Exercises the developer's tuning panel by key presses and a simulated drag. Load puts two
 * tunable behaviours in a scene, a camera shake and a sample with fields of its own, and the tests
 * walk between them and read the sliders by name. The panel exists only when the developer flag is
 * set before the tools are installed.
 */
namespace BottleShoot.Game.Tests;

public class TuningOverlayTests : GameTest
{
    private ReflectionTargetToParse sample = null!;

    private void Load(bool dev)
    {
        DevMode.Enabled = dev;
        Host.Load("Tune", _ =>
        {
            DeveloperTools.Install();
            sample = new GameObject("Sample").AddComponent<ReflectionTargetToParse>();
            new GameObject("Cam").AddComponent<CameraShake>().shakeAmount = 0.25f;
        });
        Host.Frame();
    }

    private TuningOverlay? Overlay => EngineObject.FindObjectOfType<TuningOverlay>();

    [Fact]
    public void A_normal_run_has_no_tuning_panel()
    {
        Load(dev: false);
        Host.TapKey(TuningOverlay.ToggleKey);
        Assert.Null(Overlay);
        Assert.Empty(EngineObject.FindObjectsOfType<Slider>());
    }

    [Fact]
    public void F9_opens_sliders_for_the_first_tunable_behaviour_F10_moves_on_and_F9_closes()
    {
        Load(dev: true);
        Assert.False(Overlay!.open);

        Host.TapKey(TuningOverlay.ToggleKey);
        Assert.True(Overlay.open);
        Assert.IsType<CameraShake>(Overlay.target);
        Assert.Equal(new[] { "shakeAmount", "decreaseFactor" }, Visible());

        Host.TapKey(TuningOverlay.NextKey);
        Assert.Same(sample, Overlay.target);
        Assert.Equal(7, Visible().Length);
        Host.TapKey(TuningOverlay.NextKey);
        // With two tunable behaviours in the scene, the second step wraps round to the first.
        Assert.IsType<CameraShake>(Overlay.target);

        Host.TapKey(TuningOverlay.ToggleKey);
        Assert.False(Overlay.open);
        Assert.Empty(Visible());
    }

    [Fact]
    public void Dragging_a_slider_to_its_right_end_tunes_the_field_and_a_new_scene_closes_the_panel()
    {
        Load(dev: true);
        Host.TapKey(TuningOverlay.ToggleKey);
        Host.TapKey(TuningOverlay.NextKey);
        Host.Frame();

        // Sliders carry the name of the field they tune, which is how this one is found.
        var integer = EngineObject.FindObjectsOfType<Slider>().Single(s => s.name == "integer");
        var handle = RectOf(integer.handleRect!);
        var track = RectOf((RectTransform)integer.handleRect!.parent!);
        // The pointer ends 200 pixels beyond the track, so the slider has to stop at its maximum,
        // 12 for this field.
        Host.Drag(handle.center, new Vector2(track.xMax + 200f, handle.center.y), 4);

        Assert.Equal(12, sample.integer);
        Host.Load("Elsewhere", scene => { _ = new GameObject("Nothing"); });
        Host.Frame();
        Assert.False(Overlay!.open);
    }

    private Rect RectOf(RectTransform rt)
    {
        Assert.True(Host.World.GetModule<UIWorld>().TryGetScreenRect(rt, out var rect));
        return rect;
    }

    /// <summary>
    /// Counts only sliders whose whole parent chain is active, so a closed panel yields an empty
    /// list.
    /// </summary>
    private string[] Visible() => EngineObject.FindObjectsOfType<Slider>().Where(s => s.gameObject.activeInHierarchy).Select(s => s.name).ToArray();
}
