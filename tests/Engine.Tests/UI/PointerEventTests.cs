/*
 * Drives a simulated pointer over small widget trees and checks which handlers hear which events,
 * and in what order. Each test builds its widgets in a TestHost scene and attaches handler
 * components that append "name:event" to one shared Log, then compares the whole list, so an extra
 * or misplaced event fails as surely as a missing one. The cases cover how a press finds its
 * handler among the parents, when a click or a drag results, hovering, and objects that switch
 * themselves off while handling an event.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Static because the components are created by AddComponent and hold no reference to the test.
    /// The constructor empties it for each case, and xUnit runs the tests of one class one after
    /// another, so they do not mix.
    /// </summary>
    private static readonly List<string> Log = new();

    public PointerEventTests() => Log.Clear();

    private sealed class PressLog : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => Log.Add(name + ":down");
        public void OnPointerUp(PointerEventData e) => Log.Add(name + ":up");
        public void OnPointerClick(PointerEventData e) => Log.Add(name + ":click");
    }

    private sealed class DragLog : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Sum of the deltas received, so a test can check that no movement is lost or counted
        /// twice over a drag.
        /// </summary>
        public Vector2 travelled;

        public void OnBeginDrag(PointerEventData e) => Log.Add(name + ":begin");
        public void OnDrag(PointerEventData e)
        {
            travelled += e.delta;
            // Consecutive drag events of one object become a single entry, which keeps the
            // expected lists independent of the number of steps. A drag entry after some other
            // event is still added, so the order stays visible.
            if (Log.Count == 0 || Log[^1] != name + ":drag") Log.Add(name + ":drag");
        }
        public void OnEndDrag(PointerEventData e) => Log.Add(name + ":end");
    }

    // Panel holds Button, which holds Label; handlers sit where the case puts them.
    [Theory]
    [InlineData("on the button", "Button:down,Button:up,Button:click")]
    [InlineData("on the panel", "Panel:down,Panel:up,Panel:click")]
    [InlineData("on the panel and a disabled one on the button", "Panel:down,Panel:up,Panel:click")]
    [InlineData("on the button, label catches the pointer", "Button:down,Button:up,Button:click")]
    public void Press_and_release_reach_the_first_handler_up_the_parents(string handlers, string expected)
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ =>
        {
            var canvas = Canvas();
            var panel = Widget<Image>("Panel", canvas, Vector2.zero, new(600f, 600f));
            var button = Widget<Image>("Button", panel, Vector2.zero, new(200f, 100f));
            var label = Widget<Text>("Label", button, Vector2.zero, new(200f, 100f));
            // The case text doubles as the setup: it is searched for phrases that choose where the
            // handlers go and whether the label is hit in place of the button, so rewording a case
            // changes what it tests.
            label.raycastTarget = handlers.Contains("label catches");
            if (handlers.StartsWith("on the button", StringComparison.Ordinal)) button.gameObject.AddComponent<PressLog>();
            if (handlers.StartsWith("on the panel", StringComparison.Ordinal)) panel.gameObject.AddComponent<PressLog>();
            // A disabled handler must count as absent, so the press has to pass the button and
            // reach the panel.
            if (handlers.Contains("disabled one")) button.gameObject.AddComponent<PressLog>().enabled = false;
        });
        host.ClickWidget("Button");
        Assert.Equal(expected, string.Join(",", Log));
    }

    /// <summary>
    /// The up event belongs to the widget that took the press, wherever the pointer is by then, and
    /// B hears nothing. The second half presses and releases on A to show that the first, broken
    /// press leaves nothing behind that would stop a later click.
    /// </summary>
    [Fact]
    public void Release_over_another_widget_sends_up_to_the_pressed_one_and_no_click()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ =>
        {
            var canvas = Canvas();
            Widget<Image>("A", canvas, new(-300f, 0f), new(200f, 200f)).gameObject.AddComponent<PressLog>();
            Widget<Image>("B", canvas, new(300f, 0f), new(200f, 200f)).gameObject.AddComponent<PressLog>();
        });
        host.PressWidget("A");
        host.ReleaseWidget("B");
        Assert.Equal(new[] { "A:down", "A:up" }, Log);
        Log.Clear();
        host.PressWidget("A");
        host.ReleaseWidget("A");
        Assert.Equal(new[] { "A:down", "A:up", "A:click" }, Log);
    }

    /// <summary>
    /// No frame runs between the down and the up, so an implementation that only sampled the button
    /// once a frame would miss the press altogether.
    /// </summary>
    [Fact]
    public void Press_and_release_between_two_frames_still_click()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ => Widget<Image>("A", Canvas(), Vector2.zero, new(200f, 200f)).gameObject.AddComponent<PressLog>());
        host.PointerDown(new Vector2(960f, 540f));
        host.PointerUp();
        host.Frame();
        Assert.Equal(new[] { "A:down", "A:up", "A:click" }, Log);
    }

    [Fact]
    public void Drag_goes_to_the_drag_handler_found_from_the_press_and_adds_up_to_the_travel()
    {
        var host = new TestHost(1920, 1080);
        DragLog area = null!;
        host.Load("Pointer", _ =>
        {
            var canvas = Canvas();
            var pad = Widget<Image>("Pad", canvas, Vector2.zero, new(800f, 400f));
            area = pad.gameObject.AddComponent<DragLog>();
            // The knob has no handler of its own, so the drag that starts on it has to be taken by
            // the pad, its parent.
            Widget<Image>("Knob", pad, Vector2.zero, new(50f, 50f));
        });
        // The travel of (300, −60) is split into 10 moves, yet the deltas must add up to all of
        // it, including the part covered before the drag was recognised.
        host.DragWidget("Knob", new Vector2(300f, -60f), 10);
        Assert.Equal(new[] { "Pad:begin", "Pad:drag", "Pad:end" }, Log);
        Assert.Equal(300f, area.travelled.x, 3);
        Assert.Equal(-60f, area.travelled.y, 3);
    }

    /// <summary>
    /// A move of (6, 6) is about 8.5 pixels long and must stay below the drag threshold, so the
    /// DragLog on the same object hears nothing and the click survives.
    /// </summary>
    [Fact]
    public void Movement_within_the_threshold_is_no_drag_and_still_a_click()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ =>
        {
            var go = Widget<Image>("Both", Canvas(), Vector2.zero, new(400f, 400f)).gameObject;
            go.AddComponent<DragLog>();
            go.AddComponent<PressLog>();
        });
        host.DragWidget("Both", new Vector2(6f, 6f), 3);
        Assert.Equal(new[] { "Both:down", "Both:up", "Both:click" }, Log);
    }

    /// <summary>
    /// The press goes to the item and the drag to the list above it. Once the list begins to drag,
    /// the item gets its up at once, before the first drag event, and no click follows the real
    /// release.
    /// </summary>
    [Fact]
    public void Dragging_a_parent_lets_go_of_a_pressed_child()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ =>
        {
            var list = Widget<Image>("List", Canvas(), Vector2.zero, new(800f, 400f));
            list.gameObject.AddComponent<DragLog>();
            Widget<Image>("Item", list, Vector2.zero, new(100f, 100f)).gameObject.AddComponent<PressLog>();
        });
        host.DragWidget("Item", new Vector2(200f, 0f), 4);
        Assert.Equal(new[] { "Item:down", "List:begin", "Item:up", "List:drag", "List:end" }, Log);
    }

    [Fact]
    public void Object_hidden_by_its_down_handler_hears_no_release()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ => Widget<Image>("Popup", Canvas(), Vector2.zero, new(200f, 200f)).gameObject.AddComponent<Closer>());
        var sink = new MemoryLogSink();
        // Debug keeps its sinks beyond this test, so the sink is taken off in the finally block
        // even when the click throws. An exception that was caught and logged during the release
        // would show up as a line in it.
        Debug.AddSink(sink);
        try
        {
            host.ClickWidget("Popup");
            host.Frame();
        }
        finally
        {
            Debug.RemoveSink(sink);
        }
        Assert.Null(host.Find("Popup"));
        Assert.Empty(sink.Lines);
    }

    private sealed class HoverLog : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEventData e) => Log.Add(name + ":enter");
        public void OnPointerExit(PointerEventData e) => Log.Add(name + ":exit");
    }

    /// <summary>
    /// Bar spans x 560 to 1360 and y 440 to 640. The pointer goes to Left's centre at 960 − 200 =
    /// 760, then to Right's at 1160, then to a corner outside all three. Entering and leaving are
    /// both reported child first, and Bar stays entered while the pointer crosses between its
    /// children.
    /// </summary>
    [Fact]
    public void Moving_between_siblings_leaves_and_enters_them_but_not_their_shared_parent()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ =>
        {
            var bar = Widget<Image>("Bar", Canvas(), Vector2.zero, new(800f, 200f));
            bar.gameObject.AddComponent<HoverLog>();
            Widget<Image>("Left", bar, new(-200f, 0f), new(100f, 100f)).gameObject.AddComponent<HoverLog>();
            Widget<Image>("Right", bar, new(200f, 0f), new(100f, 100f)).gameObject.AddComponent<HoverLog>();
        });
        host.MovePointer(new Vector2(760f, 540f));
        host.Frame();
        host.MovePointer(new Vector2(1160f, 540f));
        host.Frame();
        host.MovePointer(new Vector2(10f, 10f));
        host.Frame();
        Assert.Equal(new[] { "Left:enter", "Bar:enter", "Left:exit", "Right:enter", "Right:exit", "Bar:exit" }, Log);
    }

    private sealed class Closer : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerDown(PointerEventData e) => gameObject.SetActive(false);
        /// <summary>
        /// Throws instead of logging, so a release that wrongly reaches the hidden object cannot go
        /// unnoticed.
        /// </summary>
        public void OnPointerUp(PointerEventData e) => throw new InvalidOperationException("an inactive object must not hear the release");
    }

    private sealed class SwitchOff : MonoBehaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e)
        {
            Log.Add(name + ":close");
            gameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_handler_that_switches_its_object_off_stops_the_others_on_it()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Pointer", _ =>
        {
            var canvas = Canvas();
            var popup = Widget<Image>("Popup", canvas, Vector2.zero, new(400f, 400f));
            // Added before PressLog so that it handles the press first. With the object then
            // inactive, PressLog must hear neither this down nor the later up and click.
            popup.gameObject.AddComponent<SwitchOff>();
            popup.gameObject.AddComponent<PressLog>();
        });
        host.PointerDown(new Vector2(960f, 540f));
        host.Frame();
        host.PointerUp();
        host.Frame();
        Assert.Equal(new[] { "Popup:close" }, Log);
    }
}
