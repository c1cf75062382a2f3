namespace BottleShoot.Game.Tests.Results;

/// <summary>
/// A level of a world (the Forest unless told) as a player meets it, with the tutorial already seen: load it, aim the gun at a
/// bottle or at the sky, press the on-screen Shoot button, read the panels.
/// </summary>
internal sealed class PlayedLevel
{
    private readonly TestHost host;

    public PlayedLevel(TestHost host, int level, IPreferenceStore? store = null, string scene = ForestLevelScene.Name)
    {
        this.host = host;
        if (store is not null) PlayerPrefs.Store = store;
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        host.Load(scene);
        new GameObject("Adverts").AddComponent<AdScript>();
        host.Frame();
        Hud = EngineObject.FindObjectOfType<INGameUI>()!;
        Gun = GameController.currentPlayer!.GetComponent<PlayerGunController>()!;
        Gun.RemapNoise = 0f;
    }

    public INGameUI Hud { get; }

    public PlayerGunController Gun { get; }

    public GameEnd Scorecard => Hud.GameEndMenu!.GetComponent<GameEnd>()!;

    public GameFail Failed => Hud.GameFailMenu!.GetComponent<GameFail>()!;

    public bool ScorecardOpen => Hud.GameEndMenu!.activeInHierarchy;

    public bool FailedOpen => Hud.GameFailMenu!.activeInHierarchy;

    public List<Target> Standing()
    {
        var list = new List<Target>();
        foreach (var t in EngineObject.FindObjectsOfType<Target>())
            if (t.enabled) list.Add(t);
        list.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        return list;
    }

    /// <summary>Turns the gun onto the middle of a bottle and taps Shoot; waits for the bullet to land.</summary>
    public void ShootAt(Target bottle)
    {
        var eye = Gun.playerCam!.transform.position;
        var middle = bottle.transform.position + Vector3.up * 0.12f * bottle.transform.lossyScale.y;
        Gun.transform.rotation = Quaternion.LookRotation(middle - eye);
        TapShoot();
        host.Seconds(1.1f);
    }

    public void ShootIntoTheSky()
    {
        Gun.transform.rotation = Quaternion.Euler(-30f, 0f, 0f);
        TapShoot();
        host.Seconds(0.4f);
    }

    /// <summary>A tap on the Shoot button where it is on screen; one in the same place when it is hidden.</summary>
    public void TapShoot() => host.Click(ShootButtonCentre);

    public Vector2 ShootButtonCentre { get; private set; } = new(1120f, 150f);

    public void RememberShootButton() => ShootButtonCentre = host.ScreenRectOf(PlayControls.ShootButtonName).center;
}
