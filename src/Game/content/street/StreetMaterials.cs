/*
 * Builds the street's materials on first use and keeps each in a static field, so later callers
 * share the same instance and a change to one shows wherever it is used. The upper floors and the
 * plain sides of a block come from two arrays that Make fills from the same palette table, so one
 * index gives a matching pair. The other properties each fill a single field or a small fixed
 * array. Textured materials take their image from SceneryTextures or TextureFactory and use white
 * as their base colour.
 */
namespace BottleShoot.Game;

/// <summary>The shared materials of the Street, made once per process.</summary>
public static class StreetMaterials
{
    /// <summary>
    /// Facade uses both colours of an entry, Wall only the first, darkened by a tenth. Adding an
    /// entry lengthens both arrays and PaletteCount together, with no other edit here.
    /// </summary>
    private static readonly (Color Wall, Color Glass)[] Palettes =
    {
        (new Color(0.62f, 0.30f, 0.22f), new Color(0.16f, 0.22f, 0.30f)),
        (new Color(0.86f, 0.80f, 0.66f), new Color(0.18f, 0.25f, 0.33f)),
        (new Color(0.52f, 0.60f, 0.66f), new Color(0.14f, 0.19f, 0.26f)),
        (new Color(0.80f, 0.62f, 0.36f), new Color(0.17f, 0.23f, 0.30f)),
        (new Color(0.70f, 0.72f, 0.70f), new Color(0.15f, 0.20f, 0.27f)),
    };

    /// <summary>
    /// Null until the matching member is first read. Signs and Awnings hand out the array itself,
    /// so replacing an element changes it for other callers too.
    /// </summary>
    private static Material[]? facades, walls, signs, awnings;
    private static Material? shopFront, road, paving, kerb, marking, lampMetal, bulb, binGreen, roofing, cornice, signBack;

    /// <summary>
    /// Valid arguments for Facade and Wall run from 0 to PaletteCount - 1, here 0 to 4; any other
    /// index throws.
    /// </summary>
    public static int PaletteCount => Palettes.Length;

    /// <summary>Upper-floor facades, one per palette, a window per 3 m × 3.2 m tile.</summary>
    public static Material Facade(int palette) => (facades ??= Make(p => MaterialFactory.Lit(Color.white, 0.15f, SceneryTextures.Facade(p.Wall, p.Glass))))[palette];

    /// <summary>The plain wall colour of each palette, for the sides and tops of the blocks.</summary>
    public static Material Wall(int palette) => (walls ??= Make(p => MaterialFactory.Lit(Color.Lerp(p.Wall, Color.black, 0.1f), 0.1f)))[palette];

    /// <summary>Glowing sign panels; a randomiser tints each when the street comes to life.</summary>
    public static Material[] Signs => signs ??=
    [
        MaterialFactory.Particles(new Color(0.95f, 0.30f, 0.35f)),
        MaterialFactory.Particles(new Color(0.30f, 0.80f, 0.95f)),
        MaterialFactory.Particles(new Color(0.98f, 0.80f, 0.30f)),
    ];

    /// <summary>The colours the sign panels may light up in.</summary>
    public static readonly Color[] SignColours =
    {
        new(0.95f, 0.30f, 0.35f), new(0.30f, 0.80f, 0.95f), new(0.98f, 0.80f, 0.30f),
        new(0.45f, 0.95f, 0.45f), new(0.90f, 0.45f, 0.95f), new(1f, 0.60f, 0.25f),
    };

    /// <summary>
    /// Three stripe colourings, to be indexed 0 to 2; the colours sit in the texture, so the
    /// material itself stays white.
    /// </summary>
    public static Material[] Awnings => awnings ??=
    [
        MaterialFactory.Lit(Color.white, 0.1f, TextureFactory.Stripes(32, 4, new Color(0.75f, 0.15f, 0.15f), new Color(0.95f, 0.93f, 0.88f))),
        MaterialFactory.Lit(Color.white, 0.1f, TextureFactory.Stripes(32, 4, new Color(0.15f, 0.40f, 0.25f), new Color(0.93f, 0.92f, 0.85f))),
        MaterialFactory.Lit(Color.white, 0.1f, TextureFactory.Stripes(32, 4, new Color(0.18f, 0.28f, 0.55f), new Color(0.92f, 0.90f, 0.84f))),
    ];

    public static Material ShopFront => shopFront ??= MaterialFactory.Lit(Color.white, 0.5f, SceneryTextures.ShopWindow(new Color(0.20f, 0.20f, 0.22f), new Color(0.22f, 0.28f, 0.34f)));
    public static Material Road => road ??= MaterialFactory.Lit(Color.white, 0.1f, SceneryTextures.Asphalt(new Color(0.30f, 0.30f, 0.31f), new Color(0.20f, 0.20f, 0.21f)));
    public static Material Paving => paving ??= MaterialFactory.Lit(Color.white, 0.1f, SceneryTextures.Slabs(new Color(0.66f, 0.64f, 0.60f), new Color(0.44f, 0.43f, 0.41f)));
    public static Material Kerb => kerb ??= MaterialFactory.Lit(new Color(0.58f, 0.57f, 0.55f), 0.1f);
    public static Material Marking => marking ??= MaterialFactory.Lit(new Color(0.92f, 0.92f, 0.88f), 0.2f);
    public static Material LampMetal => lampMetal ??= MaterialFactory.Lit(new Color(0.12f, 0.16f, 0.14f), 0.5f);
    /// <summary>
    /// Unlit, so the bulb keeps its full colour however dark the scene around it is.
    /// </summary>
    public static Material Bulb => bulb ??= MaterialFactory.Unlit(new Color(1f, 0.88f, 0.62f));
    public static Material BinGreen => binGreen ??= MaterialFactory.Lit(new Color(0.18f, 0.35f, 0.22f), 0.4f);
    public static Material Roofing => roofing ??= MaterialFactory.Lit(new Color(0.28f, 0.27f, 0.28f), 0.1f);
    public static Material Cornice => cornice ??= MaterialFactory.Lit(new Color(0.82f, 0.80f, 0.76f), 0.2f);
    public static Material SignBack => signBack ??= MaterialFactory.Lit(new Color(0.10f, 0.10f, 0.12f), 0.3f);

    /// <summary>
    /// Calls the builder once per palette, in table order, so that result i belongs to Palettes[i];
    /// Facade and Wall rely on this to stay in step.
    /// </summary>
    private static Material[] Make(Func<(Color Wall, Color Glass), Material> make)
    {
        var list = new Material[Palettes.Length];
        for (int i = 0; i < list.Length; i++) list[i] = make(Palettes[i]);
        return list;
    }
}
