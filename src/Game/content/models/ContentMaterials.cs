/*
 * Keeps one material per kind of surface: the first read of a property builds it through
 * MaterialFactory and stores it in a field, and later reads return that same instance. Wood and
 * Foliage add a generated texture to a white material, while plain surfaces pass just a colour and
 * a gloss. ForestDressing, ForestLife and BottleModel draw on the same instances, so changing one
 * at run time shows on everything that holds it.
 */
namespace BottleShoot.Game;

/// <summary>
/// The shared materials of the models, made once per process. Renderers hold them as shared
/// materials; anything that recolours one object goes through its renderer's own copy.
/// </summary>
public static class ContentMaterials
{
    private static Material? tableWood, crateWood, crateFrame, darkWood, barrelWood, hoopMetal, standMetal;
    private static Material? glass, label, cork, capMetal;
    private static Material? gunMetal, gunPolymer, gunSight, brass, bullet;
    private static Material? bark, logEnd, pineLeaf, pineLeafDark, broadLeaf, broadLeafLight, grass, grassDry, rock, rockDark, ground, dirt;

    /// <summary>
    /// Here and below, ??= builds only while the field is null, so a surface that is never read
    /// costs no material or texture.
    /// </summary>
    public static Material TableWood => tableWood ??= Wood(new Color(0.66f, 0.47f, 0.30f), new Color(0.48f, 0.32f, 0.19f), 0.25f);
    public static Material CrateWood => crateWood ??= Wood(new Color(0.80f, 0.64f, 0.42f), new Color(0.62f, 0.47f, 0.29f), 0.15f);
    public static Material CrateFrame => crateFrame ??= Wood(new Color(0.55f, 0.39f, 0.24f), new Color(0.40f, 0.27f, 0.15f), 0.15f);
    public static Material DarkWood => darkWood ??= Wood(new Color(0.42f, 0.28f, 0.17f), new Color(0.30f, 0.19f, 0.11f), 0.3f);
    public static Material BarrelWood => barrelWood ??= Wood(new Color(0.58f, 0.36f, 0.20f), new Color(0.42f, 0.24f, 0.12f), 0.3f);
    public static Material HoopMetal => hoopMetal ??= MaterialFactory.Lit(new Color(0.22f, 0.22f, 0.24f), 0.6f);
    public static Material StandMetal => standMetal ??= MaterialFactory.Lit(new Color(0.30f, 0.32f, 0.35f), 0.55f);

    /// <summary>The bottles' glass; each target recolours its own copy when the level starts.</summary>
    public static Material Glass => glass ??= MaterialFactory.Transparent(new Color(0.25f, 0.6f, 0.3f, 0.92f), 0.95f);
    /// <summary>
    /// BottleModel copies this material and replaces the colour, so bottle labels take only the
    /// remaining settings, such as the gloss, from here.
    /// </summary>
    public static Material Label => label ??= MaterialFactory.Lit(new Color(0.95f, 0.92f, 0.84f), 0.1f);
    public static Material Cork => cork ??= MaterialFactory.Lit(new Color(0.62f, 0.45f, 0.28f), 0.05f);
    public static Material CapMetal => capMetal ??= MaterialFactory.Lit(new Color(0.80f, 0.74f, 0.40f), 0.8f);

    public static Material GunMetal => gunMetal ??= MaterialFactory.Lit(new Color(0.24f, 0.25f, 0.28f), 0.8f);
    public static Material GunPolymer => gunPolymer ??= MaterialFactory.Lit(new Color(0.13f, 0.13f, 0.14f), 0.25f);
    /// <summary>
    /// Unlit, so the sight keeps its full orange in shade; Bullet does the same with its pale
    /// yellow.
    /// </summary>
    public static Material GunSight => gunSight ??= MaterialFactory.Unlit(new Color(1f, 0.55f, 0.1f));
    public static Material Brass => brass ??= MaterialFactory.Lit(new Color(0.85f, 0.66f, 0.25f), 0.85f);
    public static Material Bullet => bullet ??= MaterialFactory.Unlit(new Color(1f, 0.86f, 0.45f));

