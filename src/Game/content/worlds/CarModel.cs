/*
 * Builds a car as a root object with a few merged meshes beneath it. The meshes and materials are
 * made on first use and kept in static fields, so further cars add only game objects. Build
 * chooses between four separately turning wheels and a single merged set for a parked car, and
 * both take their places from WheelAt, so the two kinds look alike. The public Merge overloads
 * bake boxes or placed meshes into one mesh through MeshBatch.
 */
namespace BottleShoot.Game;

/// <summary>
/// A small hatchback, 4.2 m long and facing +z: one painted body (so a randomiser can repaint it),
/// a glass band, lamps and four wheels on pivots that roll about the car's x axis.
/// </summary>
public static class CarModel
{
    /// <summary>
    /// Sets the body's length and, halved, where the lamps sit; the shadow scales with it too. The
    /// cabin, bonnet and wheel positions are plain numbers and do not follow.
    /// </summary>
    public const float Length = 4.2f;
    public const float Width = 1.8f;

    private static Mesh? body, glass, lamps, tail, wheel, stillWheels;
    private static Material[]? paints;
    private static Material? glassMaterial, tyre, headlight, taillight;

    /// <summary>The paint colours cars are given, one drawn per car.</summary>
    public static Material[] Paints => paints ??=
    [
        MaterialFactory.Lit(new Color(0.70f, 0.10f, 0.10f), 0.75f),
        MaterialFactory.Lit(new Color(0.12f, 0.26f, 0.55f), 0.75f),
        MaterialFactory.Lit(new Color(0.86f, 0.86f, 0.84f), 0.75f),
        MaterialFactory.Lit(new Color(0.16f, 0.17f, 0.18f), 0.8f),
        MaterialFactory.Lit(new Color(0.90f, 0.70f, 0.15f), 0.75f),
        MaterialFactory.Lit(new Color(0.25f, 0.45f, 0.30f), 0.75f),
        MaterialFactory.Lit(new Color(0.55f, 0.57f, 0.60f), 0.85f),
    ];

    /// <summary>
    /// The position is local to the parent, with y at ground level under the tyres, and turn is in
    /// degrees about y.
    /// </summary>
    public static GameObject Build(Transform parent, string name, Vector3 position, float turn, bool rolling)
    {
        var root = new GameObject(name, parent);
        root.transform.localPosition = position;
        root.transform.localRotation = Quaternion.Euler(0f, turn, 0f);
        var t = root.transform;

        var paint = ModelParts.Add(t, "Body", Body, Paints[0], Vector3.zero);
        // The changer receives the shared Paints array itself, not a copy; Paints[0] is only the
        // starting paint.
        paint.AddComponent<MaterialRandomChanger>().materials = Paints;
        ModelParts.Add(t, "Glass", Glass, GlassMaterial, Vector3.zero);
        ModelParts.Add(t, "Headlights", Lamps, Headlight, Vector3.zero);
        ModelParts.Add(t, "Taillights", Tail, Taillight, Vector3.zero);
        if (rolling)
        {
            for (int i = 0; i < 4; i++)
            {
                var pivot = new GameObject("Wheel", t);
                pivot.transform.localPosition = WheelAt(i);
                // The quarter turn lays the cylinder's axis along x. It sits on the child so that
                // the pivot's own axes stay in line with the car's and the pivot can roll about x.
                ModelParts.Add(pivot.transform, "Tyre", Wheel, Tyre, Vector3.zero, new Vector3(0f, 0f, 90f));
                pivot.AddComponent<tyresrotation>();
            }
        }
        else
        {
            // A parked car's wheels never turn: one mesh, one draw.
            ModelParts.Add(t, "Tyres", StillWheels, Tyre, Vector3.zero);
        }
        // Slightly larger than the car, about 2.16 by 4.62 m, so that the shadow shows around its
        // edges.
        BlobShadow.Add(t, Vector3.zero, new Vector2(Width * 1.2f, Length * 1.1f), 0.6f);
        return root;
    }

    /// <summary>
    /// Lower body, cabin and bonnet. The boxes overlap a little to leave no gap: the body's top is
    /// at 0.6 + 0.31 = 0.91 and the cabin starts at 1.13 - 0.24 = 0.89.
    /// </summary>
    private static Mesh Body => body ??= Merge("CarBody",
        (new Vector3(0f, 0.6f, 0f), new Vector3(Width, 0.62f, Length)),
        (new Vector3(0f, 1.13f, -0.25f), new Vector3(1.58f, 0.48f, 2.1f)),
        (new Vector3(0f, 0.88f, 1.45f), new Vector3(1.7f, 0.1f, 1.2f)));

