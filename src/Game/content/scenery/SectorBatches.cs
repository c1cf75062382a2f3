namespace BottleShoot.Game;

/// <summary>
/// A <see cref="MeshBatch"/> split by where its pieces stand around the spawn point: slices of yaw, each
/// cut into a near and a far part, so the renderer can leave out the slices the view does not reach.
/// The near parts and the far ones are handed over apart, so a scenery can draw everything near before
/// anything far and the far pixels hidden behind are not shaded.
/// </summary>
public sealed class SectorBatches : IPlacedMeshes
{
    public const float SectorDegrees = 20f;
    public const float NearMetres = 30f;

    private readonly string name;
    private readonly SortedDictionary<int, MeshBatch> cells = new();

    public SectorBatches(string name) => this.name = name;

    public void Add(Mesh mesh, Matrix4x4 placement)
    {
        int key = Cell(placement.GetPosition());
        if (!cells.TryGetValue(key, out var batch)) cells[key] = batch = new MeshBatch(name);
        batch.Add(mesh, placement);
    }

    /// <summary>Hands the near or the far parts to <paramref name="scenery"/>, drawn with <paramref name="material"/>.</summary>
    public void AddTo(SceneryBuilder scenery, Material material, bool near)
    {
        foreach (var (key, batch) in cells)
            if (key < 100 == near) scenery.Add(batch, material);
    }

    /// <summary>The cell of a point: its ring (near or far) first, then its slice of yaw.</summary>
    public static int Cell(Vector3 at)
    {
        float x = at.x - PlayArea.SpawnPosition.x;
        float z = at.z - PlayArea.SpawnPosition.z;
        int ring = x * x + z * z < NearMetres * NearMetres ? 0 : 1;
        float yaw = MathF.Atan2(x, z) * Mathf.Rad2Deg + 180f;
        int slice = Math.Min((int)(yaw / SectorDegrees), (int)(360f / SectorDegrees) - 1);
        return ring * 100 + slice;
    }
}
