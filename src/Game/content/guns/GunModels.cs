/*
 * Pairs each gun's build method with its muzzle, port, hold and length, ready for GunCatalog to
 * attach to the profiles. The two handguns take these values from their own model classes, while
 * the four long guns go through Shoulder, which derives them from one look.
 */
namespace BottleShoot.Game;

/// <summary>The models of the catalogue's guns and where each is held in play.</summary>
public static class GunModels
{
    /// <summary>
    /// Must stay above the guns that use it: static fields initialise in textual order, so placed
    /// below them it would still be zero when they read it.
    /// </summary>
    private static readonly Vector3 LongHold = new(0.1f, -0.1f, 0.3f);

    public static readonly GunModel Pistol = new(PistolModel.Build, PistolModel.Muzzle, PistolModel.EjectionPort, PlayerRig.GunHold, PistolModel.Length);

    public static readonly GunModel Revolver = new(RevolverModel.Build, RevolverModel.Muzzle, RevolverModel.EjectionPort,
        new Vector3(0.118f, -0.125f, 0.4f), RevolverModel.Length) { HandScale = 0.9f, ShowLength = 0.36f };

    public static readonly GunModel CompactSmg = Shoulder(new ShoulderGunLook(0.16f, 0.05f, 0.09f, 0.008f, 0.07f, 0.1f, 0.11f, 0f,
        Scope: false, Bipod: false, ContentMaterials.GunPolymer, ContentMaterials.GunMetal), new Vector3(0.11f, -0.115f, 0.36f), 0.6f, 0.45f);

    public static readonly GunModel Carbine = Shoulder(new ShoulderGunLook(0.2f, 0.055f, 0.24f, 0.008f, 0.15f, 0.2f, 0.1f, 10f,
        Scope: false, Bipod: false, ContentMaterials.GunMetal, ContentMaterials.GunPolymer), LongHold, 0.45f, 0.62f);

    public static readonly GunModel MarksmanRifle = Shoulder(new ShoulderGunLook(0.22f, 0.05f, 0.34f, 0.0075f, 0.2f, 0.24f, 0.06f, 0f,
        Scope: true, Bipod: false, ContentMaterials.GunMetal, ContentMaterials.DarkWood), LongHold, 0.4f, 0.72f);

    public static readonly GunModel HeavyRifle = Shoulder(new ShoulderGunLook(0.26f, 0.07f, 0.32f, 0.012f, 0.16f, 0.22f, 0.09f, 0f,
        Scope: true, Bipod: true, ContentMaterials.GunPolymer, ContentMaterials.GunMetal), LongHold, 0.38f, 0.75f);

    /// <summary>
    /// Muzzle, port and length come from the same look the builder captures, so they stay in step
    /// with the drawn gun. Parts are only made when Build is invoked with a root.
    /// </summary>
    private static GunModel Shoulder(ShoulderGunLook look, Vector3 hold, float handScale, float showLength) =>
        new(t => ShoulderGunModel.Build(t, look), ShoulderGunModel.MuzzleOf(look), ShoulderGunModel.PortOf(look), hold, ShoulderGunModel.LengthOf(look))
        {
            HandScale = handScale,
            ShowLength = showLength,
        };
}
