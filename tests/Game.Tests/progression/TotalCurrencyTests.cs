/*
 * Checks the coin balance in the three places that hold it: the saved value, the wallet's field
 * and the text on screen. Adding or spending through the wallet updates all three, but a static
 * deposit or a wipe changes only the saved value until the wallet refreshes. Open saves the
 * starting balance before it loads the scene, so the wallet finds it there.
 */
namespace BottleShoot.Game.Tests.Progression;

public class TotalCurrencyTests : GameTest
{
    private TotalCurrency wallet = null!;
    private Text display = null!;

    private void Open(int balance)
    {
        PlayerPrefs.SetInt(SavedKeys.TotalCurrency, balance);
        Host.Load("Shop", _ =>
        {
            var canvas = UiKit.Canvas("Canvas", 0);
            display = UiKit.Label("Coins", canvas.transform, "", 40, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(300f, 80f), Color.white);
            wallet = canvas.AddComponent<TotalCurrency>();
            wallet.TotalCurrencytext = display;
        });
        Host.Frame();
    }

    /// <summary>
    /// Spending 80 of 50 stops at 0, and a sum above int.MaxValue stays there instead of wrapping
    /// to a negative. A saved -5 counts as 0 before the 10 is added, so the result is 10 and not 5.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 125)]
    [InlineData(100, -40, 60)]
    [InlineData(50, -80, 0)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-5, 10, 10)]
    public void AddingAndSpendingSaturateAtBothEnds(int start, int change, int expected)
    {
        Open(start);
        // The sign only picks the method; both are given a non-negative amount.
        if (change >= 0) wallet.AddCurrency(change);
        else wallet.SubtractCurrency(-change);

        Assert.Equal(expected, PlayerPrefs.GetInt(SavedKeys.TotalCurrency, -1));
        Assert.Equal(expected, wallet.totalCurrency);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), display.text);
    }

    [Fact]
    public void ADirectDepositShowsOnlyAtTheNextRefresh()
    {
        Open(300);
        Assert.Same(wallet, TotalCurrency.Static);
        Assert.Equal("300", display.text);

        TotalCurrency.Deposit(25);
        Assert.Equal(325, TotalCurrency.getCurrencyCount());
        Assert.Equal(300, wallet.totalCurrency);
        Assert.Equal("300", display.text);

        wallet.UpdateCurrency();
        Assert.Equal("325", display.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePAndQKeysAreDeveloperCheatsOnly(bool dev)
    {
        DevMode.Enabled = dev;
        Open(40);
        // Two unrelated keys are filled so that the Q key can be seen to clear more than the
        // coins.
        PlayerPrefs.SetInt(SavedKeys.UnlockLevel, 9);
        PlayerPrefs.SetInt(SavedKeys.PrivacyPolicy, 1);

        Host.TapKey(KeyCode.P);
        // The P key adds 100000 to the 40 coins.
        Assert.Equal(dev ? 100040 : 40, TotalCurrency.getCurrencyCount());
        Assert.Equal(dev ? "100040" : "40", display.text);

        Host.TapKey(KeyCode.Q);
        Assert.Equal(dev ? 0 : 40, TotalCurrency.getCurrencyCount());
        Assert.Equal(dev ? 0 : 9, SavedProgress.UnlockLevel.Read());
        Assert.Equal(dev ? 0 : 1, SavedProgress.PrivacyPolicy.Read());
        // The wipe is the store's: the display keeps its balance until it refreshes.
        Assert.Equal(dev ? "100040" : "40", display.text);
    }

    [Fact]
    public void EveryCoinIsOnDiskAsSoonAsItIsAdded()
    {
        // A unique folder keeps this run apart from any other and from a player's own save.
        string folder = Path.Combine(Path.GetTempPath(), "bottle-shoot-wallet-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Has to come before Open, which writes the starting 10 to the current store. The
            // later steps then make 10 + 15 - 5 + 100 = 120.
            PlayerPrefs.Store = new FilePreferenceStore(folder);
            Open(10);
            wallet.AddCurrency(15);
            wallet.SubtractCurrency(5);
            TotalCurrency.Deposit(100);

            // A second store reading the same folder is what a restarted game would see.
            Assert.Equal(120, new FilePreferenceStore(folder).GetInt(SavedKeys.TotalCurrency, 0));
        }
        finally
        {
            // Runs even when the assertion fails, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
