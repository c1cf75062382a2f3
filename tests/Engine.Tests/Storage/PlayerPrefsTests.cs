/*
 * Checks that the static PlayerPrefs front passes its calls to whichever store is plugged in, and
 * that floats survive being kept as text. xUnit builds a new instance for each test, so the
 * constructor plugs in an empty memory store and the tests can look behind the front through the
 * same object. The store and the thread culture are shared state, and Dispose puts both back in
 * order.
 */
using System.Globalization;

namespace BottleShoot.Engine.Tests;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly MemoryPreferenceStore store = new();
    /// <summary>
    /// Captured as the instance is built, before a test can switch the culture, so Dispose has the
    /// right one to restore.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public PlayerPrefsTests() => PlayerPrefs.Store = store;

    public void Dispose()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        CultureInfo.CurrentCulture = culture;
    }

    [Fact]
    public void ReadsDefaultToZeroAndEmptyAndEverythingGoesToTheCurrentStore()
    {
        Assert.Equal(0, PlayerPrefs.GetInt("TotalCurrency"));
        Assert.Equal("", PlayerPrefs.GetString("LevelToload"));

        PlayerPrefs.SetInt("TotalCurrency", 250);
        PlayerPrefs.SetString("nextLevel", "Level_5");
        PlayerPrefs.SetInt("Next", 1);
        PlayerPrefs.DeleteKey("Next");

        // The -1 default differs from the front's 0, so a write that missed this store would show.
        Assert.Equal(250, store.GetInt("TotalCurrency", -1));
        Assert.Equal("Level_5", store.GetString("nextLevel", ""));
        Assert.False(PlayerPrefs.HasKey("Next"));
        Assert.True(PlayerPrefs.HasKey("TotalCurrency"));

        PlayerPrefs.DeleteAll();
        Assert.False(store.HasKey("TotalCurrency"));
        Assert.False(store.HasKey("nextLevel"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-1.5e-30f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(1f / 3f)]
    public void FloatsRoundTripBitForBitWhateverTheCulture(float value)
    {
        // The invariant culture is read-only; its clone can be given a decimal comma.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;

        PlayerPrefs.SetFloat("MusicVolume", value);

        // With a comma as the default, an absent or non-text entry fails too, so this also proves
        // the float is stored as text.
        Assert.DoesNotContain(",", store.GetString("MusicVolume", ","));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(PlayerPrefs.GetFloat("MusicVolume")));
    }

    [Fact]
    public void FloatReadOfAnythingButANumberTextReturnsTheDefault()
    {
        PlayerPrefs.SetString("Words", "loud");
        PlayerPrefs.SetInt("Whole", 3);

        Assert.Equal(0.5f, PlayerPrefs.GetFloat("Words", 0.5f));
        // An integer entry is not converted: the stored 3 yields 0.5, not 3.
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("Whole", 0.5f));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("Absent", 0.5f));
        Assert.Equal(0f, PlayerPrefs.GetFloat("Absent"));
    }
}