    /// <summary>
    /// A little wider and longer than the cabin (1.61 against 1.58, 2.14 against 2.1), so the glass
    /// stands just proud of the paint; being lower, it leaves paint showing above and below.
    /// </summary>
    private static Mesh Glass => glass ??= Merge("CarGlass",
        (new Vector3(0f, 1.12f, -0.25f), new Vector3(1.61f, 0.36f, 2.14f)));

    /// <summary>
    /// Centred on the front face, so half of the 0.04 depth sticks out and the lamps are not hidden
    /// in the body.
    /// </summary>
    private static Mesh Lamps => lamps ??= Merge("CarLamps",
        (new Vector3(-0.6f, 0.72f, Length / 2f), new Vector3(0.35f, 0.14f, 0.04f)),
        (new Vector3(0.6f, 0.72f, Length / 2f), new Vector3(0.35f, 0.14f, 0.04f)));

    private static Mesh Tail => tail ??= Merge("CarTail",
        (new Vector3(-0.65f, 0.78f, -Length / 2f), new Vector3(0.3f, 0.16f, 0.04f)),
        (new Vector3(0.65f, 0.78f, -Length / 2f), new Vector3(0.3f, 0.16f, 0.04f)));

    /// <summary>
    /// The 0.33 radius matches the height in WheelAt, which rests the tyres on y = 0; change them
    /// together.
    /// </summary>
    private static Mesh Wheel => wheel ??= MeshFactory.Cylinder(0.33f, 0.24f, 16);

    /// <summary>
    /// Bakes in the same quarter turn that Build gives each rolling tyre.
    /// </summary>
    private static Mesh StillWheels => stillWheels ??= Merge("CarTyres",
        (Wheel, Matrix4x4.TRS(WheelAt(0), Quaternion.Euler(0f, 0f, 90f), Vector3.one)),
        (Wheel, Matrix4x4.TRS(WheelAt(1), Quaternion.Euler(0f, 0f, 90f), Vector3.one)),
        (Wheel, Matrix4x4.TRS(WheelAt(2), Quaternion.Euler(0f, 0f, 90f), Vector3.one)),
        (Wheel, Matrix4x4.TRS(WheelAt(3), Quaternion.Euler(0f, 0f, 90f), Vector3.one)));

    /// <summary>
    /// Even indices are on the left and 0 and 1 in front: 0 front left, 1 front right, 2 rear left,
    /// 3 rear right.
    /// </summary>
    private static Vector3 WheelAt(int i) => new(i % 2 == 0 ? -0.82f : 0.82f, 0.33f, i < 2 ? 1.35f : -1.3f);

    private static Material GlassMaterial => glassMaterial ??= MaterialFactory.Lit(new Color(0.10f, 0.13f, 0.17f), 0.95f);

    private static Material Tyre => tyre ??= MaterialFactory.Lit(new Color(0.08f, 0.08f, 0.08f), 0.1f);

    private static Material Headlight => headlight ??= MaterialFactory.Unlit(new Color(1f, 0.95f, 0.80f));

    private static Material Taillight => taillight ??= MaterialFactory.Unlit(new Color(0.80f, 0.08f, 0.06f));

    /// <summary>Boxes merged into one mesh: a model shared by every copy and drawn in one go.</summary>
    public static Mesh Merge(string name, params (Vector3 Centre, Vector3 Size)[] boxes)
    {
        var batch = new MeshBatch(name);
        // A unit box takes its size from the matrix scale, so the sizes passed in are full
        // extents, not halves.
        foreach (var (centre, size) in boxes) batch.Add(MeshFactory.Box(1f), Surfaces.Box(centre, size));
        return batch.Finish()[0];
    }

    /// <summary>Placed meshes merged into one.</summary>
    public static Mesh Merge(string name, params (Mesh Mesh, Matrix4x4 Placement)[] parts)
    {
        var batch = new MeshBatch(name);
        // One mesh may appear several times with different placements, as the wheel does in
        // StillWheels.
        foreach (var (mesh, placement) in parts) batch.Add(mesh, placement);
        return batch.Finish()[0];
    }
}
