namespace BottleShoot.Game;

/// <summary>
/// Says once per entry that a saved value was unusable, so a damaged value read every time a
/// screen opens leaves one line in the log, not one per read. A new store starts the record afresh.
/// </summary>
internal static class SavedValueWarnings
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static IPreferenceStore? reportedFor;

    public static void Report(string key, string problem)
    {
        FollowStore();
        if (!Reported.Add(key)) return;
        Debug.LogWarning($"Saved value \"{key}\" {problem}; using its default instead.");
    }

    /// <summary>A fresh write makes the entry good again; should it go bad later, that is worth a new line.</summary>
    public static void Forget(string key)
    {
        FollowStore();
        if (Reported.Count > 0) Reported.Remove(key);
    }

    private static void FollowStore()
    {
        if (ReferenceEquals(reportedFor, PlayerPrefs.Store)) return;
        Reported.Clear();
        reportedFor = PlayerPrefs.Store;
    }
}
