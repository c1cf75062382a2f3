namespace BottleShoot.Game;

/// <summary>
/// The Street world: a town street in the warm light of late afternoon, the level furniture set out
/// on the closed-off road between shops and flats, a hazy amber sky over the roofs.
/// </summary>
public static class StreetLevelScene
{
    public const string Name = SceneCatalog.StreetLevel;

    public static readonly WorldLook Look = new(
        Ambient: new Color(0.50f, 0.48f, 0.52f, 1f),
        Fog: new Color(0.80f, 0.72f, 0.64f, 1f),
        FogStart: 25f,
        FogEnd: 130f,
        SkyTop: new Color(0.32f, 0.45f, 0.72f, 1f),
        SkyHorizon: new Color(0.96f, 0.78f, 0.58f, 1f),
        SkyBottom: new Color(0.36f, 0.33f, 0.32f, 1f),
        SunAngles: new Vector3(34f, -40f, 0f),
        SunColor: new Color(1f, 0.86f, 0.68f, 1f),
        SunIntensity: 1.1f);

    public static void Build(Scene scene) => GameplayScene.BuildWorld(Look, StreetDressing.Build, StreetLife.Build);
}
