namespace BottleShoot.Game;

/// <summary>
/// A developer scene for the behaviours no level uses: a glowing ball climbs past a tower that a
/// spawner stacks and recycles ahead of it (calm pieces first, spiky ones after a while), the camera
/// follows its height and shakes on request, and swipes and an on-screen stick steer it.
/// </summary>
public static class PlaygroundScene
{
    public const string SceneName = "Playground";
    public const int SwitchSeconds = 12;

    public static void Build(Scene scene)
    {
        BuildEnvironment();
        var climber = BuildClimber();
        var cameras = BuildCameras(climber.transform);
        var spawner = BuildSpawner();
        var swipes = new GameObject("SwipeInput").AddComponent<InputController>();

        var creator = new GameObject("ScreenshotCreator").AddComponent<ScreenshotCreator>();
        creator.screenshotName = SceneName;
        foreach (var cam in cameras) creator.cameraList.Add(new CameraObject { cam = cam });
        creator.gameObject.AddComponent<PlaygroundCameraKeys>().creator = creator;

        var (stick, readout) = PlaygroundHud.Build();
        climber.stick = stick;
        readout.swipes = swipes;
        readout.spawner = spawner;
    }

    private static void BuildEnvironment()
    {
        var horizon = new Color(0.93f, 0.78f, 0.62f);
        new WorldLook(new Color(0.45f, 0.46f, 0.55f), horizon, 18f, 90f,
            new Color(0.2f, 0.32f, 0.62f), horizon, new Color(0.5f, 0.42f, 0.4f),
            new Vector3(35f, -50f, 0f), new Color(1f, 0.9f, 0.78f), 1.1f).Apply();

        var ground = MaterialFactory.Lit(Color.white, 0.05f,
            TextureFactory.Noise(128, 6f, new Color(0.42f, 0.5f, 0.36f), new Color(0.5f, 0.58f, 0.4f)));
        SandboxProps.Solid("Ground", MeshFactory.Plane(400f, 400f, 16), ground, new Vector3(0f, -4f, 0f));

        // Tall pillars all round slide past as the camera climbs, so the climb reads even on a still frame.
        var stone = MaterialFactory.Lit(new Color(0.72f, 0.66f, 0.6f), 0.2f);
        for (int i = 0; i < 14; i++)
        {
            float angle = i * 360f / 14f + 9f;
            float distance = 22f + (i * 7 % 5) * 4f;
            float height = 40f + (i * 11 % 7) * 12f;
            var at = Quaternion.Euler(0f, angle, 0f) * new Vector3(0f, 0f, distance);
            if (at.z < -9f) at.z = -at.z;
            SandboxProps.Solid("Pillar", MeshFactory.Cylinder(1.2f, height, 20), stone, new Vector3(at.x, height / 2f - 4f, at.z + 6f));
        }
    }

    private static PlaygroundClimber BuildClimber()
    {
        var glow = MaterialFactory.Lit(new Color(1f, 0.82f, 0.4f), 0.9f);
        glow.SetColor(Material.EmissionColorId, new Color(0.9f, 0.55f, 0.2f));
        var ball = SandboxProps.Solid("Climber", MeshFactory.Sphere(0.32f, 28, 18), glow, new Vector3(0f, 0f, -1.8f));
        ball.tag = PlayerRig.PlayerTag;
        var trail = ball.AddComponent<TrailRenderer>();
        trail.time = 0.8f;
        trail.startWidth = 0.3f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 0.85f, 0.45f, 0.9f);
        trail.endColor = new Color(1f, 0.5f, 0.1f, 0f);
        trail.minVertexDistance = 0.05f;
        trail.sharedMaterial = MaterialFactory.Particles(Color.white);
        return ball.AddComponent<PlaygroundClimber>();
    }

    // The mount follows the climber's height; the cameras on it shake about their rest places. Only the
    // follow camera starts switched on; the side and top views are there to take screenshots through.
    private static GameObject[] BuildCameras(Transform climber)
    {
        var mount = new GameObject("CameraMount");
        var follow = mount.AddComponent<CameraController>();
        follow.Target = climber;
        follow.offset = new Vector3(0f, 0.9f, -10f);
        mount.transform.position = follow.offset;

        var main = ViewCamera(mount.transform, "Main Camera", Vector3.zero, Quaternion.Euler(2f, 0f, 0f));
        main.tag = Camera.MainCameraTag;
        var side = ViewCamera(mount.transform, "SideCamera", new Vector3(7.5f, 1.5f, 6f), Quaternion.Euler(8f, -58f, 0f));
        var top = ViewCamera(mount.transform, "TopCamera", new Vector3(0f, 7f, 4f), Quaternion.Euler(58f, 0f, 0f));
        side.SetActive(false);
        top.SetActive(false);
        return [main, side, top];
    }

    private static GameObject ViewCamera(Transform mount, string name, Vector3 at, Quaternion rotation)
    {
        var go = new GameObject(name, mount);
        go.transform.localPosition = at;
        go.transform.localRotation = rotation;
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 300f;
        go.AddComponent<CameraShake>().shakeAmount = 0.18f;
        return go;
    }

    private static ObjectCreatorOnScene BuildSpawner()
    {
        var cursor = new GameObject("TowerCursor");
        // Five pieces at the start put the tower's middle at the climber's height.
        cursor.transform.position = new Vector3(0f, -4.5f, 0f);
        var go = new GameObject("Tower", cursor.transform);
        go.SetActive(false);
        var spawner = go.AddComponent<ObjectCreatorOnScene>();
        spawner.EasyObjects = PlaygroundTower.EasyPieces();
        spawner.HardObjects = PlaygroundTower.HardPieces();
        spawner.SwitchObjectTime = SwitchSeconds;
        spawner.ObjectName = "Tower";
        spawner.currentSelection = ReferencePoint.lastObjectPostion;
        spawner.OffsetPosition_Y = PlaygroundTower.PieceHeight;
        spawner.DistanceToCreate = PlaygroundTower.PieceHeight;
        spawner.DistanceToStopCreating = 9f;
        spawner.CreateObjectsOnStartCount = 5;
        go.SetActive(true);
        return spawner;
    }
}
