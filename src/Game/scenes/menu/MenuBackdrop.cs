namespace BottleShoot.Game;

/// <summary>
/// The 3D scene behind the menus: a table of bottles in a forest clearing at golden hour, and the
/// gun stand where the gun selection shows its guns, seen by a camera that drifts slowly.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>The top of the gun stand, where the guns sit.</summary>
    public static readonly Vector3 StandPosition = new(-0.62f, StandHeight, -0.2f);

    private const float StandHeight = 0.86f;

    /// <summary>Builds the backdrop and returns one model per gun of the catalogue, on the stand, hidden.</summary>
    public static List<GameObject> Build()
    {
        new WorldLook(new Color(0.52f, 0.5f, 0.55f, 1f), new Color(0.86f, 0.72f, 0.58f, 1f), 12f, 90f,
            new Color(0.32f, 0.42f, 0.7f, 1f), new Color(0.98f, 0.74f, 0.5f, 1f), new Color(0.35f, 0.32f, 0.28f, 1f),
            new Vector3(28f, -50f, 0f), new Color(1f, 0.86f, 0.68f, 1f), 1.2f).Apply();

        var world = new GameObject("Backdrop");
        ForestDressing.Build(world.transform);
        PropModel.Build(world.transform, new PropLayout(PropKind.Table, new Vector3(0.35f, 0f, 0.6f), 8f, new Vector3(1.6f, 0.9f, 0.8f), 1), "Table");
        var kinds = new[] { BottleKind.Wine, BottleKind.Beer, BottleKind.Soda, BottleKind.Beer, BottleKind.Wine };
        var labels = new[] { new Color(0.85f, 0.2f, 0.2f), new Color(0.95f, 0.8f, 0.3f), new Color(0.3f, 0.6f, 0.9f), new Color(0.95f, 0.95f, 0.9f), new Color(0.5f, 0.2f, 0.6f) };
        for (int i = 0; i < kinds.Length; i++)
        {
            var bottle = new GameObject("Bottle" + i, world.transform);
            bottle.transform.position = new Vector3(-0.2f + i * 0.28f, 0.9f, 0.6f + (i % 2) * 0.12f);
            BottleModel.BuildVisual(bottle.transform, kinds[i], labels[i]);
        }
        var stand = PropModel.Build(world.transform, new PropLayout(PropKind.Stand, new Vector3(StandPosition.x, 0f, StandPosition.z), 0f, new Vector3(0.22f, StandHeight, 0.22f), 1), "GunStand");

        var pivot = new GameObject("CameraPivot");
        pivot.transform.position = new Vector3(0f, 0f, 0.2f);
        var eye = new GameObject("MenuCamera", pivot.transform);
        eye.transform.localPosition = new Vector3(0f, 1.45f, -2.45f);
        eye.transform.LookAt(new Vector3(-0.1f, 1.05f, 0.2f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 300f;
        eye.AddComponent<QualityManager>();

        var turntable = new GameObject("Turntable");
        turntable.transform.position = StandPosition;
        var holder = new GameObject("Guns", turntable.transform);
        var motion = pivot.AddComponent<MenuBackdropMotion>();
        motion.pivot = pivot.transform;
        motion.turntable = turntable.transform;
        // The guns rock to and fro about side-on to the camera: a long gun seen end-on is only a dot.
        var toCamera = eye.transform.position - StandPosition;
        motion.turntableFacing = MathF.Atan2(-toCamera.z, toCamera.x) * 180f / MathF.PI;

        var models = new List<GameObject>(GunCatalog.Rigs.Count);
        foreach (var gun in GunCatalog.Rigs)
        {
            var model = new GameObject("Model_" + gun.Name, holder.transform);
            // Shown at its stand length, resting on the stand with its middle over the stand's.
            float scale = gun.Model.ShowLength / gun.Model.Length;
            model.transform.localScale = new Vector3(scale, scale, scale);
            var inner = new GameObject("Centred", model.transform);
            gun.Model.Build(inner.transform);
            var extent = Extent(inner.transform, holder.transform);
            inner.transform.localPosition = -new Vector3(extent.center.x, extent.min.y, extent.center.z) / scale;
            model.SetActive(false);
            models.Add(model);
        }
        var view = pivot.AddComponent<GunStandView>();
        view.models = holder;
        view.stand = stand;
        return models;
    }

    /// <summary>The box round every mesh under <paramref name="root"/>, in the space of <paramref name="space"/>.</summary>
    private static Bounds Extent(Transform root, Transform space)
    {
        bool any = false;
        var min = Vector3.zero;
        var max = Vector3.zero;
        foreach (var filter in root.GetComponentsInChildren<MeshFilter>(true))
        {
            if (filter.sharedMesh is not { } mesh) continue;
            var b = mesh.bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? b.min.x : b.max.x, (corner & 2) == 0 ? b.min.y : b.max.y, (corner & 4) == 0 ? b.min.z : b.max.z);
                var p = space.InverseTransformPoint(filter.transform.TransformPoint(local));
                min = any ? Vector3.Min(min, p) : p;
                max = any ? Vector3.Max(max, p) : p;
                any = true;
            }
        }
        var extent = new Bounds();
        extent.SetMinMax(min, max);
        return extent;
    }
}
