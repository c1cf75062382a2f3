namespace BottleShoot.Game;

/// <summary>
/// Builds the <c>Level</c> entries of a gameplay scene from the level layouts: one inactive object
/// per level number that gets its furniture, cover and bottles when it is first switched on. A level
/// whose layout is missing or was rejected gets no entry at all (null): the level controller reports
/// it and starts nothing, rather than an empty level.
/// </summary>
public static class LevelContent
{
    public const string TargetTag = SharedNames.TargetTag;

    public static GameObject?[] Build(Transform parent, LevelCatalog catalog)
    {
        var levels = new GameObject?[LevelBudget.LastLevel];
        for (int n = LevelBudget.FirstLevel; n <= LevelBudget.LastLevel; n++)
        {
            if (catalog.Get(n) is not { } layout) continue;
            var level = new GameObject("Level " + n, parent);
            level.SetActive(false);
            level.AddComponent<LevelFiller>().layout = layout;
            levels[n - 1] = level;
        }
        return levels;
    }

    public static void Fill(Transform level, LevelLayout layout)
    {
        // Each level gets its own fixed shard layout so the same level always breaks the same way.
        var shards = new System.Random(layout.Number * 7919);
        for (int i = 0; i < layout.Props.Count; i++) Prop(level, layout.Props[i], "Prop");
        for (int i = 0; i < layout.Cover.Count; i++) Prop(level, layout.Cover[i], "Cover");
        for (int i = 0; i < layout.Targets.Count; i++) Bottle(level, layout, layout.Targets[i], i, shards);
    }

    private static void Prop(Transform level, in PropLayout prop, string role)
    {
        var root = PropModel.Build(level, prop, role + "_" + prop.Kind);
        root.layer = GameLayers.Props;
        foreach (var part in PropGeometry.Parts(prop))
        {
            var box = root.AddComponent<BoxCollider>();
            box.center = part.Center;
            box.size = part.Size;
        }
    }

    private static void Bottle(Transform level, LevelLayout levelLayout, in TargetLayout layout, int index, System.Random shards)
    {
        var root = new GameObject("Bottle" + (index + 1), level);
        root.tag = TargetTag;
        root.transform.localPosition = layout.Position;
        root.transform.localRotation = Quaternion.Euler(0f, index * 47f, 0f);
        root.transform.localScale = new Vector3(layout.Scale, layout.Scale, layout.Scale);

        float height = BottleShape.Height(layout.Kind);
        var hitBox = root.AddComponent<CapsuleCollider>();
        hitBox.direction = 1;
        hitBox.radius = BottleShape.Radius(layout.Kind);
        hitBox.height = height;
        hitBox.center = new Vector3(0f, height / 2f, 0f);

        var target = root.AddComponent<Target>();
        target.VisualMesh = BottleModel.BuildVisual(root.transform, layout.Kind, layout.Label);
        PropGeometry.TryFindFooting(levelLayout.Props, layout.Position, out var surface, out var halfSize, out float turn);
        target.chuncks = BottleModel.BuildPieces(root.transform, layout.Kind, surface, halfSize, turn, shards);

        if (layout.Motion.Kind != MotionKind.None) root.AddComponent<TargetMotion>().motion = layout.Motion;
    }
}
