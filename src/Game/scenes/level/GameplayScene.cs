namespace BottleShoot.Game;

/// <summary>
/// What every gameplay scene holds whatever its world: the spawn point, the bullet pool, the 45
/// level entries, the level controller with the player rigs, the play canvas, and the R key that
/// restarts.
/// </summary>
public static class GameplayScene
{
    public const string SpawnPointName = "spwanPoint";

    /// <summary>
    /// Builds a world scene: its light and sky, its still scenery and what moves in it (given the
    /// sky, to turn it), the floor, and the gameplay pieces every world holds.
    /// </summary>
    public static void BuildWorld(WorldLook look, Func<Transform, GameObject> scenery, Action<Transform, Material> life)
    {
        var sky = look.Apply();
        // A level started straight from the command line never saw the splash, where the run's
        // display decision is made; once made, a later one changes nothing.
        new GameObject("Display").AddComponent<AceResolutionManager>();
        var world = new GameObject("World");
        scenery(world.transform);
        life(world.transform, sky);
        WorldLook.GroundCollider(world.transform);

        var play = new GameObject("Play");
        var levels = new GameObject("Levels");
        Build(play.transform, levels.transform);
    }

    public static GameController Build(Transform root, Transform levelsParent)
    {
        GameLayers.Name();

        // First in the play root, so the level is set up before the tutorial can begin play.
        var controllerObject = new GameObject("GameController", root);

        var spawn = new GameObject(SpawnPointName);
        spawn.transform.SetPositionAndRotation(PlayArea.SpawnPosition, PlayArea.SpawnRotation);

        // The pool's bullets fly as the chosen gun's do.
        BulletTemplate.Pool(root, GunChoice.Current());

        var controller = controllerObject.AddComponent<GameController>();
        controller.Level = LevelContent.Build(levelsParent, LevelCatalog.Embedded);
        var rigs = new Prefab[GunCatalog.Rigs.Count];
        for (int i = 0; i < rigs.Length; i++) rigs[i] = PlayerRig.Template(GunCatalog.Rigs[i]);
        controller.Players = rigs;
        controller.SoundControllerObj = SoundRig.Template;
        controllerObject.AddComponent<RestartLevel>();

        new GameObject("WorldSound").AddComponent<SoundScript>();
        PlayControls.Build(root);
        return controller;
    }
}
