/*
 * Builds both states of a bottle under one root: BuildVisual makes the intact glass with label,
 * cap and ground shadow, and BuildPieces makes ten shards that stay inactive. Sizes come from
 * BottleShape, which already includes the enlargement, so only the cap and foil dimensions written
 * here are multiplied by it. Glass and label meshes are lathed on first request and cached per
 * BottleKind, so bottles of one kind share them and editing one mesh alters them all.
 */
namespace BottleShoot.Game;

/// <summary>
/// Builds a bottle under a target's root: the glass ("VisualMesh") with its label and cap, and the
/// broken pieces ("chuncks"), kept inactive until the bottle breaks.
/// </summary>
public static class BottleModel
{
    public const string VisualMeshName = "VisualMesh";
    public const string PiecesName = "chuncks";
    private const int Segments = 28;
    private const int PieceCount = 10;

    private static readonly Dictionary<BottleKind, Mesh> GlassMeshes = new();
    private static readonly Dictionary<BottleKind, Mesh> LabelMeshes = new();
    private static Material? sodaCap, wineFoil;

    /// <summary>The glass, label and cap; returns the glass object.</summary>
    public static GameObject BuildVisual(Transform root, BottleKind kind, Color? label)
    {
        var glass = ModelParts.Add(root, VisualMeshName, GlassMesh(kind), ContentMaterials.Glass, Vector3.zero);
        var t = glass.transform;
        if (label is { } paper)
        {
            // A tinted copy is made per call, so one bottle's paper colour stays off the shared
            // Label material; a null label adds no paper.
            var m = new Material(ContentMaterials.Label) { color = paper };
            ModelParts.Add(t, "Label", LabelMesh(kind), m, Vector3.zero);
        }
        float h = BottleShape.Height(kind);
        float width = BottleShape.Radius(kind) * 2.6f;
        // Parented to the glass, so it moves with it. Only 0.35 of the height is passed, which
        // shortens the lean: a wine bottle of 0.468 counts as about 0.164.
        BlobShadow.Add(t, Vector3.zero, new Vector2(width, width), h * 0.35f);
        const float k = BottleShape.Enlargement;
        switch (kind)
        {
            case BottleKind.Wine:
                // Cylinders are centred on their position, so the foil runs from 0.049k below the
                // lip to 0.001k above it.
                ModelParts.Add(t, "Foil", MeshFactory.Cylinder(0.0195f * k, 0.05f * k, 16), WineFoil, new Vector3(0f, h - 0.024f * k, 0f));
                break;
            case BottleKind.Beer:
                ModelParts.Add(t, "Cap", MeshFactory.Cylinder(0.0175f * k, 0.008f * k, 16), ContentMaterials.CapMetal, new Vector3(0f, h + 0.003f * k, 0f));
                break;
            default:
                ModelParts.Add(t, "Cap", MeshFactory.Cylinder(0.0185f * k, 0.018f * k, 16), SodaCap, new Vector3(0f, h + 0.006f * k, 0f));
                break;
        }
        return glass;
    }

    /// <summary>
    /// Glass slivers spread over the bottle's body, under an inactive "chuncks" object. Pieces that
    /// land on the surface the bottle stands on (<paramref name="surfaceCentre"/>, half size and turn)
    /// stay there; the rest fall on to the ground.
    /// </summary>
    public static GameObject BuildPieces(Transform root, BottleKind kind, Vector3 surfaceCentre, Vector2 surfaceHalfSize, float surfaceTurn, System.Random layout)
    {
        var pieces = new GameObject(PiecesName, root);
        float h = BottleShape.Height(kind);
        float r = BottleShape.Radius(kind);
        for (int i = 0; i < PieceCount; i++)
        {
            // Each piece keeps to the first half of its own 36-degree slot: piece 3 lands between
            // 108 and 126 degrees. Six draws follow a fixed order per piece, so reordering them
            // changes the layout a given seed produces.
            float angle = 2f * MathF.PI * (i + (float)layout.NextDouble() * 0.5f) / PieceCount;
            float y = h * (0.1f + 0.75f * (float)layout.NextDouble());
            var at = new Vector3(MathF.Cos(angle) * r * 0.8f, y, MathF.Sin(angle) * r * 0.8f);
            var euler = new Vector3((float)layout.NextDouble() * 360f, (float)layout.NextDouble() * 360f, (float)layout.NextDouble() * 360f);
            float size = r * (1.0f + 0.8f * (float)layout.NextDouble());
            var shard = ModelParts.Add(pieces.transform, "Piece", ShardMesh.Get(i), ContentMaterials.Glass, at, euler, new Vector3(size, size, size));
            var piece = shard.AddComponent<GlassShard>();
            piece.surfaceCentre = surfaceCentre;
            piece.surfaceHalfSize = surfaceHalfSize;
            piece.surfaceTurn = surfaceTurn;
        }
        pieces.SetActive(false);
        return pieces;
    }

    public static Mesh GlassMesh(BottleKind kind)
    {
        if (GlassMeshes.TryGetValue(kind, out var cached)) return cached;
        var outline = BottleShape.Profile(kind);
        // Axis points close the base and the lip, and the first and last outline points are
        // entered twice, so wine's 10 points become 14.
        var profile = new List<Vector2>(outline.Count + 4) { new(0f, 0f), outline[0] };
        for (int i = 0; i < outline.Count; i++) profile.Add(outline[i]);
        profile.Add(outline[^1]);
        profile.Add(new Vector2(0f, outline[^1].y));
        var mesh = MeshFactory.Lathe(profile, Segments);
        mesh.name = kind + "Bottle";
        return GlassMeshes[kind] = mesh;
    }

    private static Mesh LabelMesh(BottleKind kind)
    {
        if (LabelMeshes.TryGetValue(kind, out var cached)) return cached;
        var (bottom, top) = BottleShape.LabelBand(kind);
        float h = BottleShape.Height(kind);
        // The label is a straight tube, so it takes the glass radius at the middle of its band
        // plus 3 percent to stay outside the glass; for wine, 0.065 becomes about 0.067.
        float r = RadiusAt(kind, (bottom + top) * 0.5f * h) * 1.03f;
        var mesh = MeshFactory.Lathe(new[] { new Vector2(r, bottom * h), new Vector2(r, top * h) }, Segments);
        mesh.name = kind + "Label";
        return LabelMeshes[kind] = mesh;
    }

    private static float RadiusAt(BottleKind kind, float y)
    {
        var p = BottleShape.Profile(kind);
        // Relies on heights rising along the profile: the first segment whose upper end reaches y
        // is interpolated, and a y above the lip gets the lip's radius.
        for (int i = 1; i < p.Count; i++)
            if (p[i].y >= y) return Mathf.Lerp(p[i - 1].x, p[i].x, Mathf.InverseLerp(p[i - 1].y, p[i].y, y));
        return p[^1].x;
    }

    private static Material SodaCap => sodaCap ??= MaterialFactory.Lit(new Color(0.85f, 0.12f, 0.10f), 0.5f);

    private static Material WineFoil => wineFoil ??= MaterialFactory.Lit(new Color(0.45f, 0.08f, 0.12f), 0.7f);
}
