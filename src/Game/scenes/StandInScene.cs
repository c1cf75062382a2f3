namespace BottleShoot.Game;

/// <summary>Builds a scene that is not made yet as a single object that moves on to the Forest.</summary>
public static class StandInScene
{
    public static void Build(Scene scene) => new GameObject("StandIn").AddComponent<GoToForest>();
}