    /// <summary>
    /// Passes a coloured tint as well as a texture, as Rock and RockDark do, so both sets of
    /// colours shape the result; Wood and Foliage leave the tint white.
    /// </summary>
    public static Material Bark => bark ??= MaterialFactory.Lit(new Color(0.36f, 0.25f, 0.17f), 0.05f,
        TextureFactory.Stripes(64, 12, new Color(0.42f, 0.30f, 0.20f), new Color(0.30f, 0.21f, 0.14f)));
    public static Material LogEnd => logEnd ??= Wood(new Color(0.78f, 0.62f, 0.42f), new Color(0.60f, 0.44f, 0.27f), 0.1f);
    public static Material PineLeaf => pineLeaf ??= Foliage(new Color(0.13f, 0.36f, 0.20f), new Color(0.09f, 0.27f, 0.15f));
    public static Material PineLeafDark => pineLeafDark ??= Foliage(new Color(0.10f, 0.30f, 0.18f), new Color(0.06f, 0.21f, 0.12f));
    public static Material BroadLeaf => broadLeaf ??= Foliage(new Color(0.27f, 0.50f, 0.18f), new Color(0.19f, 0.40f, 0.13f));
    public static Material BroadLeafLight => broadLeafLight ??= Foliage(new Color(0.43f, 0.60f, 0.22f), new Color(0.33f, 0.50f, 0.16f));
    public static Material Grass => grass ??= MaterialFactory.Lit(new Color(0.33f, 0.56f, 0.20f), 0.1f);
    public static Material GrassDry => grassDry ??= MaterialFactory.Lit(new Color(0.55f, 0.60f, 0.26f), 0.1f);
    public static Material Rock => rock ??= MaterialFactory.Lit(new Color(0.52f, 0.52f, 0.50f), 0.2f,
        TextureFactory.Noise(64, 6f, new Color(0.62f, 0.62f, 0.60f), new Color(0.42f, 0.42f, 0.41f)));
    public static Material RockDark => rockDark ??= MaterialFactory.Lit(new Color(0.40f, 0.41f, 0.40f), 0.2f,
        TextureFactory.Noise(64, 6f, new Color(0.48f, 0.48f, 0.47f), new Color(0.32f, 0.33f, 0.32f)));
    /// <summary>
    /// ForestDressing multiplies the floor's uv by 48 and the clearing's by 6, so the apparent
    /// grain of Ground and Dirt depends on those factors as well as on the noise settings here.
    /// </summary>
    public static Material Ground => ground ??= MaterialFactory.Lit(Color.white, 0.05f,
        TextureFactory.Noise(128, 10f, new Color(0.36f, 0.55f, 0.22f), new Color(0.26f, 0.44f, 0.16f)));
    public static Material Dirt => dirt ??= MaterialFactory.Lit(Color.white, 0.05f,
        TextureFactory.Noise(128, 12f, new Color(0.55f, 0.45f, 0.31f), new Color(0.44f, 0.35f, 0.23f)));

    /// <summary>
    /// The tint is white so the grain shows light and dark as given. Nothing is cached here; the
    /// calling property's field is what prevents a rebuild on each read.
    /// </summary>
    private static Material Wood(Color light, Color dark, float gloss) =>
        MaterialFactory.Lit(Color.white, gloss, TextureFactory.WoodGrain(128, light, dark));

    /// <summary>
    /// Gloss is fixed at 0.08 for all leaf materials, so only the two greens tell them apart.
    /// </summary>
    private static Material Foliage(Color light, Color dark) =>
        MaterialFactory.Lit(Color.white, 0.08f, TextureFactory.Noise(64, 8f, light, dark));
}
