namespace BottleShoot.Game;

/// <summary>Asks for the "Coin" sound each time a coin display punches (a tween call naming "atomPunch").</summary>
public class CoinPunchSound : MonoBehaviour
{
    public const string CoinSound = "Coin";
    private const string PunchWord = "atomPunch";

    private EventHandler? tweenCall;

    protected override void OnEnable()
    {
        tweenCall ??= OnTweenCall;
        AceEvents.AceTweenCall += tweenCall;
    }

    protected override void OnDisable()
    {
        if (tweenCall is not null) AceEvents.AceTweenCall -= tweenCall;
    }

    private void OnTweenCall(object? sender, EventArgs args)
    {
        if (sender?.ToString() is { } text && text.Contains(PunchWord, StringComparison.Ordinal))
            AceEvents.RaisePlaySingleShotSound(CoinSound);
    }
}
