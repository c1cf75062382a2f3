/*
 * Tests how pointer movement and keys become swipe events and flags on InputController. The tests
 * use their own phone-sized host, because the swipe threshold depends on the screen width. Load
 * creates the controller and subscribes to the four static swipe events, which append to one list,
 * so both the order and the number of swipes can be checked. Tests then play presses, moves and
 * releases frame by frame.
 */
namespace BottleShoot.Game.Tests;

public class InputControllerTests : GameTest
{
    private readonly List<string> swipes = new();
    private InputController swiper = null!;
    private readonly TestHost phone = new(1080, 1920);

    private void Load()
    {
        phone.Load("Swipes", _ => swiper = new GameObject("Input").AddComponent<InputController>());
        phone.Frame();
        AceEvents.OnSwipeUp += (_, _) => swipes.Add("Up");
        AceEvents.OnSwipeDown += (_, _) => swipes.Add("Down");
        AceEvents.OnSwipeLeft += (_, _) => swipes.Add("Left");
        AceEvents.OnSwipeRight += (_, _) => swipes.Add("Right");
    }

    // On a 1080-pixel-wide screen a swipe must be longer than 1080 / 15 = 72 pixels.
    [Theory]
    [InlineData(72f, 0f, "")]
    [InlineData(73f, 0f, "Right")]
    [InlineData(-73f, 0f, "Left")]
    [InlineData(0f, 73f, "Up")]
    [InlineData(0f, -73f, "Down")]
    [InlineData(100f, 99f, "Right")]
    [InlineData(99f, 100f, "Up")]
    [InlineData(-50f, -60f, "Down")]
    [InlineData(-60f, -50f, "Left")]
    [InlineData(100f, 100f, "")]
    [InlineData(-100f, 100f, "")]
    public void A_drag_is_a_swipe_once_longer_than_the_threshold_vertical_when_steeper_than_45_degrees(float dx, float dy, string expected)
    {
        Load();
        var from = new Vector2(500f, 900f);
        phone.Drag(from, from + new Vector2(dx, dy), 6);

        Assert.Equal(expected, string.Join(",", swipes));
        Assert.Equal(expected == "Up", swiper.isJump);
        Assert.Equal((expected == "Up", expected == "Down", expected == "Left", expected == "Right"),
            (swiper.swipeUp, swiper.swipeDown, swiper.swipeLeft, swiper.swipeRight));
        // The count is back at 0 after release, so the next press can be tracked.
        Assert.Equal(0, swiper.toucheCount);
    }

    [Fact]
    public void One_press_reports_one_swipe_and_a_diagonal_lets_the_same_press_start_again()
    {
        Load();
        var from = new Vector2(300f, 900f);
        phone.PointerDown(from);
        phone.Frame();
        // The first move, 200 pixels right, reports the swipe. The last one is 500 up against 200
        // across and would report Up if the press were still being tracked.
        foreach (var to in new[] { new Vector2(500f, 900f), new Vector2(500f, 920f), new Vector2(500f, 1400f) })
        {
            phone.MovePointer(to);
            phone.Frame();
        }
        Assert.Equal("Right", string.Join(",", swipes));
        // -1 marks a press that has already reported its swipe; it lasts until the finger lifts.
        Assert.Equal(-1, swiper.toucheCount);
        phone.PointerUp();
        phone.Frame();

        // Along the diagonal nothing is reported and tracking stops until the next press.
        phone.PointerDown(from);
        phone.Frame();
        phone.MovePointer(from + new Vector2(80f, 80f));
        phone.Frame();
        Assert.Equal(0, swiper.toucheCount);
        // This point is clearly vertical, 300 against 80, yet the list must still hold just the
        // earlier Right.
        phone.MovePointer(from + new Vector2(80f, 300f));
        phone.Frame();
        phone.PointerUp();
        phone.Frame();
        Assert.Equal("Right", string.Join(",", swipes));

        phone.Drag(from, from + new Vector2(0f, -200f), 3);
        Assert.Equal("Right,Down", string.Join(",", swipes));
    }

    [Fact]
    public void A_tap_raises_the_tap_flag_which_clears_at_most_every_0_3_seconds()
    {
        Load();
        phone.Click(new Vector2(400f, 400f));
        // A single tap sets this flag, despite its name.
        Assert.True(swiper.doubleTap);
        phone.Seconds(0.3f);
        Assert.False(swiper.doubleTap);
        float cleared = swiper.lastThrowTime;
        // The clearing time is measured from level load, so the first clear comes once 0.3 seconds
        // have passed there.
        Assert.InRange(cleared, 0.3f, 0.4f);

        phone.Seconds(1f);
        phone.PointerDown(new Vector2(400f, 400f));
        phone.Frame();
        phone.MovePointer(new Vector2(409f, 400f));
        phone.PointerUp();
        phone.Frame();
        // More than 0.3 seconds have passed since the last clear, so the flag is set and cleared
        // within the same frame. The changed lastThrowTime is then the only trace of the tap, and
        // it also shows that 9 pixels of movement still count as one.
        Assert.False(swiper.doubleTap);
        float tapped = Time.timeSinceLevelLoad;
        Assert.Equal(tapped, swiper.lastThrowTime);

        // Released 20 pixels from the press: a drag, not a tap.
        phone.Seconds(1f);
        phone.Drag(new Vector2(400f, 400f), new Vector2(420f, 400f), 2);
        Assert.Equal(tapped, swiper.lastThrowTime);
    }

    [Fact]
    public void The_space_key_holds_the_jump_flag()
    {
        Load();
        phone.PressKey(KeyCode.Space);
        // Several frames pass with the key down, to show that the flag is held and not just set on
        // the first.
        phone.Frames(3);
        Assert.True(swiper.isJump);
        phone.ReleaseKey(KeyCode.Space);
        phone.Frame();
        Assert.False(swiper.isJump);
        Assert.Same(swiper, InputController.Static);
    }
}
