namespace BottleShoot.Desktop;

/// <summary>
/// What the autoplay does about a full-screen advert: it waits until the advert has run its time
/// (a rewarded video to its end, so its reward is earned) and clicks the overlay's close button,
/// as a patient player would. While it is busy the bot and the menu pilot keep their hands still.
/// </summary>
public sealed class AdvertCloser
{
    private readonly DemoOverlay overlay;
    private readonly InputState input;
    private bool releaseNext;
    private Vector2 at;

    public AdvertCloser(DemoOverlay overlay, InputState input)
    {
        this.overlay = overlay;
        this.input = input;
    }

    /// <summary>An advert is on screen or about to be, or the close click is still being let go.</summary>
    public bool Busy => releaseNext || overlay.Showing || overlay.Queued > 0;

    public int Closed { get; private set; }

    /// <summary>Feeds the coming frame's input; true when the frame belongs to the advert.</summary>
    public bool BeforeFrame()
    {
        if (releaseNext)
        {
            // Let go over the button, as a click needs; a window host puts the pointer where the real mouse is.
            input.SetPointer(at);
            input.Release(KeyCode.Mouse0);
            releaseNext = false;
            return true;
        }
        if (!overlay.Showing) return overlay.Queued > 0;
        if (!overlay.Watched) return true;
        var button = GameObject.Find(DemoOverlay.CloseButtonName);
        if (button == null || button.transform is not RectTransform rt || !EventSystem.current.TryGetScreenRect(rt, out var rect)) return true;
        at = rect.center;
        input.SetPointer(at);
        input.Press(KeyCode.Mouse0);
        releaseNext = true;
        Closed++;
        return true;
    }
}
