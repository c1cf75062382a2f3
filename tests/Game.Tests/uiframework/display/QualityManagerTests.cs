/*
 * Checks how QualityManager applies the static effects decision to its listed components and to
 * the camera's far distance. Each test sets the decision and fills the list before running the
 * frame in which the manager acts.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class QualityManagerTests
{
    [Theory]
    [InlineData(true, 4000f)]
    [InlineData(false, 1000f)]
    public void The_effects_decision_switches_the_listed_effects_and_the_far_distance(bool effects, float far)
    {
        var host = UiScene.Start();
        AceEvents.isEffectsEnabled = effects;
        var first = new GameObject("Fog").AddComponent<MenusTweenHolder>();
        var second = new GameObject("Glow").AddComponent<MenusTweenHolder>();
        // Both start in the opposite state, so the result can only come from the manager.
        first.enabled = !effects;
        second.enabled = !effects;
        var eye = new GameObject("Eye");
        var camera = eye.AddComponent<Camera>();
        var manager = eye.AddComponent<QualityManager>();
        manager.Effects.Add(first);
        manager.Effects.Add(second);

        host.Frame();

        // The test never assigns cam; the manager has to find the camera on its own object.
        Assert.Same(camera, manager.cam);
        Assert.Equal((effects, effects), (first.enabled, second.enabled));
        Assert.Equal(far, camera.farClipPlane);
        Assert.Equal(40, Application.targetFrameRate);
    }

    [Fact]
    public void Without_a_camera_the_effects_are_still_switched_and_the_missing_camera_is_logged()
    {
        var host = UiScene.Start();
        AceEvents.isEffectsEnabled = false;
        var effect = new GameObject("Fog").AddComponent<MenusTweenHolder>();
        var manager = new GameObject("NoEye").AddComponent<QualityManager>();
        manager.Effects.Add(effect);
        using var log = new LogCapture();

        host.Frame();

        // The effects are switched before the camera is needed, so its absence costs one error but
        // not the switching.
        Assert.False(effect.enabled);
        Assert.Single(log.Errors);
    }
}
