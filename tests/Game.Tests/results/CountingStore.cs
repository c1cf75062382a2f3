/*
 * Passes each call on to a store in memory and notes each SetInt and SetString under its key, so a
 * test can ask how often something was saved, not only what was saved last. Deleting a key or
 * everything leaves the tallies as they are.
 */
namespace BottleShoot.Game.Tests.Results;

/// <summary>A preference store in memory that counts the writes of each key.</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();
    private readonly Dictionary<string, int> writes = new(StringComparer.Ordinal);

    /// <summary>
    /// Gives 0 for a key that was never written.
    /// </summary>
    public int Writes(string key) => writes.GetValueOrDefault(key);

    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // Counts the call even when the value is the same as before; int and string writes of one
        // key share a tally.
        writes[key] = Writes(key) + 1;
        inner.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        writes[key] = Writes(key) + 1;
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();
}
