/*
 * Replaces the device services a button reaches with recorders, so tests can read what an action
 * asked for. The constructor starts the scene first, because the browser and quit handler are
 * attached to its world, and then swaps the static vibration bridge. Tests add buttons with
 * Button, trigger them with Press, and must dispose the rig to put the bridge back.
 */
namespace BottleShoot.Game.Tests.UiFramework;

/// <summary>A scene for button tests: a recording vibrator, browser and quit handler, and the click sounds heard.</summary>
internal sealed class ButtonRig : IDisposable
{
    private sealed class RecordingVibrator : IVibrationBridge
    {
        public readonly List<long> Requests = new();

        public void Vibrate(long milliseconds) => Requests.Add(milliseconds);

        public void Cancel()
        {
        }
    }

    /// <summary>
    /// One object serves as both opener and quit handler; Open reports success so that the caller
    /// carries on as if a page had opened.
    /// </summary>
    private sealed class RecordingBrowser : IUrlOpener, IQuitHandler
    {
        public readonly List<string> Opened = new();
        public int Quits;

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }

        public void Quit() => Quits++;
    }

    private readonly RecordingVibrator vibrator = new();
    private readonly RecordingBrowser browser = new();
    private readonly EventRecorder sounds;
    private readonly IVibrationBridge previousBridge;

    public TestHost Host { get; }

    public ButtonRig()
    {
        Host = UiScene.Start();
        Host.World.App.UrlOpener = browser;
        Host.World.App.QuitHandler = browser;
        // The old bridge must be read before it is overwritten, or Dispose would have nothing to
        // restore.
        previousBridge = Vibration.bridge;
        Vibration.bridge = vibrator;
        sounds = EventRecorder.SingleShot();
    }

    public IReadOnlyList<long> Vibrations => vibrator.Requests;

    public IReadOnlyList<object?> Sounds => sounds.Senders;

    public IReadOnlyList<string> Opened => browser.Opened;

    public int Quits => browser.Quits;

    public AceButton Button(string name, ButtonType type, Action<AceButton>? configure = null)
    {
        // The object starts inactive and is activated only after configure has run, so the
        // button's start-up code sees its final settings.
        var button = UiScene.Inactive<AceButton>(name, isUI: true);
        button.SelectedButtonType = type;
        configure?.Invoke(button);
        button.gameObject.SetActive(true);
        return button;
    }

    /// <summary>Announces a press of that name and lets the frame with the delayed calls run.</summary>
    public void Press(string name)
    {
        AceButton.RaiseButtonDown(name);
        Host.Frame();
    }

    public void Dispose()
    {
        sounds.Dispose();
        Vibration.bridge = previousBridge;
    }
}
