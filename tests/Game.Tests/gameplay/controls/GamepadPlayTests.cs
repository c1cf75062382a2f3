/*
 * Drives a level with reports of a made-up gamepad and checks aim, fire, the tutorial hint and
 * pausing. Pad sends the whole state of the device, which holds until the next report, so a press
 * is one report, a frame, then an empty report and another frame. Playing starts a level with a
 * resting pad already known, and Turn measures how far a held stick turns the view. The tutorial
 * tests load the forest scene themselves, because they need the state before play begins.
 */
using BottleShoot.Game.Tests.Results;

namespace BottleShoot.Game.Tests;

/// <summary>A level played with a gamepad: aiming, firing, starting, pausing and losing the pad.</summary>
public class GamepadPlayTests : GameTest
{
    /// <summary>
    /// What is not passed is reported as at rest, so a bare Pad() lets go of both sticks, the
    /// triggers and the buttons at once.
    /// </summary>
    private void Pad(Vector2 right = default, Vector2 left = default, float rt = 0f, params KeyCode[] buttons) =>
        Host.Input.Gamepad.Report("Test pad", left, right, 0f, rt, buttons);

    /// <summary>
    /// The resting report and its frame come last, so that the pad is connected, with nothing held,
    /// before a test presses anything.
    /// </summary>
    private PlayedLevel Playing()
    {
        var level = new PlayedLevel(Host, 3);
        Host.Seconds(1.1f);
        Pad();
        Host.Frame();
        return level;
    }

    /// <summary>
    /// Holds the stick for the given number of frames, then releases it and runs one more, so no
    /// deflection is left over for a following turn.
    /// </summary>
    private (float yaw, float pitch) Turn(Vector2 stick, int frames)
    {
        var eye = GameController.currentPlayer!.transform;
        var before = eye.eulerAngles;
        Pad(right: stick);
        Host.Frames(frames);
        Pad();
        Host.Frame();
        var after = eye.eulerAngles;
        return (Mathf.DeltaAngle(before.y, after.y), Mathf.DeltaAngle(before.x, after.x));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(200, false)]
    [InlineData(50, true)]
    public void The_stick_turns_the_gun_as_the_same_mouse_travel_would_with_the_same_sensitivity_and_inversion(int sensitivity, bool invert)
    {
        SavedProgress.AimSensitivity.Write(sensitivity);
        SavedProgress.InvertAim.Write(invert ? 1 : 0);
        var level = Playing();

        // Full deflection for 6 frames is 1.25 window heights a second for a tenth of a second: 90 pixels at 720.
        var (yaw, _) = Turn(new Vector2(1f, 0f), 6);
        // The axes are turned one after the other, since full deflection on both at once would
        // push the stick past its round rim.
        var (_, pitch) = Turn(new Vector2(0f, 1f), 6);

        // The expected angles come from the same function as mouse travel. With a sensitivity of
        // 100 in a window 720 high, 90 pixels are 90 × 100 / 1280 = 7.03 degrees.
        var mouse = AimTurn.TurnFor(new Vector2(90f, 90f), level.Gun.MouseSensitivity, Screen.height, invert);
        Assert.Equal(mouse.x, yaw, 0.05f);
        Assert.Equal(mouse.y, pitch, 0.05f);
        Assert.True(invert ? pitch > 0f : pitch < 0f, "pushing the stick up lifts the aim unless inverted");
    }

    /// <summary>
    /// 0.15 is a stick that does not quite return to its centre; the others are values a faulty
    /// device might report, which must not reach the view's angles.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_resting_drifting_or_broken_stick_does_not_turn_the_gun(float x, float y)
    {
        Playing();
        // Thirty frames are half a second, long enough for a slow drift to add up past the
        // tolerance.
        var (yaw, pitch) = Turn(new Vector2(x, y), 30);
        Assert.Equal(0f, yaw, 0.001f);
        Assert.Equal(0f, pitch, 0.001f);
    }

