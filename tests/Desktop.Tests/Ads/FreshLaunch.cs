using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

/// <summary>The game's process-wide state, cleared so that a run with the advert service starts as a fresh launch.</summary>
internal static class FreshLaunch
{
    public static void Begin()
    {
        Ace.ResetMatchStateToStartup();
        AceEvents.ResetToStartup();
        GameController.ResetSharedStateToStartup();
        playerBullet.ResetReachPointListeners();
        AdScript.adScript = null;
        AdvertPacing.ResetToStartup();
    }

    /// <summary>The service and its subscriptions belong to the run's world; the tests after it start clean.</summary>
    public static void End()
    {
        AdScript.adScript = null;
        AceEvents.ResetToStartup();
    }
}
