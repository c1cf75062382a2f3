using System.Globalization;

namespace BottleShoot.Engine;

/// <summary>
/// The game's one way into the preference store. The host swaps in the on-disk store at start-up;
/// until then, and in tests, values live in memory.
/// </summary>
public static class PlayerPrefs
{
    private static IPreferenceStore store = new MemoryPreferenceStore();

    public static IPreferenceStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>Floats are kept as text entries in round-trip invariant form, so they read back bit for bit.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        float.TryParse(store.GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public static void SetFloat(string key, float value) =>
        store.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static void DeleteAll() => store.DeleteAll();
}