    [Fact]
    public void A_stick_past_its_rim_turns_as_full_deflection_does()
    {
        Playing();
        var (full, _) = Turn(new Vector2(1f, 0f), 6);
        // The deflection is limited to the rim: 40 must turn as 1 does, not forty times as far.
        var (past, _) = Turn(new Vector2(40f, 0f), 6);
        Assert.Equal(full, past, 0.01f);
    }

    [Theory]
    [InlineData(KeyCode.PadRightTrigger)]
    [InlineData(KeyCode.PadA)]
    public void The_right_trigger_or_A_fires_once_a_press(KeyCode button)
    {
        Playing();
        int bullets = Ace.CurrentBullets;
        if (button == KeyCode.PadRightTrigger) Pad(rt: 1f);
        else Pad(buttons: button);
        // Held for a whole second, the button still costs one bullet, so holding does not repeat
        // the shot.
        Host.Seconds(1f);
        Assert.Equal(bullets - 1, Ace.CurrentBullets);
        // The release needs a frame of its own; without it the next report would read as the same
        // press going on.
        Pad();
        Host.Frame();
        // The trigger counts as pressed before it is fully down: 0.8 is enough.
        if (button == KeyCode.PadRightTrigger) Pad(rt: 0.8f);
        else Pad(buttons: button);
        Host.Frame();
        Assert.Equal(bullets - 2, Ace.CurrentBullets);
    }

    [Fact]
    public void A_starts_play_from_the_tutorial_without_spending_a_bullet()
    {
        // A shown count of 0 brings up the tutorial, which holds the clock until play is started.
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 0);
        PlayerPrefs.SetInt(SavedKeys.Level, 2);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(ForestLevelScene.Name);
        Host.Seconds(1.2f);
        Assert.False(GameController.StartTime);
        var hint = EngineObject.FindObjectOfType<AimHint>()!;
        Assert.Equal(AimHint.Drag, hint.label!.text);

        Pad(buttons: KeyCode.PadA);
        Host.Frame();
        Assert.True(GameController.StartTime);
        // A is still held in these frames. The press that started play must not carry over into a
        // shot.
        Host.Frames(3);
        Assert.Equal(0, Ace.FiredShotCount);
    }

    [Fact]
    public void The_tutorial_names_the_pads_buttons_once_the_pad_is_used_and_the_chosen_key_after_the_keyboard()
    {
        // Bound before the scene loads, so that the hint has a key other than the default to name.
        KeyBindings.TryBind(BoundAction.Fire, KeyCode.F);
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 0);
        PlayerPrefs.SetInt(SavedKeys.Level, 2);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(ForestLevelScene.Name);
        Host.Seconds(1.2f);
        var hint = EngineObject.FindObjectOfType<AimHint>()!;
        Assert.Equal("Drag to aim, Shoot or F to fire", hint.label!.text);
        Assert.Equal(AimHint.ClickToStart, hint.start!.text);

        // Moving the stick is enough to count as using the pad; no button is needed.
        Pad(right: new Vector2(0.9f, 0f));
        Host.Frame();
        Assert.Equal((AimHint.Pad, AimHint.PadToStart), (hint.label.text, hint.start.text));

        Pad();
        // Shift cannot be bound to an action, so the tap marks the keyboard as the device in use
        // without firing or pausing.
        Host.TapKey(KeyCode.LeftShift);
        Assert.Equal(("Drag to aim, Shoot or F to fire", AimHint.ClickToStart), (hint.label.text, hint.start.text));
    }

    [Fact]
    public void B_pauses_Start_resumes_and_a_pad_that_goes_away_pauses()
    {
        var level = Playing();
        Pad(buttons: KeyCode.PadB);
        Host.Frame();
        Pad();
        Host.Frame();
        Assert.True(level.Hud.ResumeMenu!.activeSelf);
        Pad(buttons: KeyCode.PadStart);
        Host.Frame();
        Pad();
        Host.Frame();
        Assert.False(level.Hud.ResumeMenu.activeSelf);

        // Reporting no pad differs from reporting one at rest: only the loss of the device opens
        // the pause menu.
        Host.Input.Gamepad.ReportNone();
        Host.Frame();
        Assert.True(level.Hud.ResumeMenu.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }
}
