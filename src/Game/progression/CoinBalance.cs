namespace BottleShoot.Game;

/// <summary>The stored coin balance, as the gun store reads and spends it.</summary>
public static class CoinBalance
{
    public const string Key = "TotalCurrency";

    public static int Stored => PlayerPrefs.GetInt(Key, 0);

    public static void Spend(int amount) => PlayerPrefs.SetInt(Key, Stored - amount);
}
