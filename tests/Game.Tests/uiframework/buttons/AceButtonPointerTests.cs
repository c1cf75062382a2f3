/*
 * Sends a simulated click to one button's widget instead of raising the button events directly, so
 * the whole path from pointer input to action is covered. The static press and release events must
 * each carry the object's name, not the button itself.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceButtonPointerTests
{
    [Fact]
    public void Clicking_a_button_announces_its_name_on_press_and_release_and_runs_its_action_once()
    {
        using var rig = new ButtonRig();
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var go = new GameObject("ShowPanel", canvas.transform, isUI: true);
        go.AddComponent<Image>();
        var button = go.AddComponent<AceButton>();
        button.SelectedButtonType = ButtonType.TargetActiveOnly;
        button.ObjectToActivate = panel;
        var downs = new List<object?>();
        var ups = new List<object?>();
        AceButton.buttonDown += (sender, _) => downs.Add(sender);
        AceButton.buttonUp += (sender, _) => ups.Add(sender);
        rig.Host.Frame();

        rig.Host.ClickWidget("ShowPanel");
        // The action runs as a delayed call after the press, so time has to pass before the panel
        // and the sound are read.
        rig.Host.Seconds(0.2f);

        Assert.Equal(["ShowPanel"], downs);
        Assert.Equal(["ShowPanel"], ups);
        Assert.True(panel.activeSelf);
        Assert.Equal(["Click"], rig.Sounds);
    }
}
