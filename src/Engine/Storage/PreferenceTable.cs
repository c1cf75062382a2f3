namespace BottleShoot.Engine;

/// <summary>
/// The in-memory entries shared by every store. Writers report whether anything changed,
/// so a persistent store can skip rewriting its file for a value it already holds.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> entries;

    public PreferenceTable()
        : this(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal))
    {
    }

    public PreferenceTable(Dictionary<string, PreferenceValue> entries)
    {
        this.entries = entries;
    }

    public IReadOnlyDictionary<string, PreferenceValue> Entries => entries;

    public int GetInt(string key, int defaultValue) =>
        entries.TryGetValue(key, out var entry) && !entry.IsText ? entry.Int : defaultValue;

    public string GetString(string key, string defaultValue) =>
        entries.TryGetValue(key, out var entry) && entry.IsText ? entry.Text! : defaultValue;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public bool Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old == value)
            return false;
        entries[key] = value;
        return true;
    }

    public bool Delete(string key) => entries.Remove(key);

    public bool Clear()
    {
        if (entries.Count == 0)
            return false;
        entries.Clear();
        return true;
    }
}
