namespace BottleShoot.Game;

/// <summary>
/// The forest around the shooting range: a grass floor with a trodden dirt clearing, pines and
/// broad-leaved trees, bushes, grass tufts and rocks. Placement is fixed (its own seed), keeps the
/// lane in front of the player clear, and everything is batched by material and by where it stands,
/// so the renderer can leave out what is not in view; nothing is built where the player can never look.
/// The ground comes last, so the props in front cover it before it is shaded.
/// </summary>
public static class ForestDressing
{
    private const int Seed = 20240611;

    // The lane the levels use; nothing tall grows there.
    private const float LaneHalfWidth = 6.5f;
    /// <summary>
    /// Measured along z. Each kind of plant offsets it differently: scattered trees stay out to 22,
    /// bushes to 20, and rocks are thinned up to 18.
    /// </summary>
    private const float LaneDepth = 21f;

    // The widest a tree's crown and shadow spread from its trunk.
    private const float TreeRadius = 4.5f;

    private static readonly IPlacedMeshes Nowhere = new Discarded();

    // Only the sides ever show: a trunk's ends are in the ground and in its crown, a blade's base is in the grass.
    private static readonly Mesh Trunk = MeshFactory.Lathe([new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f)], 8);
    private static readonly Mesh Blade = MeshFactory.Lathe([new Vector2(1f, -0.5f), new Vector2(0f, 0.5f)], 3);

    public const string Name = "Forest";

    /// <summary>Hangs the forest under <paramref name="parent"/>; composed on the first load only, reused after.</summary>
    public static GameObject Build(Transform parent) => SceneryCache.Place(parent, Name, Seed, Compose);

    /// <summary>Composes the forest now, if this process has not yet, so the scene that first hangs it need not wait.</summary>
    public static void Prepare() => SceneryCache.Parts(Name, Seed, Compose);

    private static void Compose(SceneryBuilder scenery, System.Random random)
    {
        var trunks = new SectorBatches("Trunks");
        var pine = new SectorBatches("PineNeedles");
        var pineDark = new SectorBatches("PineNeedlesDark");
        var leaves = new SectorBatches("Leaves");
        var leavesLight = new SectorBatches("LeavesLight");
        var grass = new SectorBatches("Grass");
        var grassDry = new SectorBatches("DryGrass");
        var rocks = new SectorBatches("Rocks");
        var rocksDark = new SectorBatches("DarkRocks");
        var shadows = new SectorBatches("Shadows");

        var placed = new List<Vector2>();
        // A dense back row closes the range behind the targets; the rest scatters around.
        for (int i = 0; i < 40; i++)
            TryTree(random, placed, new Vector2(Range(random, -24f, 24f), Range(random, LaneDepth + 2f, LaneDepth + 12f)), 2.2f);
        for (int i = 0; i < 260; i++)
            TryTree(random, placed, new Vector2(Range(random, -60f, 60f), Range(random, -25f, 90f)), 3.2f);
        foreach (var p in placed)
        {
            // A tree out of reach still draws its numbers, so everything placed after it stays where it was.
            bool seen = PlayerReach.CanSee(p, TreeRadius);
            var bark = seen ? trunks : Nowhere;
            if (random.NextDouble() < 0.62) Pine(random, p, bark, random.NextDouble() < 0.5 ? Seen(seen, pine) : Seen(seen, pineDark));
            else BroadTree(random, p, bark, random.NextDouble() < 0.5 ? Seen(seen, leaves) : Seen(seen, leavesLight));
            if (seen) BlobShadow.Add(shadows, new Vector3(p.x, 0f, p.y), new Vector2(3.2f, 3.2f), 2f);
        }

        for (int i = 0; i < 70; i++)
        {
            var p = new Vector2(Range(random, -30f, 30f), Range(random, -6f, 40f));
            if (InLane(p, 0.5f) && p.y < LaneDepth - 1f) continue;
            bool seen = PlayerReach.CanSee(p, 1.2f);
            Bush(random, p, random.NextDouble() < 0.5 ? Seen(seen, leaves) : Seen(seen, leavesLight));
        }

        for (int i = 0; i < 420; i++)
        {
            var p = new Vector2(Range(random, -28f, 28f), Range(random, -4f, 45f));
            if (MathF.Abs(p.x) < 1.5f && p.y < 3f) continue;
            bool seen = PlayerReach.CanSee(p, 0.5f);
            Tuft(random, p, random.NextDouble() < 0.7 ? Seen(seen, grass) : Seen(seen, grassDry));
        }

        for (int i = 0; i < 70; i++)
        {
            var p = new Vector2(Range(random, -35f, 35f), Range(random, -10f, 60f));
            if (InLane(p, 0f) && p.y < LaneDepth - 3f && random.NextDouble() < 0.7) continue;
            bool seen = PlayerReach.CanSee(p, 1.2f);
            Rock(random, p, random.NextDouble() < 0.5 ? Seen(seen, rocks) : Seen(seen, rocksDark));
        }

        // Everything near first, so the far trees behind it fail the depth test unshaded.
        foreach (bool near in new[] { true, false })
        {
            trunks.AddTo(scenery, ContentMaterials.Bark, near);
            pine.AddTo(scenery, ContentMaterials.PineLeaf, near);
            pineDark.AddTo(scenery, ContentMaterials.PineLeafDark, near);
            leaves.AddTo(scenery, ContentMaterials.BroadLeaf, near);
            leavesLight.AddTo(scenery, ContentMaterials.BroadLeafLight, near);
            grass.AddTo(scenery, ContentMaterials.Grass, near);
            grassDry.AddTo(scenery, ContentMaterials.GrassDry, near);
            rocks.AddTo(scenery, ContentMaterials.Rock, near);
            rocksDark.AddTo(scenery, ContentMaterials.RockDark, near);
        }
        BuildGround(scenery);
        shadows.AddTo(scenery, BlobShadow.Shade, near: true);
        shadows.AddTo(scenery, BlobShadow.Shade, near: false);
    }

    private static void BuildGround(SceneryBuilder scenery)
    {
        // The clearing lies just above the ground and goes first, so the ground under it fails the depth test unshaded.
        var patch = MeshFactory.Disc(1f, 40).Copy();
        var puv = patch.uv;
        for (int i = 0; i < puv.Length; i++) puv[i] = new Vector2(puv[i].x * 6f, puv[i].y * 3f);
        patch.uv = puv;
        scenery.Add("Clearing", patch, ContentMaterials.Dirt, new Vector3(0f, 0.01f, 10f), Vector3.zero, new Vector3(7.5f, 1f, 13f));

        var floor = MeshFactory.Plane(260f, 260f, 16).Copy();
        var uv = floor.uv;
        for (int i = 0; i < uv.Length; i++) uv[i] *= 48f;
        floor.uv = uv;
        scenery.Add("Ground", floor, ContentMaterials.Ground, new Vector3(0f, 0f, 20f));
    }

    private static void TryTree(System.Random random, List<Vector2> placed, Vector2 p, float spacing)
    {
        if (InLane(p, 1.5f) && p.y < LaneDepth + 1f) return;
        // Also clears the sides and back of the player's position, which the lane test leaves open
        // behind z = -3.
        if (p.y < 4f && MathF.Abs(p.x) < 9f) return;
        // Compares squared distances: with a spacing of 3.2 the limit is 10.24, so a tree 3 away
        // (9) rejects the point.
        foreach (var q in placed)
            if ((q - p).sqrMagnitude < spacing * spacing) return;
        placed.Add(p);
    }

    private static void Pine(System.Random random, Vector2 p, IPlacedMeshes trunks, IPlacedMeshes needles)
    {
        float height = Range(random, 6f, 12f);
        float width = height * Range(random, 0.28f, 0.36f);
        float turn = Range(random, 0f, 360f);
        var at = new Vector3(p.x, 0f, p.y);
        float trunkHeight = height * 0.35f;
        trunks.Add(Trunk, Place(at + Vector3.up * (trunkHeight / 2f), turn, new Vector3(width * 0.16f, trunkHeight, width * 0.16f)));
        const int tiers = 4;
        for (int i = 0; i < tiers; i++)
        {
            float f = i / (float)tiers;
            float tierHeight = height * (0.42f - 0.05f * i);
            float y = height * 0.22f + height * 0.62f * f + tierHeight / 2f;
            float radius = width * (1f - 0.2f * i);
            needles.Add(MeshFactory.Cone(1f, 1f, 9), Place(at + Vector3.up * y, turn + 20f * i, new Vector3(radius, tierHeight, radius)));
        }
    }

    private static void BroadTree(System.Random random, Vector2 p, IPlacedMeshes trunks, IPlacedMeshes leaves)
    {
        float height = Range(random, 5f, 9f);
        float crown = height * Range(random, 0.3f, 0.4f);
        var at = new Vector3(p.x, 0f, p.y);
        float trunkHeight = height * 0.55f;
        trunks.Add(Trunk, Place(at + Vector3.up * (trunkHeight / 2f), 0f, new Vector3(0.35f, trunkHeight, 0.35f)));
        for (int i = 0; i < 4; i++)
        {
            var offset = new Vector3(Range(random, -0.45f, 0.45f) * crown, Range(random, -0.2f, 0.35f) * crown, Range(random, -0.45f, 0.45f) * crown);
            float size = crown * Range(random, 0.75f, 1.05f);
            leaves.Add(MeshFactory.Sphere(1f, 8, 6), Place(at + Vector3.up * (height - crown) + offset, Range(random, 0f, 360f), new Vector3(size, size * 0.85f, size)));
        }
    }

    private static void Bush(System.Random random, Vector2 p, IPlacedMeshes leaves)
    {
        float size = Range(random, 0.5f, 1.1f);
        var at = new Vector3(p.x, size * 0.35f, p.y);
        for (int i = 0; i < 3; i++)
        {
            var offset = new Vector3(Range(random, -0.5f, 0.5f) * size, Range(random, 0f, 0.3f) * size, Range(random, -0.5f, 0.5f) * size);
            leaves.Add(MeshFactory.Sphere(1f, 7, 5), Place(at + offset, Range(random, 0f, 360f), new Vector3(size, size * 0.7f, size) * Range(random, 0.6f, 0.9f)));
        }
    }

    private static void Tuft(System.Random random, Vector2 p, IPlacedMeshes grass)
    {
        int blades = random.Next(4, 8);
        for (int i = 0; i < blades; i++)
        {
            float h = Range(random, 0.18f, 0.42f);
            var at = new Vector3(p.x + Range(random, -0.12f, 0.12f), h / 2f, p.y + Range(random, -0.12f, 0.12f));
            var rotation = Quaternion.Euler(Range(random, -25f, 25f), Range(random, 0f, 360f), Range(random, -25f, 25f));
            grass.Add(Blade, Matrix4x4.TRS(at, rotation, new Vector3(0.025f, h, 0.012f)));
        }
    }

    private static void Rock(System.Random random, Vector2 p, IPlacedMeshes rocks)
    {
        float size = Range(random, 0.15f, 0.8f);
        var rotation = Quaternion.Euler(Range(random, -15f, 15f), Range(random, 0f, 360f), Range(random, -15f, 15f));
        var scale = new Vector3(size * Range(random, 0.9f, 1.5f), size * Range(random, 0.45f, 0.8f), size * Range(random, 0.8f, 1.3f));
        rocks.Add(MeshFactory.Sphere(1f, 7, 5), Matrix4x4.TRS(new Vector3(p.x, scale.y * 0.35f, p.y), rotation, scale));
    }

    private static IPlacedMeshes Seen(bool seen, IPlacedMeshes batch) => seen ? batch : Nowhere;

    private sealed class Discarded : IPlacedMeshes
    {
        public void Add(Mesh mesh, Matrix4x4 placement) { }
    }

    private static Matrix4x4 Place(Vector3 position, float turn, Vector3 scale) =>
        Matrix4x4.TRS(position, Quaternion.Euler(0f, turn, 0f), scale);

    /// <summary>
    /// Has no far limit, so callers add their own test on p.y to say how deep the lane reaches for
    /// them.
    /// </summary>
    private static bool InLane(Vector2 p, float margin) => MathF.Abs(p.x) < LaneHalfWidth + margin && p.y > -3f;

    /// <summary>
    /// Takes exactly one draw and maps it linearly: 6 to 12 with a draw of 0.25 gives 7.5.
    /// </summary>
    private static float Range(System.Random random, float min, float max) => min + (max - min) * (float)random.NextDouble();
}
