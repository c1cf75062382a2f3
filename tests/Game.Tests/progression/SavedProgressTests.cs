/*
 * Pins the names, defaults and checks of the saved values. Tests put raw values into PlayerPrefs,
 * read them back through the SavedProgress entries and then inspect the log, because a rejected
 * value comes back as the default and leaves a warning. The table of fixed entries and the Entry
 * switch belong together: a new row needs an arm of the same name.
 */
namespace BottleShoot.Game.Tests.Progression;

public class SavedProgressTests : GameTest
{
    // The key texts are what earlier saves hold; a renamed key would silently lose that progress.
    public static TheoryData<string, string, object> FixedEntries => new()
    {
        { "coins", "TotalCurrency", 0 },
        { "level", "Level", 0 },
        { "unlock", "UnlockLevel", 0 },
        { "status", "Level_Status", 0 },
        { "gun", "PlayerIndex", 0 },
        { "next", "Next", 0 },
        { "nextLevel", "nextLevel", "Level_2" },
        { "world button", "LevelToload", "" },
        { "controller", "Controller", 0 },
        { "privacy", "PrivacyPolicy", 0 },
        { "tutorial", "AlreadyShownCount", 0 },
        { "screenshots", "number", 0 },
    };

    /// <summary>
    /// Boxes the value so that number and text entries share one theory. An unknown name throws, so
    /// a row without an arm fails instead of passing unnoticed.
    /// </summary>
    private static (string Key, object Value) Entry(string name) => name switch
    {
        "coins" => Int(SavedProgress.TotalCurrency),
        "level" => Int(SavedProgress.Level),
        "unlock" => Int(SavedProgress.UnlockLevel),
        "status" => Int(SavedProgress.LevelStatus),
        "gun" => Int(SavedProgress.PlayerIndex),
        "next" => Int(SavedProgress.Next),
        "nextLevel" => (SavedProgress.NextLevel.Key, SavedProgress.NextLevel.Read()),
        "world button" => (SavedProgress.LevelToload.Key, SavedProgress.LevelToload.Read()),
        "controller" => Int(SavedProgress.Controller),
        "privacy" => Int(SavedProgress.PrivacyPolicy),
        "tutorial" => Int(SavedProgress.AlreadyShownCount),
        "screenshots" => Int(SavedProgress.ScreenshotNumber),
        _ => throw new ArgumentException(name),
    };

    private static (string, object) Int(SavedInt entry) => (entry.Key, entry.Read());

    [Theory]
    [MemberData(nameof(FixedEntries))]
    public void AFreshInstallReadsEveryDefaultUnderItsSavedName(string entry, string key, object expected)
    {
        var (actualKey, value) = Entry(entry);
        Assert.Equal(key, actualKey);
        Assert.Equal(expected, value);
        // A key that was never written is normal and must not be reported as a wrong value.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void BuiltKeysJoinPrefixAndNameWithoutSeparators()
    {
        // Underscores in these keys belong to the prefix or the name passed in: "Level_" and 12
        // give "Level_12", while "ForestLevel" and "Score" join directly.
        Assert.Equal("Player_Pucharse_status_of_3", SavedProgress.GunOwned(3).Key);
        Assert.Equal("ForestLevelScore", SavedProgress.BestScore("ForestLevel").Key);
        Assert.Equal("ForestLevelUnlock", SavedProgress.SceneCompleted("ForestLevel").Key);
        Assert.Equal("Level_12", SavedProgress.LevelStars(12).Key);
        Assert.Equal("TryCount_Level_0", SavedProgress.TryCount(0).Key);
        Assert.Equal("StreetLevel15", SavedProgress.WorldLevel("StreetLevel", 15).Key);
        Assert.Equal("Upgrade_Damage", SavedProgress.UpgradeLevel("Upgrade_Damage").Key);
    }

    /// <summary>
    /// The values lie below zero or above what their entry accepts; 46, for example, is one past
    /// the last level, 45.
    /// </summary>
    [Theory]
    [InlineData("ForestLevelScore", -5)]
    [InlineData("UnlockLevel", 100000)]
    [InlineData("Level", 46)]
    [InlineData("Level_7", 4)]
    [InlineData("TotalCurrency", -1)]
    [InlineData("Next", 2)]
    public void AnOutOfRangeValueReadsAsTheDefaultWithOneWarning(string key, int stored)
    {
        // Goes straight to the store, as a damaged save would, and not through the entry under
        // test.
        PlayerPrefs.SetInt(key, stored);
        var entry = key switch
        {
            "ForestLevelScore" => SavedProgress.BestScore("ForestLevel"),
            "UnlockLevel" => SavedProgress.UnlockLevel,
            "Level" => SavedProgress.Level,
            "Level_7" => SavedProgress.LevelStars(7),
            "TotalCurrency" => SavedProgress.TotalCurrency,
            _ => SavedProgress.Next,
        };

        Assert.Equal(0, entry.Read());
        // The second read must give the default again but stay silent, which is why a single log
        // line is expected below.
        Assert.Equal(0, entry.Read());
        var warning = Assert.Single(Log.Lines);
        Assert.Contains($"\"{key}\"", warning);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), warning);

        // A good value written afterwards is read as it is.
        entry.Write(1);
        Assert.Equal(1, entry.Read());
    }

    [Fact]
    public void TextWhereANumberBelongsReadsAsTheDefault()
    {
        // The stored type counts, not the look of the text: "500" is not converted, so the balance
        // reads 0.
        PlayerPrefs.SetString(SavedKeys.TotalCurrency, "500");
        Assert.Equal(0, SavedProgress.TotalCurrency.Read());
        Assert.Contains(Log.Lines, l => l.Contains("\"TotalCurrency\" is not a whole number", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only "Level_" followed by a plain number passes. A missing number, a leading zero, a small
    /// first letter or a trailing character each fall back to "Level_2".
    /// </summary>
    [Theory]
    [InlineData("Level_9", "Level_9")]
    [InlineData("Level_", "Level_2")]
    [InlineData("Level_04", "Level_2")]
    [InlineData("level_4", "Level_2")]
    [InlineData("Level_4x", "Level_2")]
    public void TheNextStarsKeyMustHaveTheShapeTheGameWrites(string stored, string expected)
    {
        PlayerPrefs.SetString(SavedKeys.NextLevel, stored);
        Assert.Equal(expected, SavedProgress.NextLevel.Read());
        // Accepted text leaves the log empty, and a fallback adds exactly one line.
        Assert.Equal(stored == expected ? 0 : 1, Log.Lines.Count);
    }

    [Fact]
    public void AWrongValueIsReportedAgainForANewStore()
    {
        PlayerPrefs.SetInt(SavedKeys.Level, -3);
        SavedProgress.Level.Read();
        // Warnings are held back per store. Without this swap the second read would be silent and
        // the count would stay at 1.
        PlayerPrefs.Store = new MemoryPreferenceStore();
        PlayerPrefs.SetInt(SavedKeys.Level, -3);
        SavedProgress.Level.Read();
        Assert.Equal(2, Log.Lines.Count);
    }
}
