namespace BottleShoot.Desktop;

/// <summary>
/// The full-window "Advertisement (demo)" overlay. It shows one advert at a time, in the order they
/// were asked for, with a countdown; an interstitial or video gets its close button once the countdown
/// has run, a rewarded video has one from the start and closing it early forfeits the reward. Escape,
/// Enter or Space close it as the button would, once allowed. While it shows, the game below gets no keys or
/// clicks; the countdown stands still while the window has lost the focus.
/// </summary>
public sealed class DemoOverlay
{
    public const string RootName = "AdvertOverlay";
    public const string CloseButtonName = "AdvertClose";
    public const string Label = "Advertisement (demo)";
    public const int SortingOrder = 1000;

    private readonly DemoAdSettings settings;
    private readonly List<IDemoFullScreen> queue = new(4);
    private readonly DemoOverlayView view = new();
    private IDemoFullScreen? current;
    private float remaining;
    private bool finished;
    private int shownSecond = -1;
    private int creative;
    private float shownFor;

    public DemoOverlay(DemoAdSettings settings) => this.settings = settings;

    public bool Showing => current is not null;

    /// <summary>Whether the close button is on screen now.</summary>
    public bool CloseOffered => current is not null && CanClose;

    public int Queued => queue.Count;

    /// <summary>The advert on screen has run its time (a rewarded one has earned its reward).</summary>
    public bool Watched => current is not null && finished;

    private bool CanClose => finished || current!.Rewarded;

    internal void Enqueue(IDemoFullScreen advert) => queue.Add(advert);

    /// <summary>The close button's click, or Escape: closes the advert if it may be closed now.</summary>
    public void RequestClose()
    {
        if (current is null || !CanClose) return;
        Close();
    }

    /// <summary>Takes every advert away at once, watched or not; those still waiting never show.</summary>
    public void CloseAll()
    {
        for (int i = 0; i < queue.Count; i++) queue[i].Dropped();
        queue.Clear();
        if (current is not null) Close();
    }

    internal void Tick(float step, DemoAdCounts counts)
    {
        if (current is null && queue.Count > 0) Open(queue[0], counts);
        if (current is null) return;

        var input = World.Current.Input;
        // Escape, or Enter and Space on the one button there is, close it once allowed; giving up a
        // reward early takes Escape or the button, never a stray Enter or Space.
        bool escape = input.GetKeyDown(KeyCode.Escape);
        bool press = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space);
        if ((escape && CanClose) || (press && finished))
        {
            input.SwallowFrame();
            Close();
            return;
        }
        input.SwallowFrame();

        if (!Application.isFocused) return;
        remaining -= step;
        shownFor += step;
        counts.OverlaySeconds += step;
        if (remaining <= 0f && !finished)
        {
            finished = true;
            remaining = 0f;
            if (current.Rewarded) counts.RewardsEarned++;
            view.ShowFinished(current.Rewarded);
            current.Earned();
        }
        ShowTime();
    }

    private void Open(IDemoFullScreen advert, DemoAdCounts counts)
    {
        queue.RemoveAt(0);
        current = advert;
        finished = false;
        remaining = advert.Rewarded ? settings.RewardedSeconds : settings.InterstitialSeconds;
        shownSecond = -1;
        shownFor = 0f;
        switch (advert)
        {
            case DemoRewarded: counts.RewardedShown++; break;
            case DemoInterstitial: counts.InterstitialsShown++; break;
            default: counts.VideosShown++; break;
        }
        view.Show(this, advert.Rewarded, creative++);
        ShowTime();
        advert.Opened();
    }

    private void ShowTime()
    {
        int second = (int)MathF.Ceiling(remaining);
        float total = current!.Rewarded ? settings.RewardedSeconds : settings.InterstitialSeconds;
        view.Progress(1f - remaining / total);
        if (second == shownSecond) return;
        shownSecond = second;
        view.Countdown(second, current.Rewarded, finished);
    }

    private void Close()
    {
        var advert = current!;
        current = null;
        view.Hide();
        Debug.Log($"Demo advert closed: {advert.GetType().Name} after {shownFor.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} s{(finished ? "" : ", before its time")}");
        advert.Closed();
    }
}
