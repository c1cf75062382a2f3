namespace BottleShoot.Game;

/// <summary>
/// The coin display, and the wallet the stores and videos spend and add through. The balance
/// itself lives in the saved entry: several screens write it directly, so this display shows the
/// value of its last refresh. Adding saturates at the largest whole number and spending stops at
/// 0, so no sequence of awards and purchases can wrap the balance round.
/// With --dev, P adds 100000 coins and Q deletes every saved entry.
/// </summary>
public class TotalCurrency : MonoBehaviour
{
    public const int DeveloperGift = 100000;

    public Text? TotalCurrencytext;

    /// <summary>The balance at the last refresh.</summary>
    public int totalCurrency;

    /// <summary>The wallet that began most recently, in whichever scene.</summary>
    public static TotalCurrency? Static;

    private int shownBalance = -1;
    private bool held;
    private CountUpText? countUp;

    protected override void Start()
    {
        if (!held) UpdateCurrency();
        Static = this;
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        if (!DevMode.Enabled) return;
        // A developer's gift is no coin the player earned, so it stays out of the statistics.
        if (Input.GetKeyDown(KeyCode.P))
        {
            SavedProgress.TotalCurrency.Write(Sum(getCurrencyCount(), DeveloperGift));
            UpdateCurrency();
        }
        // The display keeps the old balance until its next refresh, which shows the wipe was the store's.
        if (Input.GetKeyDown(KeyCode.Q)) SavedProgress.WipeAll();
    }

    public void AddCurrency(int amount)
    {
        Deposit(amount);
        UpdateCurrency();
    }

    public void SubtractCurrency(int amount)
    {
        int balance = getCurrencyCount();
        if (amount > balance)
            Debug.LogWarning($"Spending {amount} coins with {balance} held; the balance stops at 0.");
        SavedProgress.TotalCurrency.Write(Sum(balance, -(long)amount));
        PlayStats.Add(PlayStats.CoinsSpent, Math.Min(amount, balance));
        UpdateCurrency();
        Achievements.Award();
    }

    /// <summary>The saved balance, with no wallet needed.</summary>
    public static int getCurrencyCount() => SavedProgress.TotalCurrency.Read();

    /// <summary>Adds to the saved balance without touching any display.</summary>
    public static void Deposit(int amount)
    {
        SavedProgress.TotalCurrency.Write(Sum(getCurrencyCount(), amount));
        PlayStats.Add(PlayStats.CoinsEarned, amount);
    }

    /// <summary>
    /// Shows <paramref name="balance"/> and keeps it until the next <see cref="UpdateCurrency"/>, so coins
    /// already banked can arrive on screen when the player is shown them.
    /// </summary>
    public void Hold(int balance)
    {
        held = true;
        totalCurrency = balance;
        if (TotalCurrencytext == null || balance == shownBalance) return;
        shownBalance = balance;
        TotalCurrencytext.text = NumberText.Get(balance);
    }

    /// <summary>
    /// Readies a count of the display from the balance it shows to the saved one, along the count's
    /// curve over <paramref name="seconds"/>, so that <see cref="CountUp"/> ends together with a count of
    /// the same length started in the same frame. The texts are made here, not while counting.
    /// </summary>
    public void PrepareCountUp(float seconds)
    {
        countUp = TotalCurrencytext != null ? TotalCurrencytext.GetComponent<CountUpText>() : null;
        if (countUp == null || shownBalance < 0)
        {
            countUp = null;
            return;
        }
        countUp.label = TotalCurrencytext;
        countUp.duration = seconds;
        countUp.Prepare(getCurrencyCount(), shownBalance);
    }

    /// <summary>Plays the count readied by <see cref="PrepareCountUp"/>; without one, simply refreshes.</summary>
    public void CountUp()
    {
        if (countUp == null)
        {
            UpdateCurrency();
            return;
        }
        held = false;
        totalCurrency = countUp.Value;
        shownBalance = totalCurrency;
        countUp.Play();
        countUp = null;
    }

    public void UpdateCurrency()
    {
        held = false;
        totalCurrency = getCurrencyCount();
        if (TotalCurrencytext == null || totalCurrency == shownBalance) return;
        shownBalance = totalCurrency;
        TotalCurrencytext.text = NumberText.Get(totalCurrency);
    }

    /// <summary>Deletes every saved entry, not only the coins.</summary>
    public void ClearCurrency() => SavedProgress.WipeAll();

    private static int Sum(int balance, long change) => (int)Math.Clamp(balance + change, 0L, int.MaxValue);
}
