namespace BottleShoot.Game;

/// <summary>
/// What a gameplay scene needs around the level itself: the HUD, the sound controller and the
/// player rig of the chosen gun.
/// </summary>
internal static class SceneServices
{
    // The HUD and the sound controller belong to other subsystems; they are recognised by their
    // class names so that the level controllers work with or without them.
    private const string HudClassName = "INGameUI";
    private const string SoundControllerClassName = "SoundController";

    /// <summary>Creates the HUD and the sound controller from their templates when the scene has none.</summary>
    public static void EnsureHudAndSound(Prefab? hudTemplate, Prefab? soundTemplate)
    {
        if (hudTemplate is not null && !SceneHolds(HudClassName)) EngineObject.Instantiate(hudTemplate);
        if (soundTemplate is not null && !SceneHolds(SoundControllerClassName)) EngineObject.Instantiate(soundTemplate);
    }

    /// <summary>
    /// The rig template for the saved gun index. A damaged save with an index outside the rigs, or
    /// the index of a gun not bought, falls back to gun 0 rather than leaving the level without a player.
    /// </summary>
    public static Prefab? ChosenRig(Prefab[] rigs)
    {
        if (rigs.Length == 0)
        {
            Debug.LogError("No player rigs are set up; the level has no player.");
            return null;
        }
        return rigs[GunChoice.SavedIndex(rigs.Length)];
    }

    private static bool SceneHolds(string className)
    {
        foreach (var behaviour in EngineObject.FindObjectsOfType<MonoBehaviour>())
            if (string.Equals(behaviour.GetType().Name, className, StringComparison.Ordinal)) return true;
        return false;
    }
}
