/*
 * Checks how key, pointer and touch events sent to a TestHost turn into the per-frame answers of
 * the static Engine.Input. Events go in between frames, host.Frame() makes them visible, and the
 * assertions then read the state of that frame, so an event sent after the last Frame call would
 * not be seen. The later tests cover presses that are taken with ConsumeKey or SwallowFrame and
 * must stay hidden until the key is released. The class sits in a namespace that itself ends in
 * Input, which is why the static class is written Engine.Input: the bare name would bind to the
 * namespace.
 */
using BottleShoot.Engine;

namespace BottleShoot.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Press_and_release_between_two_frames_still_counts_as_down_and_up()
    {
        var host = new TestHost();
        // Both events arrive before the frame, so the key is already up when the frame starts;
        // down and up must still both show for that one frame.
        host.Input.Press(KeyCode.Space);
        host.Input.Release(KeyCode.Space);
        host.Frame();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Space));
        // A second frame without events has to clear both edges, otherwise one tap would be
        // counted again.
        host.Frame();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Space));
        Assert.False(Engine.Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void Held_key_reports_down_once_then_held_then_up_once()
    {
        var host = new TestHost();
        host.PressKey(KeyCode.R);
        var seen = new List<(bool down, bool held, bool up)>();
        // Three frames pass with no new event: down may show in the first alone, while held stays
        // true in all three.
        for (int i = 0; i < 3; i++)
        {
            host.Frame();
            seen.Add((Engine.Input.GetKeyDown(KeyCode.R), Engine.Input.GetKey(KeyCode.R), Engine.Input.GetKeyUp(KeyCode.R)));
        }
        host.ReleaseKey(KeyCode.R);
        host.Frame();
        seen.Add((Engine.Input.GetKeyDown(KeyCode.R), Engine.Input.GetKey(KeyCode.R), Engine.Input.GetKeyUp(KeyCode.R)));
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, true, false), (false, false, true) }, seen);
    }

    [Fact]
    public void Pointer_travel_drives_the_mouse_axes_and_the_primary_button_acts_as_one_touch()
    {
        var host = new TestHost();
        host.PointerDown(new Vector2(100, 100));
        host.Frame();
        Assert.Equal(1, Engine.Input.touchCount);
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(0).phase);
        Assert.True(Engine.Input.GetMouseButtonDown(0));

        host.MovePointer(new Vector2(130, 80));
        host.Frame();
        // The pointer went from (100, 100) to (130, 80), so the axes carry the travel of +30 and
        // -20 pixels times AxisPerPixel, not the position. The comparison is to four decimals.
        Assert.Equal(30 * InputState.AxisPerPixel, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-20 * InputState.AxisPerPixel, Engine.Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(TouchPhase.Moved, Engine.Input.GetTouch(0).phase);
        Assert.Equal(new Vector3(130, 80, 0), Engine.Input.mousePosition);

        // With no movement since the last frame the axis must fall back to exactly zero rather
        // than keep its last value.
        host.Frame();
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));
        host.PointerUp();
        host.Frame();
        // The touch count is read after a second frame, so this test does not pin what the first
        // frame after the release reports.
        host.Frame();
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void Two_quick_taps_in_place_count_as_a_double_tap()
    {
        var host = new TestHost();
        host.Click(new Vector2(50, 50));
        // The second tap lands 2 and 1 pixels away from the first, so "in place" has to allow a
        // little drift.
        host.PointerDown(new Vector2(52, 51));
        host.Frame();
        Assert.Equal(2, Engine.Input.GetTouch(0).tapCount);
        host.PointerUp();
        // The next tap is at the same spot, so the elapsed second is what must bring the tap count
        // back to 1.
        host.Seconds(1f);
        host.PointerDown(new Vector2(52, 51));
        host.Frame();
        Assert.Equal(1, Engine.Input.GetTouch(0).tapCount);
    }

    /// <summary>
    /// What the game sees of a key after something took its press in the frame it went down, frame by
    /// frame as (down, held, up); the host's events between frames are given per frame.
    /// </summary>
    public static TheoryData<string, string[], string[]> TakenPresses() => new()
    {
        // Held three frames after it was taken, then released: nothing of it shows, its release neither.
        { "held then released", ["", "", "release", ""], ["---", "---", "---", "---"] },
        // Released and pressed again between two frames: the new press is the player's and shows.
        { "pressed again", ["release press", "", "release"], ["DH-", "-H-", "--U"] },
        // Tapped within one frame when it was taken: the next frames are clear.
        { "tapped", ["", ""], ["---", "---"] },
    };

    [Theory]
    [MemberData(nameof(TakenPresses))]
    public void A_taken_press_stays_hidden_until_the_key_comes_up(string label, string[] events, string[] expected)
    {
        var host = new TestHost();
        host.Input.Press(KeyCode.Escape);
        // The label is more than a name for the row: "tapped" adds a release before the first
        // frame, so renaming it in the data changes the set-up.
        if (label == "tapped") host.Input.Release(KeyCode.Escape);
        host.Frame();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Engine.Input.ConsumeKey(KeyCode.Escape);
        // Taking the key works at once, within the same frame, and also clears anyKeyDown, since
        // Escape is the one key pressed here.
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape) || Engine.Input.GetKey(KeyCode.Escape) || Engine.Input.anyKeyDown);

        var seen = new List<string>();
        foreach (var step in events)
        {
            // Dropping empty entries makes "" mean a frame without events. Otherwise Split would
            // give one empty string, which the else branch would treat as a release.
            foreach (var e in step.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (e == "press") host.Input.Press(KeyCode.Escape);
                else host.Input.Release(KeyCode.Escape);
            host.Frame();
            // Packs the frame into three characters, so "DH-" means down and held but not up.
            seen.Add((Engine.Input.GetKeyDown(KeyCode.Escape) ? "D" : "-") + (Engine.Input.GetKey(KeyCode.Escape) ? "H" : "-") + (Engine.Input.GetKeyUp(KeyCode.Escape) ? "U" : "-"));
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_swallowed_frame_takes_the_keys_still_held_and_leaves_the_others()
    {
        var host = new TestHost();
        host.Input.Press(KeyCode.Escape);
        host.Input.Press(KeyCode.Space);
        host.Input.Release(KeyCode.Space);
        host.Frame();
        // At this point Escape is still held and Space is already up, so the swallow applies to
        // Escape. Its later release stays hidden, while the new press of Space shows.
        host.Input.SwallowFrame();
        host.Input.Release(KeyCode.Escape);
        host.Input.Press(KeyCode.Space);
        host.Frame();
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Escape));
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Space));
    }
}
