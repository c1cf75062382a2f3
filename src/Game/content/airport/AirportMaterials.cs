/*
 * Supplies the airport's look through static properties that create a material on first read,
 * store it in a private field and return that same object from then on. Nothing here clears the
 * fields, so the materials carry over from one load to the next. Because users share the objects,
 * changing a colour at run time shows on everything wearing that material. Several serve more than
 * their name suggests, so check the callers before changing one.
 */
namespace BottleShoot.Game;

/// <summary>The shared materials of the Airport, made once per process.</summary>
public static class AirportMaterials
{
    private static Material? apron, runway, grass, white, yellow, red, hangarWall, hangarRoof, hangarDoor, concrete, towerGlass, terminal,
        livery, fuselage, engine, intake, cone, mast, floodlight, sock, cart, beacon;
    /// <summary>
    /// Created whole on first read, all six colours together. AirportLife starts its cases on
    /// element 0 and passes the entire array on, so it must never be empty.
    /// </summary>
    private static Material[]? luggage;

    /// <summary>
    /// Where a texture is passed, the base colour is white and the real colours are the two given
    /// to the texture, so recolour those and not the base.
    /// </summary>
    public static Material Apron => apron ??= MaterialFactory.Lit(Color.white, 0.1f, SceneryTextures.Slabs(new Color(0.50f, 0.50f, 0.49f), new Color(0.43f, 0.43f, 0.42f)));
    public static Material Runway => runway ??= MaterialFactory.Lit(Color.white, 0.1f, SceneryTextures.Asphalt(new Color(0.27f, 0.27f, 0.28f), new Color(0.19f, 0.19f, 0.20f)));
    public static Material Grass => grass ??= MaterialFactory.Lit(Color.white, 0.05f, TextureFactory.Noise(128, 10f, new Color(0.46f, 0.58f, 0.30f), new Color(0.36f, 0.48f, 0.24f)));
    public static Material White => white ??= MaterialFactory.Lit(new Color(0.94f, 0.94f, 0.92f), 0.2f);
    public static Material Yellow => yellow ??= MaterialFactory.Lit(new Color(0.95f, 0.78f, 0.12f), 0.2f);
    /// <summary>
    /// The taxiing airliner's livery batch wears this material, not Livery.
    /// </summary>
    public static Material Red => red ??= MaterialFactory.Lit(new Color(0.80f, 0.14f, 0.12f), 0.2f);
    public static Material HangarWall => hangarWall ??= MaterialFactory.Lit(Color.white, 0.3f, TextureFactory.Stripes(32, 8, new Color(0.70f, 0.73f, 0.76f), new Color(0.60f, 0.63f, 0.66f)));
    public static Material HangarRoof => hangarRoof ??= MaterialFactory.Lit(new Color(0.48f, 0.52f, 0.56f), 0.4f);
    public static Material HangarDoor => hangarDoor ??= MaterialFactory.Lit(Color.white, 0.2f, TextureFactory.Stripes(32, 6, new Color(0.32f, 0.40f, 0.52f), new Color(0.26f, 0.33f, 0.44f)));
    public static Material Concrete => concrete ??= MaterialFactory.Lit(new Color(0.80f, 0.79f, 0.76f), 0.1f);
    public static Material TowerGlass => towerGlass ??= MaterialFactory.Lit(new Color(0.16f, 0.28f, 0.36f), 0.95f);
    public static Material Terminal => terminal ??= MaterialFactory.Lit(Color.white, 0.6f, SceneryTextures.ShopWindow(new Color(0.78f, 0.80f, 0.82f), new Color(0.30f, 0.46f, 0.58f)));
    public static Material Livery => livery ??= MaterialFactory.Lit(new Color(0.10f, 0.28f, 0.62f), 0.6f);
    public static Material Fuselage => fuselage ??= MaterialFactory.Lit(new Color(0.95f, 0.95f, 0.96f), 0.7f);
    public static Material Engine => engine ??= MaterialFactory.Lit(new Color(0.62f, 0.64f, 0.67f), 0.8f);
    /// <summary>
    /// Also worn by the tug tyres and luggage cart wheels, so a change meant for engine intakes
    /// shows there too.
    /// </summary>
    public static Material Intake => intake ??= MaterialFactory.Lit(new Color(0.10f, 0.10f, 0.11f), 0.5f);
    public static Material Cone => cone ??= MaterialFactory.Lit(new Color(0.98f, 0.42f, 0.10f), 0.3f);
    public static Material Mast => mast ??= MaterialFactory.Lit(new Color(0.55f, 0.56f, 0.58f), 0.5f);
    public static Material Floodlight => floodlight ??= MaterialFactory.Unlit(new Color(1f, 0.97f, 0.88f));
    /// <summary>
    /// Covers the hot-air balloon's envelope as well as the windsock.
    /// </summary>
    public static Material Sock => sock ??= MaterialFactory.Lit(Color.white, 0.1f, TextureFactory.Stripes(32, 3, new Color(0.98f, 0.40f, 0.10f), new Color(0.96f, 0.95f, 0.92f)));
    public static Material Cart => cart ??= MaterialFactory.Lit(new Color(0.30f, 0.33f, 0.36f), 0.5f);
    /// <summary>
    /// Built as a particle material with alpha 0.9, unlike the lit materials around it.
    /// </summary>
    public static Material Beacon => beacon ??= MaterialFactory.Particles(new Color(1f, 0.25f, 0.15f, 0.9f));

    /// <summary>Suitcase colours; each case draws one.</summary>
    public static Material[] Luggage => luggage ??=
    [
        MaterialFactory.Lit(new Color(0.15f, 0.15f, 0.17f), 0.4f),
        MaterialFactory.Lit(new Color(0.62f, 0.14f, 0.16f), 0.4f),
        MaterialFactory.Lit(new Color(0.20f, 0.36f, 0.60f), 0.4f),
        MaterialFactory.Lit(new Color(0.50f, 0.36f, 0.22f), 0.3f),
        MaterialFactory.Lit(new Color(0.36f, 0.52f, 0.36f), 0.4f),
        MaterialFactory.Lit(new Color(0.85f, 0.70f, 0.20f), 0.4f),
    ];
}
