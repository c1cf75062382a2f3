namespace BottleShoot.Game.Tests;

/// <summary>
/// Base of the game's tests: a fresh engine, the match state, bus, button channel and level
/// flags as at process start, and the log captured for assertions.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly TestHost Host;
    protected readonly MemoryLogSink Log = new();

    protected GameTest()
    {
        Ace.ResetMatchStateToStartup();
        AceEvents.ResetToStartup();
        AceButton.ResetChannel();
        GameController.ResetSharedStateToStartup();
        playerBullet.ResetReachPointListeners();
        DragInput.staticAxis = Vector2.zero;
        Menus.ResetToStartup();
        ButtonLook.Enabled.Clear();
        ButtonLook.FocusShown = false;
        CameraShake.ResetToStartup();
        ReducedMotion.On = false;
        GameSettings.WindowModeFromCommandLine = false;
        GunChoice.ResetToStartup();
        DevMode.Enabled = false;
        TotalCurrency.Static = null;
        CoinsUiPunch.TopStreak = 0;
        AdScript.adScript = null;
        AceResolutionManager.OnlyOnce = false;
        AdvertPacing.ResetToStartup();
        Host = new TestHost();
        Debug.AddSink(Log);
    }

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        GC.SuppressFinalize(this);
    }

    protected bool Logged(string text) => Log.Lines.Exists(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Counts the raises of an event through a subscription made here.</summary>
    protected sealed class Recorder
    {
        public readonly List<object?> Senders = new();

        public void Handle(object? sender, EventArgs args) => Senders.Add(sender);

        public int Count => Senders.Count;
    }
}
