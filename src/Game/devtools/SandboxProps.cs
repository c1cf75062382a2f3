/*
 * Assembles the scene's props by pairing generated meshes with generated materials, with Solid
 * turning each pair into a rendered object. Tables hang their parts under an empty parent, while
 * crates and contact shadows are single objects. Their positions name the point on the ground, and
 * each method works out the height offset itself. The shadow texture is the only state kept
 * between calls.
 */
namespace BottleShoot.Game;

/// <summary>The props of the sandbox scene, built from procedural meshes.</summary>
internal static class SandboxProps
{
    // A wine-style bottle 0.32 tall: flat base, round shoulder, long neck and a lip.
    private static readonly Vector2[] BottleProfile =
    [
        new(0f, 0f),
        new(0.036f, 0f),
        new(0.036f, 0f),
        new(0.04f, 0.008f),
        new(0.041f, 0.03f),
        new(0.041f, 0.17f),
        new(0.038f, 0.195f),
        new(0.028f, 0.215f),
        new(0.016f, 0.235f),
        new(0.0135f, 0.25f),
        new(0.0135f, 0.3f),
        new(0.016f, 0.302f),
        new(0.016f, 0.318f),
        new(0.0135f, 0.32f),
        new(0.0135f, 0.32f),
        new(0f, 0.32f),
    ];

    /// <summary>
    /// The position is relative to the parent when one is given, otherwise to the world. Mesh and
    /// material are assigned as shared, so the table's parts use one wood material and its legs one
    /// mesh.
    /// </summary>
    public static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// The profile lists radius and height from the bottom up, and starts and ends at radius 0 so
    /// the revolved shape is closed at both ends.
    /// </summary>
    public static Mesh BottleMesh() => MeshFactory.Lathe(BottleProfile, 32);

    /// <summary>A wooden table with its top's upper face at <paramref name="height"/>.</summary>
    public static GameObject Table(Vector3 position, Vector3 size, float height)
    {
        var wood = MaterialFactory.Lit(Color.white, 0.25f,
            TextureFactory.WoodGrain(128, new Color(0.7f, 0.5f, 0.31f), new Color(0.56f, 0.37f, 0.21f)));
        var table = new GameObject("Table");
        table.transform.position = position;
        const float top = 0.06f;
        // A box is centred on its origin, so the top is lowered by half its thickness: at height
        // 0.8 it spans 0.74 to 0.8, and the legs fill 0 to 0.74.
        Solid("Top", MeshFactory.Box(new Vector3(size.x, top, size.z)), wood, new Vector3(0f, height - top / 2f, 0f), table.transform);
        var leg = MeshFactory.Box(new Vector3(0.07f, height - top, 0.07f));
        float lx = size.x / 2f - 0.08f;
        float lz = size.z / 2f - 0.08f;
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the side in x and bit 1 the side in z, so 0 to 3 visit all four
            // corners.
            var at = new Vector3((i & 1) == 0 ? -lx : lx, (height - top) / 2f, (i & 2) == 0 ? -lz : lz);
            Solid("Leg", leg, wood, at, table.transform);
        }
        return table;
    }

    /// <summary>A soft dark patch on the ground that anchors an object standing there.</summary>
    public static GameObject ContactShadow(Vector3 position, Vector2 size, float darkness)
    {
        var shade = MaterialFactory.Unlit(new Color(0f, 0f, 0f, darkness), SoftPatch());
        shade.transparent = true;
        // The small lift keeps the patch from flickering against a ground surface at the same
        // height.
        return Solid("Shadow", MeshFactory.Plane(size.x, size.y), shade, position + new Vector3(0f, 0.003f, 0f));
    }

    /// <summary>
    /// Built on first use and shared by all shadows, since size and darkness live in the mesh and
    /// material instead.
    /// </summary>
    private static Texture2D? softPatch;

    /// <summary>White with an alpha that fades from the middle to nothing at the rim.</summary>
    private static Texture2D SoftPatch()
    {
        if (softPatch is not null) return softPatch;
        const int size = 64;
        var t = new Texture2D(size, size) { wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Maps pixel centres to -1..1 (x = 0 gives about -0.984), keeping the patch
                // symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f;
                float dy = (y + 0.5f) / size * 2f - 1f;
                float a = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                // Smoothstep easing: a = 0.25 gives about 0.16 and 0.5 gives 0.5. Corners lie
                // beyond distance 1, so the clamp leaves them fully transparent.
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        t.Apply();
        softPatch = t;
        return t;
    }

    /// <summary>
    /// Raised by half its size, the crate stands on the given position instead of being centred
    /// there.
    /// </summary>
    public static GameObject Crate(Vector3 position, float size)
    {
        var planks = MaterialFactory.Lit(Color.white, 0.15f,
            TextureFactory.Stripes(64, 4, new Color(0.66f, 0.48f, 0.28f), new Color(0.58f, 0.41f, 0.23f)));
        return Solid("Crate", MeshFactory.Box(size), planks, position + new Vector3(0f, size / 2f, 0f));
    }
}
