/*
 * Checks which widget catches the pointer, given draw order, raycast flags, canvas groups and
 * rotation. Most tests load a scene, fetch the UIWorld module, refresh its layout and cast at a
 * screen point; the refresh comes first because they run no frame themselves before casting. The
 * last test takes the game's route instead: it moves the pointer, runs a frame and asks the
 * current EventSystem. The window is 1920 × 1080 throughout, so one canvas unit is one pixel.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 ScreenCentre = new(960f, 540f);

    // Back and Front overlap at the screen centre, Front drawn later; Badge is a child of Back, 150 units
    // right of the centre, beside Front. The pointer is that many units right of the centre.
    [Theory]
    [InlineData("plain", 0f, "Front")]
    [InlineData("plain", 150f, "Badge")]
    [InlineData("front not a raycast target", 0f, "Back")]
    [InlineData("front inactive", 0f, "Back")]
    [InlineData("front widget disabled", 0f, "Back")]
    [InlineData("front under a group that lets rays through", 0f, "Back")]
    [InlineData("front under a transparent group", 0f, "Front")]
    [InlineData("back moved last among siblings", 0f, "Back")]
    [InlineData("back on a higher canvas", 0f, "Back")]
    [InlineData("badge not a raycast target", 150f, "Back")]
    [InlineData("nothing catches", 0f, null)]
    public void Topmost_catching_widget_under_the_pointer_is_hit(string setup, float pointerX, string? expected)
    {
        // On the x axis Back covers 760..1160, Front 860..1060 and Badge 1085..1135. A pointer 150
        // to the right is at 1110, inside Badge and Back but clear of Front.
        var host = new TestHost(1920, 1080);
        host.Load("Hits", _ =>
        {
            var canvas = Canvas();
            var back = Widget<Image>("Back", canvas, Vector2.zero, new(400f, 400f));
            var badge = Widget<Image>("Badge", back, new(150f, 0f), new(50f, 50f));
            var front = Widget<Image>("Front", canvas, Vector2.zero, new(200f, 200f));
            // "plain" matches no case and leaves the scene as built, with Front over Back.
            switch (setup)
            {
                case "front not a raycast target": front.raycastTarget = false; break;
                case "front inactive": front.gameObject.SetActive(false); break;
                case "front widget disabled": front.enabled = false; break;
                case "front under a group that lets rays through": front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
                // Transparency alone does not let the pointer through: an invisible Front still
                // catches it, unlike one whose group stops blocking rays.
                case "front under a transparent group": front.gameObject.AddComponent<CanvasGroup>().alpha = 0f; break;
                // Later siblings are drawn on top, so Back now covers Front.
                case "back moved last among siblings": back.transform.SetAsLastSibling(); break;
                case "back on a higher canvas":
                    // The higher sorting order puts this canvas above the first. Passing false
                    // keeps Back's local placement, so it stays centred under its new parent.
                    var top = Canvas("Top", sortingOrder: 5);
                    back.transform.SetParent(top.transform, false);
                    break;
                case "badge not a raycast target": badge.raycastTarget = false; break;
                case "nothing catches":
                    // Badge may still catch, but it does not reach the centre, so the cast finds
                    // nothing.
                    front.raycastTarget = false;
                    back.raycastTarget = false;
                    break;
            }
        });
        var ui = host.World.GetModule<UIWorld>();
        ui.RefreshLayout();
        // A miss is null and so is its name, which matches the null expected in the last row.
        Assert.Equal(expected, ui.Raycast(ScreenCentre + new Vector2(pointerX, 0f))?.name);
    }

    [Fact]
    public void Group_without_raycasts_lets_the_pointer_reach_widgets_below_it_but_not_its_own()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Hits", _ =>
        {
            var canvas = Canvas();
            Widget<Image>("Floor", canvas, Vector2.zero, new(1000f, 1000f));
            // Overlay's group stops blocking rays for what is inside it. Veil covers x 660..1260
            // and would hide Floor at both tested points if it caught the pointer.
            var overlay = Stretched("Overlay", canvas);
            overlay.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            Widget<Image>("Veil", overlay, Vector2.zero, new(600f, 600f));
            var island = Widget<Image>("Island", overlay, new(250f, 0f), new(100f, 100f));
            var group = island.gameObject.AddComponent<CanvasGroup>();
            // Island cuts itself off from Overlay's group, so its own group decides, with ray
            // blocking left at its default.
            group.ignoreParentGroups = true;
        });
        var ui = host.World.GetModule<UIWorld>();
        ui.RefreshLayout();
        Assert.Equal("Floor", ui.Raycast(ScreenCentre)?.name);
        // x = 1210 lies in Island's 1160..1260 and also under Veil and over Floor, so the cast
        // must pick the one widget that opted out.
        Assert.Equal("Island", ui.Raycast(ScreenCentre + new Vector2(250f, 0f))?.name);
    }

    [Fact]
    public void Hit_test_follows_a_rotated_rectangle()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Hits", _ =>
        {
            var bar = Widget<Image>("Bar", Canvas(), Vector2.zero, new(400f, 20f));
            // Turned a quarter, the 400 × 20 bar stands upright over x 950..970 and y 340..740.
            bar.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        });
        var ui = host.World.GetModule<UIWorld>();
        ui.RefreshLayout();
        // (960, 690) is inside only the turned bar and (1110, 540) only the unturned one, so a
        // test against the unrotated rectangle fails both checks.
        Assert.Equal("Bar", ui.Raycast(ScreenCentre + new Vector2(0f, 150f))?.name);
        Assert.Null(ui.Raycast(ScreenCentre + new Vector2(150f, 0f)));
    }

    [Fact]
    public void Pointer_over_a_widget_is_reported_to_the_game()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Hits", _ => Widget<Image>("Button", Canvas(), Vector2.zero, new(100f, 100f)));
        host.MovePointer(ScreenCentre);
        // The answer is read after a frame has processed the new position; the button covers
        // 910..1010 by 490..590, which (10, 10) misses.
        host.Frame();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        host.MovePointer(new Vector2(10f, 10f));
        host.Frame();
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }
}
