namespace BottleShoot.Game;

/// <summary>Whether the privacy notice has been accepted, as stored under "PrivacyPolicy".</summary>
public static class PrivacyGate
{
    public static bool Accepted => SavedProgress.PrivacyPolicy.Read() == 1;
}
