namespace BottleShoot.Game;

/// <summary>
/// One saved text with its default. An optional shape check rejects a damaged value, which then
/// reads as the default with one warning.
/// </summary>
public sealed class SavedText
{
    private readonly Func<string, bool>? isValid;

    public SavedText(string key, string defaultValue, Func<string, bool>? isValid = null)
    {
        Key = key;
        Default = defaultValue;
        this.isValid = isValid;
    }

    public string Key { get; }

    public string Default { get; }

    public string Read()
    {
        string value = PlayerPrefs.GetString(Key, Default);
        if (isValid is null || isValid(value)) return value;
        SavedValueWarnings.Report(Key, $"holds \"{value}\", which the game never writes");
        return Default;
    }

    public void Write(string value)
    {
        PlayerPrefs.SetString(Key, value);
        SavedValueWarnings.Forget(Key);
    }
}
