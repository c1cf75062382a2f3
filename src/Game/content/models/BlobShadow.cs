namespace BottleShoot.Game;

/// <summary>
/// Soft dark patches under things standing in the sun, so they sit on the ground instead of
/// floating. Each patch leans away from the sun by half its object's height.
/// </summary>
public static class BlobShadow
{
    /// <summary>Which way shadows fall on the ground, per metre of height (the Forest's afternoon sun).</summary>
    public static readonly Vector2 Lean = new(-0.28f, 0.36f);

    private static Material? shade;
    private static Mesh? disc;

    public static Material Shade => shade ??= MaterialFactory.Transparent(new Color(0.05f, 0.07f, 0.04f, 0.33f), 0f);

    // Seen only from above and drawn blended over the ground: a flat fan is all it needs.
    public static Mesh Disc => disc ??= MeshFactory.Disc(0.5f, 12);

    /// <summary>A patch of <paramref name="size"/> (width, depth) under an object of <paramref name="height"/>, in its parent's frame.</summary>
    public static GameObject Add(Transform parent, Vector3 floor, Vector2 size, float height)
    {
        var go = ModelParts.Add(parent, "Shadow", Disc, Shade, floor + Offset(height), Vector3.zero, new Vector3(size.x, 1f, size.y));
        go.GetComponent<MeshRenderer>()!.castShadows = false;
        return go;
    }

    /// <summary>The same patch gathered into a batch, in world space.</summary>
    public static void Add(IPlacedMeshes batch, Vector3 floor, Vector2 size, float height) =>
        batch.Add(Disc, Matrix4x4.TRS(floor + Offset(height), Quaternion.identity, new Vector3(size.x, 1f, size.y)));

    private static Vector3 Offset(float height) => new(Lean.x * height * 0.5f, 0.012f, Lean.y * height * 0.5f);
}
