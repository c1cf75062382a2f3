namespace BottleShoot.Engine;

/// <summary>
/// Persistent integer and text entries under case-sensitive keys. Each key holds one typed entry:
/// the last write decides its type, and a read of the other type returns the supplied default,
/// exactly as for an absent key.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
