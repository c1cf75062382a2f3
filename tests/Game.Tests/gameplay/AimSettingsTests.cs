/*
 * Loads the forest level with chosen saved settings and measures how many degrees the player's
 * transform turns for a given pointer travel. Aim settings are written first, since Play loads the
 * level that has to pick them up. TurnByDrag moves a pressed pointer across the window and Look
 * feeds bare mouse travel; both return the signed change in yaw and pitch. Tests that compare
 * angles set the gun's RemapNoise to zero before moving, so that the result can be held to a
 * formula.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The aim settings in play: sensitivity, inverted vertical aim and mouse look with the pointer captured.</summary>
public class AimSettingsTests : GameTest
{
    /// <summary>
    /// Expects the settings under test to be saved already. The shown count of 5 lets the level
    /// open straight into play, where a count of 0 would bring up the tutorial, and the 1.5 seconds
    /// give the level time to get going before the gun is handed back.
    /// </summary>
    private PlayerGunController Play(int level = 3)
    {
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(ForestLevelScene.Name);
        Host.Seconds(1.5f);
        return GameController.currentPlayer!.GetComponent<PlayerGunController>()!;
    }

    /// <summary>
    /// DeltaAngle gives the shortest signed way round, so a turn across the 0/360 seam still reads
    /// small: from 359 to 2 degrees is 3, not -357.
    /// </summary>
    private (float yaw, float pitch) TurnByDrag(Vector2 delta)
    {
        var eye = GameController.currentPlayer!.transform;
        var before = eye.eulerAngles;
        var from = new Vector2(Screen.width * 0.4f, Screen.height * 0.5f);
        Host.Drag(from, from + delta, 6);
        var after = eye.eulerAngles;
        return (Mathf.DeltaAngle(before.y, after.y), Mathf.DeltaAngle(before.x, after.x));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(200, false)]
    [InlineData(100, true)]
    public void Sensitivity_scales_the_turn_and_inverting_turns_the_vertical_aim_round(int sensitivity, bool invert)
    {
        SavedProgress.AimSensitivity.Write(sensitivity);
        SavedProgress.InvertAim.Write(invert ? 1 : 0);
        var gun = Play();
        gun.RemapNoise = 0f;
        // The saved sensitivity is a percentage of the gun's own: 200 doubles the pistol's value,
        // 100 leaves it as it is.
        Assert.Equal(GunCatalog.Pistol.MouseSensitivity * sensitivity / 100f, gun.MouseSensitivity, 3);

        var (yaw, pitch) = TurnByDrag(new Vector2(60f, 40f));

        // At 1280 × 720 a pixel turns the sensitivity's 1/1280th of a degree on either axis.
        float perPixel = gun.MouseSensitivity / 1280f;
        float expectedYaw = 60f * perPixel;
        // Positive pitch looks down, so an upward drag gives a negative angle unless inverted.
        // With a gun sensitivity of 100 the drag yields 60 × 100 / 1280 = 4.69 degrees of yaw and
        // 40 × 100 / 1280 = 3.13 of pitch.
        float expectedPitch = 40f * perPixel * (invert ? 1f : -1f);
        Assert.Equal(expectedYaw, yaw, 0.5f);
        Assert.Equal(expectedPitch, pitch, 0.5f);
    }

    [Fact]
    public void Mouse_look_captures_the_pointer_in_play_aims_by_the_mouse_fires_on_the_left_button_and_lets_go_on_pause()
    {
        // The Tilt scheme is the one that switches mouseLook on; it has to be saved before the
        // level loads.
        SavedProgress.Controller.Write(AimScheme.Tilt);
        var gun = Play();
        gun.RemapNoise = 0f;
        Assert.True(gun.mouseLook);
        Assert.True(Input.pointerCaptured, "the pointer is not captured in play");

        var rig = GameController.currentPlayer!.transform;
        float before = rig.eulerAngles.y;
        Host.Input.AddLook(new Vector2(64f, 0f));
        Host.Frame();
        // 64 pixels are a twentieth of 1280, so a sensitivity of 100 would turn the view by 5
        // degrees.
        Assert.Equal(64f / 1280f * gun.MouseSensitivity, Mathf.DeltaAngle(before, rig.eulerAngles.y), 0.2f);
        // Dragging does not turn the gun in this scheme.
        var (dragYaw, _) = TurnByDrag(new Vector2(80f, 0f));
        Assert.Equal(0f, dragYaw, 0.01f);

        // Read after the drag, so the difference below is due to the click alone.
        int bullets = Ace.CurrentBullets;
        Host.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal(bullets - 1, Ace.CurrentBullets);

        Host.TapKey(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Input.pointerCaptured, "the pointer stays captured on the pause panel");
    }

    // 50 px of travel to the right, then 50 px up, at each window shape: the same angle on both axes,
    // 50 × the sensitivity ÷ the width the 16:9 reference canvas has at that height.
    [Theory]
    [InlineData(1280, 720, false, 3.9063f)]
    [InlineData(1920, 1080, false, 2.6042f)]
    [InlineData(720, 1280, false, 2.1973f)]
    [InlineData(1280, 720, true, 3.9063f)]
    [InlineData(1920, 1080, true, 2.6042f)]
    [InlineData(720, 1280, true, 2.1973f)]
    public void Fifty_pixels_turn_the_view_as_far_up_as_sideways_at_every_window_shape(int width, int height, bool mouseLook, float degrees)
    {
        Host.World.Display.SetWindowSize(width, height);
        if (mouseLook) SavedProgress.Controller.Write(AimScheme.Tilt);
        var gun = Play();
        gun.RemapNoise = 0f;
        // The degrees in the table hold only for a sensitivity of 100. For a height of 1280 the
        // reference width is 1280 × 16 / 9 = 2275.6, and 50 × 100 / 2275.6 = 2.1973; for 720 it is
        // 1280, which gives 3.9063.
        Assert.Equal(100f, gun.MouseSensitivity);
        Assert.Equal((width, height), (Screen.width, Screen.height));

        // Yaw and pitch come from two separate moves, so neither axis can borrow travel from the
        // other.
        float yaw = mouseLook ? Look(new Vector2(50f, 0f)).yaw : TurnByDrag(new Vector2(50f, 0f)).yaw;
        float pitch = mouseLook ? Look(new Vector2(0f, 50f)).pitch : TurnByDrag(new Vector2(0f, 50f)).pitch;

        Assert.Equal(degrees, yaw, 0.01f);
        // Up lifts the aim: a negative pitch.
        Assert.Equal(-degrees, pitch, 0.01f);
    }

    /// <summary>
    /// Spreads the travel evenly over five frames, 10 pixels a frame for 50, so the sum has to come
    /// out right and not just a single step. It turns the view only in the mouse look scheme.
    /// </summary>
    private (float yaw, float pitch) Look(Vector2 travel)
    {
        var eye = GameController.currentPlayer!.transform;
        var before = eye.eulerAngles;
        for (int i = 0; i < 5; i++)
        {
            Host.Input.AddLook(travel / 5f);
            Host.Frame();
        }
        var after = eye.eulerAngles;
        return (Mathf.DeltaAngle(before.y, after.y), Mathf.DeltaAngle(before.x, after.x));
    }

    [Fact]
    public void A_fresh_save_aims_by_dragging_and_never_captures_the_pointer()
    {
        var gun = Play();
        Assert.False(gun.mouseLook);
        // One more frame in play, so a capture that came late would show as well.
        Host.Frame();
        Assert.False(Input.pointerCaptured);
    }
}
