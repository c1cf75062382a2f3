namespace BottleShoot.Game;

/// <summary>Builds a scene that is not made yet as a single object that moves on to the Forest.</summary>
public static class StandInScene
{
    public static void Build(Scene scene) => new GameObject("StandIn").AddComponent<GoToForest>();

    /// <summary>The main menu's stand-in, which also honours the scorecard's next button.</summary>
    public static void BuildMainMenu(Scene scene) => new GameObject("StandIn").AddComponent<StandInMainMenu>();
}
