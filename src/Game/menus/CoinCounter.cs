namespace BottleShoot.Game;

/// <summary>Shows the stored coin balance, rewriting the text only when the balance changes.</summary>
public sealed class CoinCounter : MonoBehaviour
{
    public Text? label;
    private int shown = int.MinValue;

    protected override void Update()
    {
        int coins = CoinBalance.Stored;
        if (coins == shown || label == null) return;
        shown = coins;
        label.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
