/*
 * Builds the scene that the gameplay tests play in. A test sets the public fields, then calls
 * Load, which stores the choices in PlayerPrefs and has the host run Build. Build places the spawn
 * point, pool, levels and controller, while rigs and bullets are only described as prefabs whose
 * build steps run when one is created. One instance can be loaded repeatedly, and its lists then
 * describe the latest scene. MakeBottle and MakeWall also serve tests that build their own scenes.
 */
namespace BottleShoot.Game.Tests;

/// <summary>
/// A small shooting range built the way the gameplay scenes are: a level controller with its
/// level contents, a spawn point, a bullet pool, a rig template with camera and muzzle, and
/// bottles with a collider, an intact mesh and their pieces. Play begins at once (no tutorial
/// panel) unless <see cref="ShownBefore"/> is below five. The rig looks down +z from (0, 1, 0); level 1's first bottle stands straight ahead.
/// </summary>
public sealed class RangeScene
{
    public const string Name = "Range";
    /// <summary>
    /// At this speed the bottles 10 units away are reached in about a third of a second, well
    /// within a bullet's one second of flight.
    /// </summary>
    public const float BulletSpeed = 30f;
    public const float SweepRadius = 0.2f;

    public int LevelNumber = 1;
    public int TargetsInLevel = 2;
    /// <summary>
    /// Bottles outside the level contents. They follow the level's own in Targets, so the indices
    /// of those stay the same.
    /// </summary>
    public int StrayTargets;
    public int Rigs = 1;
    /// <summary>
    /// Written to PlayerPrefs as "PlayerIndex"; it may lie outside the number of Rigs to test a bad
    /// value.
    /// </summary>
    public int StoredGunIndex;
    public float FireInterval = 0.1f;
    public bool WithTutorial = true;
    public int ShownBefore = 5;

    public GameController Controller = null!;
    public readonly List<GameObject> LevelContents = new();
    public readonly List<Target> Targets = new();

    /// <summary>
    /// Looked up on each use, so after a reload it gives the new rig. It needs the controller to
    /// have set currentPlayer, so it is not usable before Load.
    /// </summary>
    public PlayerGunController Gun => GameController.currentPlayer!.GetComponent<PlayerGunController>()!;

    public Scene Load(TestHost host)
    {
        // Stored before the scene is built, so the components find the values as soon as they run.
        PlayerPrefs.SetInt("Level", LevelNumber);
        PlayerPrefs.SetInt("PlayerIndex", StoredGunIndex);
        PlayerPrefs.SetInt("AlreadyShownCount", ShownBefore);
        return host.Load(Name, Build);
    }

    private void Build(Scene scene)
    {
        // Without clearing, a second load would leave bottles of the old scene at the front, and
        // Targets[0] would be one of them.
        LevelContents.Clear();
        Targets.Clear();

        // Keep the spelling of this name: nothing here passes the object to the controller.
        var spawn = new GameObject("spwanPoint");
        spawn.transform.position = new Vector3(0f, 1f, 0f);

        var pool = new GameObject("BulletPool").AddComponent<PoolManager>();
        pool.NameToAppend = "Bullet";
        pool.Prefab = new Prefab("Bullet", BuildBullet);

        var levels = new GameObject("Levels");
        // Only levels 1 to 3 have contents. With another LevelNumber no level bottles enter
        // Targets.
        for (int level = 1; level <= 3; level++)
        {
            var content = new GameObject("Level" + level, levels.transform);
            if (level == LevelNumber)
            {
                for (int i = 0; i < TargetsInLevel; i++) Targets.Add(MakeBottle(content.transform, new Vector3(i * 1.5f, 1f, 10f)));
            }
            else
            {
                // A decoy on the same line as the first bottle but at half the distance. If the
                // wrong level were active, a straight shot would hit this one first and the tests
                // would notice.
                MakeBottle(content.transform, new Vector3(0f, 1f, 5f));
            }
            // Left inactive for the controller to switch on the chosen level.
            content.SetActive(false);
            LevelContents.Add(content);
        }
        for (int i = 0; i < StrayTargets; i++) Targets.Add(MakeBottle(null, new Vector3(-2f - i, 1f, 12f)));

        Controller = new GameObject("GameController").AddComponent<GameController>();
        Controller.Level = LevelContents.ToArray();
        Controller.Players = new Prefab[Rigs];
        for (int i = 0; i < Rigs; i++)
        {
            // The lambda runs after the loop and would otherwise capture the shared i, giving all
            // rigs the final value, Rigs. The copy keeps each rig's own number.
            int gun = i;
            Controller.Players[i] = new Prefab("Rig" + gun, root => BuildRig(root, gun));
        }

        if (WithTutorial)
        {
            var hud = new GameObject("HudMenu");
            hud.SetActive(false);
            var tutorial = new GameObject("Tutorial").AddComponent<Tutorial>();
            tutorial.HudMenu = hud;
        }
    }

    private void BuildRig(GameObject root, int gun)
    {
        root.tag = "Player";
        root.name = "Rig" + gun;
        var camera = new GameObject("PlayerCamera", root.transform);
        // The camera carries the same tag as the root, so a search by tag can return either.
        camera.tag = "Player";
        camera.AddComponent<Camera>();
        var muzzle = new GameObject("GunPosition1", root.transform);
        // Right of, below and ahead of the camera, so shots start off the line of sight.
        muzzle.transform.localPosition = new Vector3(0.2f, -0.2f, 0.5f);
        var model = new GameObject("GunMesh", root.transform);

        var gunController = root.AddComponent<PlayerGunController>();
        gunController.GunPosition1 = muzzle.transform;
        gunController.GunMeshTrans = model.transform;
        gunController.timeBetweenEachFiring = FireInterval;
        // X and Y name the drag axes, not the rotation axes: this pair limits the yaw to 60
        // degrees either way, the next limits the pitch to 40.
        gunController.XRotationLimits = new Vector2(-60f, 60f);
        gunController.YRotationLimits = new Vector2(-40f, 40f);
    }

    private static void BuildBullet(GameObject go)
    {
        var bullet = go.AddComponent<playerBullet>();
        bullet.BulletSpeed = BulletSpeed;
        bullet.radius = SweepRadius;
        bullet.mask = ~0;
        bullet.trailRender = go.AddComponent<TrailRenderer>();
    }

    /// <summary>A bottle as the levels author it: tagged, with its hit box, intact mesh and inactive pieces.</summary>
    public static Target MakeBottle(Transform? parent, Vector3 position, string name = "Bottle")
    {
        var go = new GameObject(name, parent);
        go.tag = "Target";
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        // Centred on the position, so a bottle at z = 10 has its front face at 9.8.
        box.size = new Vector3(0.4f, 0.8f, 0.4f);

        var body = new GameObject("Body", go.transform);
        body.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit");
        var pieces = new GameObject("Pieces", go.transform);
        // No material is set here, which lets a test see whether breaking the bottle hands over
        // the body's.
        new GameObject("Piece", pieces.transform).AddComponent<MeshRenderer>();
        pieces.SetActive(false);

        var target = go.AddComponent<Target>();
        target.VisualMesh = body;
        target.chuncks = pieces;
        return target;
    }

    /// <summary>A plain obstacle bullets stop at.</summary>
    public static GameObject MakeWall(Vector3 position, Vector3 size)
    {
        // Left without the "Target" tag and component, so a bullet ends its flight here instead of
        // breaking it and flying on.
        var wall = new GameObject("Wall");
        wall.transform.position = position;
        wall.AddComponent<BoxCollider>().size = size;
        return wall;
    }
}
