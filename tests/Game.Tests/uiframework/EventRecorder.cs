/*
 * Lets a test watch one event of the static AceEvents bus. C# events cannot be passed as values,
 * so each factory method supplies two lambdas, one adding and one removing a handler. The
 * constructor subscribes at once and Dispose unsubscribes, which suits a using declaration.
 */
namespace BottleShoot.Game.Tests.UiFramework;

/// <summary>Records the senders of one bus event until disposed.</summary>
internal sealed class EventRecorder : IDisposable
{
    private readonly Action<EventHandler> unsubscribe;
    /// <summary>
    /// Kept so that Dispose removes the same delegate that was added; a newly written lambda would
    /// not match it.
    /// </summary>
    private readonly EventHandler handler;

    /// <summary>
    /// Senders in the order raised. The payload travels as the sender, so amounts arrive as boxed
    /// integers and sounds as strings.
    /// </summary>
    public readonly List<object?> Senders = new();

    public EventRecorder(Action<EventHandler> subscribe, Action<EventHandler> unsubscribe)
    {
        this.unsubscribe = unsubscribe;
        handler = (sender, _) => Senders.Add(sender);
        subscribe(handler);
    }

    public void Dispose() => unsubscribe(handler);

    public static EventRecorder AddCoins() => new(h => AceEvents.AddCoins += h, h => AceEvents.AddCoins -= h);
    public static EventRecorder AddScore() => new(h => AceEvents.AddScore += h, h => AceEvents.AddScore -= h);
    public static EventRecorder SingleShot() => new(h => AceEvents.PlaySingleShotSound += h, h => AceEvents.PlaySingleShotSound -= h);
    public static EventRecorder LoopStart() => new(h => AceEvents.PlayLoopSound += h, h => AceEvents.PlayLoopSound -= h);
    public static EventRecorder LoopStop() => new(h => AceEvents.StopLoopSound += h, h => AceEvents.StopLoopSound -= h);
    public static EventRecorder ActionCall() => new(h => AceEvents.AceActionCall += h, h => AceEvents.AceActionCall -= h);
    public static EventRecorder TweenCall() => new(h => AceEvents.AceTweenCall += h, h => AceEvents.AceTweenCall -= h);
    public static EventRecorder Mute() => new(h => AceEvents.MuteSound += h, h => AceEvents.MuteSound -= h);
    public static EventRecorder Unmute() => new(h => AceEvents.playSound += h, h => AceEvents.playSound -= h);
}
