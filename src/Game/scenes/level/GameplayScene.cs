namespace BottleShoot.Game;

/// <summary>
/// What every gameplay scene holds whatever its world: the spawn point, the bullet pool, the 45
/// level entries, the level controller with the player rigs, the play canvas, and the R key that
/// restarts.
/// </summary>
public static class GameplayScene
{
    public const string SpawnPointName = "spwanPoint";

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
