namespace BottleShoot.Game;

/// <summary>Whether the privacy notice has been accepted, as stored under "PrivacyPolicy".</summary>
public static class PrivacyGate
{
    public static bool Accepted => PlayerPrefs.GetInt(SavedKeys.PrivacyPolicy, 0) == 1;
}
