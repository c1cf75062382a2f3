/*
 * Writes an airliner's parts into batches the caller owns, and makes no scene object itself. Add
 * builds one matrix from position, turn and scale, and its local function Put multiplies it with a
 * part's own matrix, so parts are written in the aircraft's space with the ground at y = 0. The
 * caller must still give the batches to the scene with their materials, as AirportDressing does.
 */
namespace BottleShoot.Game;

/// <summary>A twin-engined airliner, about 30 m long, its nose towards +z; every part a batched box, cylinder or sphere.</summary>
public static class AircraftModel
{
    public static void Add(Vector3 position, float turn, float scale, MeshBatch white, MeshBatch livery, MeshBatch engines, MeshBatch dark, MeshBatch shadows)
    {
        var place = Matrix4x4.TRS(position, Quaternion.Euler(0f, turn, 0f), Vector3.one * scale);
        void Put(MeshBatch batch, Mesh mesh, Vector3 at, Vector3 euler, Vector3 size) =>
            batch.Add(mesh, place * Matrix4x4.TRS(at, Quaternion.Euler(euler), size));

        // Here y is the height of the fuselage's axis and r its radius, so the belly is at 3.3 -
        // 1.9 = 1.4. The wheels and nose leg have fixed heights, so raising y alone would lift the
        // body off them.
        const float y = 3.3f, r = 1.9f;
        Put(white, MeshFactory.Cylinder(1f, 1f, 20), new Vector3(0f, y, 0f), new Vector3(90f, 0f, 0f), new Vector3(r, 24f, r));
        Put(white, MeshFactory.Sphere(1f, 16, 10), new Vector3(0f, y - 0.1f, 12f), Vector3.zero, new Vector3(r, r * 0.95f, 3.6f));
        Put(white, MeshFactory.Sphere(1f, 16, 10), new Vector3(0f, y + 0.4f, -12f), Vector3.zero, new Vector3(r * 0.9f, r * 0.8f, 6f));
        Put(dark, MeshFactory.Box(1f), new Vector3(0f, y + 0.9f, 13.4f), new Vector3(-28f, 0f, 0f), new Vector3(1.8f, 0.35f, 1.2f));
        // The sign flips x and the turn about y together, so both wings sweep back.
        foreach (int side in new[] { -1, 1 })
        {
            Put(dark, MeshFactory.Box(1f), new Vector3(side * r * 0.97f, y + 0.55f, 0.5f), Vector3.zero, new Vector3(0.1f, 0.22f, 19f));
            Put(livery, MeshFactory.Box(1f), new Vector3(side * r * 0.95f, y - 0.35f, 0f), Vector3.zero, new Vector3(0.14f, 0.45f, 24f));
            // Swept wings with a little dihedral, an engine under each and the tail planes.
            Put(white, MeshFactory.Box(1f), new Vector3(side * 8.2f, y - 1.0f, -1.2f), new Vector3(0f, side * 24f, side * -5f), new Vector3(13.5f, 0.42f, 4.2f));
            Put(livery, MeshFactory.Box(1f), new Vector3(side * 14.6f, y - 0.35f, -4.3f), new Vector3(0f, side * 24f, side * -5f), new Vector3(0.3f, 1.4f, 1.4f));
            // The axis is at 3.3 - 2.1 = 1.2 with a radius of 1.05, which leaves 0.15 above the
            // ground. The front is at 1.6 + 1.9 = 3.5, so the intake disc at 3.52 just shows,
            // narrower to leave a rim.
            Put(engines, MeshFactory.Cylinder(1f, 1f, 18), new Vector3(side * 5.8f, y - 2.1f, 1.6f), new Vector3(90f, 0f, 0f), new Vector3(1.05f, 3.8f, 1.05f));
            Put(dark, MeshFactory.Cylinder(1f, 1f, 18), new Vector3(side * 5.8f, y - 2.1f, 3.52f), new Vector3(90f, 0f, 0f), new Vector3(0.85f, 0.05f, 0.85f));
            Put(white, MeshFactory.Box(1f), new Vector3(side * 3.6f, y + 0.5f, -12.6f), new Vector3(0f, side * 28f, 0f), new Vector3(6.2f, 0.22f, 2.2f));
            Put(dark, MeshFactory.Cylinder(1f, 1f, 12), new Vector3(side * 2.4f, 0.55f, -0.8f), new Vector3(0f, 0f, 90f), new Vector3(0.55f, 0.8f, 0.55f));
        }
        Put(livery, MeshFactory.Box(1f), new Vector3(0f, y + 3.6f, -12.2f), new Vector3(-30f, 0f, 0f), new Vector3(0.35f, 6.2f, 3.6f));
        Put(dark, MeshFactory.Cylinder(1f, 1f, 12), new Vector3(0f, 0.45f, 10.5f), new Vector3(0f, 0f, 90f), new Vector3(0.45f, 0.3f, 0.45f));
        Put(engines, MeshFactory.Cylinder(1f, 1f, 8), new Vector3(0f, 1.3f, 10.5f), Vector3.zero, new Vector3(0.16f, 1.6f, 0.16f));
        // Lifted slightly so that it doesn't flicker against the ground.
        shadows.Add(BlobShadow.Disc, place * Matrix4x4.TRS(new Vector3(0f, 0.015f, -1f), Quaternion.identity, new Vector3(30f, 1f, 30f)));
    }
}
