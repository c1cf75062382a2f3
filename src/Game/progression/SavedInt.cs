namespace BottleShoot.Game;

/// <summary>
/// One saved whole number with its default and the values the game can have written. A value
/// outside that range, or an entry that holds text, was damaged or edited by hand: it reads as the
/// default, and one warning names it.
/// </summary>
public sealed class SavedInt
{
    public SavedInt(string key, int defaultValue, int min = 0, int max = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(min);
        ArgumentOutOfRangeException.ThrowIfLessThan(max, min);
        Key = key;
        Default = defaultValue;
        Min = min;
        Max = max;
    }

    public string Key { get; }

    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    public bool Accepts(int value) => value >= Min && value <= Max;

    public int Read()
    {
        // Every accepted range starts at 0 or above, so int.MinValue tells an absent or text entry apart.
        int raw = PlayerPrefs.GetInt(Key, int.MinValue);
        if (raw == int.MinValue)
        {
            if (!PlayerPrefs.HasKey(Key)) return Default;
            SavedValueWarnings.Report(Key, "is not a whole number");
            return Default;
        }
        if (Accepts(raw)) return raw;
        SavedValueWarnings.Report(Key, $"holds {raw}, outside {Min} to {Max}");
        return Default;
    }

    /// <summary>Adds one to a counter, stopping at <see cref="Max"/> rather than wrapping round to a negative number.</summary>
    public void Increment(int current) => Write(current >= Max ? Max : Math.Max(current, Min) + 1);

    public void Write(int value)
    {
        PlayerPrefs.SetInt(Key, value);
        SavedValueWarnings.Forget(Key);
    }
}
